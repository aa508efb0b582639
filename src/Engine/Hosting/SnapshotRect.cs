using System.Text.Json.Serialization;

namespace Varnholt.Engine.Hosting;

/// <summary>An axis-aligned rectangle in window pixels: top-left corner, y down.</summary>
public sealed record SnapshotRect([property: JsonPropertyName("x")] double X, [property: JsonPropertyName("y")] double Y, [property: JsonPropertyName("width")] double Width, [property: JsonPropertyName("height")] double Height);
