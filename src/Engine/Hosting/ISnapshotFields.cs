namespace Varnholt.Engine.Hosting;

/// <summary>
/// A component that adds its own state to the scene snapshot (a controller's state, a card's value),
/// so a tool or a test reading the snapshot sees more than geometry and text.
/// </summary>
public interface ISnapshotFields
{
    void AddSnapshotFields(IDictionary<string, string> into);
}
