/*
 * Carries the window's pixel width and height into the snapshot's JSON.
 */
using System.Text.Json.Serialization;

namespace Varnholt.Engine.Hosting;

public sealed record SnapshotSize([property: JsonPropertyName("width")] int Width, [property: JsonPropertyName("height")] int Height);
