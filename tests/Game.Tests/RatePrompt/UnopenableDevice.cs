using System.Globalization;
using Varnholt.Engine.Services;

namespace Varnholt.Game.Tests.RatePrompt;

/// <summary>A device without a browser: opening an address fails.</summary>
sealed class UnopenableDevice : IDeviceServices
{
    public string SystemLanguage => "en";
    public CultureInfo Culture => CultureInfo.GetCultureInfo("en-US");
    public void OpenAddress(string address) => throw new InvalidOperationException("no browser on this machine");
}
