using System.Text.Json.Serialization;

namespace Varnholt.Engine.Hosting;

/// <summary>
/// One active object of the scene as a reader outside the process needs it: where it is on screen,
/// what it shows and whether it can be pressed. Absent values are left out of the JSON.
/// </summary>
/// <param name="Path">Names from the root down, joined by '/'.</param>
/// <param name="Layer">"world" or "ui"; null for an object that draws nothing and has no rectangle.</param>
/// <param name="Rect">Bounds on screen of a sprite, collider, label or UI rectangle.</param>
/// <param name="Point">Screen position of a world object that has no size.</param>
/// <param name="Order">World: the sorting order. UI: the place in the drawing sequence, later on top.</param>
/// <param name="Label">The text of its label, markup included.</param>
/// <param name="Interactable">Only for buttons: whether a press would be taken now.</param>
/// <param name="Fields">What its components add through <see cref="ISnapshotFields"/>.</param>
public sealed record SnapshotObject(
[property: JsonPropertyName("path")]     string Path,
[property: JsonPropertyName("tag")]     string Tag,
[property: JsonPropertyName("layer")]     string? Layer = null,
[property: JsonPropertyName("rect")]     SnapshotRect? Rect = null,
[property: JsonPropertyName("point")]     SnapshotPoint? Point = null,
[property: JsonPropertyName("order")]     int? Order = null,
[property: JsonPropertyName("label")]     string? Label = null,
[property: JsonPropertyName("interactable")]     bool? Interactable = null,
[property: JsonPropertyName("fields")]     Dictionary<string, string>? Fields = null);
