namespace Varnholt.Engine.Persistence;

/// <summary>The settings file as it lies on disk: one object of integers and one of texts, by key.</summary>
internal sealed class SettingsData
{
    public Dictionary<string, int>? ints { get; set; }
    public Dictionary<string, string>? texts { get; set; }
}
