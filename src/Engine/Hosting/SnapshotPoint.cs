using System.Text.Json.Serialization;

namespace Varnholt.Engine.Hosting;

/// <summary>A point in window pixels, y down.</summary>
public sealed record SnapshotPoint([property: JsonPropertyName("x")] double X, [property: JsonPropertyName("y")] double Y);
