namespace Varnholt.Engine.Hosting;

/// <summary>
/// One active object of the scene as a reader outside the process needs it: where it is on screen,
/// what it shows and whether it can be pressed. Absent values are left out of the JSON.
/// </summary>
/// <param name="path">Names from the root down, joined by '/'.</param>
/// <param name="layer">"world" or "ui"; null for an object that draws nothing and has no rectangle.</param>
/// <param name="rect">Bounds on screen of a sprite, collider, label or UI rectangle.</param>
/// <param name="point">Screen position of a world object that has no size.</param>
/// <param name="order">World: the sorting order. UI: the place in the drawing sequence, later on top.</param>
/// <param name="label">The text of its label, markup included.</param>
/// <param name="interactable">Only for buttons: whether a press would be taken now.</param>
/// <param name="fields">What its components add through <see cref="ISnapshotFields"/>.</param>
public sealed record SnapshotObject(
    string path,
    string tag,
    string? layer = null,
    SnapshotRect? rect = null,
    SnapshotPoint? point = null,
    int? order = null,
    string? label = null,
    bool? interactable = null,
    Dictionary<string, string>? fields = null);
