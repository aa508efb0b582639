using System.Globalization;

namespace Varnholt.Engine.Services;

/// <summary>A device with a chosen language and culture that notes the addresses it was asked to open.</summary>
public sealed class RecordingDeviceServices(string systemLanguage, CultureInfo culture) : IDeviceServices
{
    public readonly List<string> openedAddresses = new();
    public string systemLanguage { get; } = systemLanguage;
    public CultureInfo culture { get; } = culture;

    public void OpenAddress(string address) => openedAddresses.Add(address);
}
