using System.Globalization;

namespace Varnholt.Engine.Services;

/// <summary>A device with a chosen language and culture that notes the addresses it was asked to open.</summary>
public sealed class RecordingDeviceServices(string systemLanguage, CultureInfo culture) : IDeviceServices
{
    public readonly List<string> OpenedAddresses = new();
    public string SystemLanguage { get; } = systemLanguage;
    public CultureInfo Culture { get; } = culture;

    public void OpenAddress(string address) => OpenedAddresses.Add(address);
}
