using System.Text.Json;
using System.Text.Json.Serialization;

namespace Varnholt.Engine.Persistence;

/// <summary>The settings file as it lies on disk: one object of integers and one of texts, by key.</summary>
internal sealed class SettingsData
{
    [JsonPropertyName("ints")]
    public Dictionary<string, int>? Ints { get; set; }
    [JsonPropertyName("texts")]
    public Dictionary<string, string>? Texts { get; set; }

    /// <summary>Members the store does not know; a later build's plain values are kept out of the way here.</summary>
    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }

    /// <summary>
    /// Why the file cannot be the player's store although it parses, or null. With neither section, or with
    /// one missing and an object under a name the store does not know (a misspelled section), loading it
    /// would start the player over and the next save would push the good backup out. Both sections and an
    /// object more is a later build's file, and loads.
    /// </summary>
    public string? Fault()
    {
        if (Ints == null && Texts == null) return "it holds neither \"ints\" nor \"texts\"";
        if ((Ints != null && Texts != null) || Unknown == null) return null;
        foreach (var (name, value) in Unknown)
            if (value.ValueKind == JsonValueKind.Object) return $"it holds an unknown section \"{name}\" where \"{(Ints == null ? "ints" : "texts")}\" belongs";
        return null;
    }
}
