using Varnholt.Engine.Core;

namespace Varnholt.Game.Menus;

/// <summary>
/// The menu's shown panels in the order they were shown, the last one on top. Showing a panel moves it
/// over every panel shown before it, whenever either was made: panels are made on first use and keep
/// their place among their siblings, so without this a shop made early would open under the panel that
/// asks for it. The shared dimming image goes right under the topmost panel that is dimmed by it, so
/// the menu and every panel shown earlier are dimmed and out of reach. A panel hidden by other code
/// (it went inactive) leaves the stack by itself.
/// </summary>
public sealed class PanelStack
{
    readonly record struct Entry(GameObject Panel, Action? Back, bool Dimmed);

    readonly List<Entry> shown = new();

    /// <summary>The panel on top, which Back closes.</summary>
    public GameObject? Top
    {
        get
        {
            prune();
            return shown.Count == 0 ? null : shown[^1].Panel;
        }
    }

    /// <summary>Some shown panel is dimmed by the shared dimming image.</summary>
    public bool Dimmed
    {
        get
        {
            prune();
            return shown.Exists(e => e.Dimmed);
        }
    }

    public bool Contains(GameObject panel)
    {
        prune();
        return shown.Exists(e => e.Panel == panel);
    }

    /// <summary>
    /// Puts the panel on top, drawn and tapped before every other panel under its parent.
    /// </summary>
    /// <param name="back">what Back does while the panel is on top; none for panels that ignore it</param>
    /// <param name="dimmed">the shared dimming image goes under it; panels with a dimming of their own pass false</param>
    public void Show(GameObject panel, Action? back, bool dimmed)
    {
        shown.RemoveAll(e => e.Panel == panel);
        shown.Add(new Entry(panel, back, dimmed));
        panel.Transform.SetAsLastSibling();
    }

    /// <summary>Takes the panel off the stack; false when it was not on it (already closed or closing).</summary>
    public bool Hide(GameObject panel) => shown.RemoveAll(e => e.Panel == panel) > 0;

    /// <summary>Back: the top panel's own reaction, and nothing more; false when nothing is shown.</summary>
    public bool Back()
    {
        prune();
        if (shown.Count == 0) return false;
        shown[^1].Back?.Invoke();
        return true;
    }

    /// <summary>Moves the dimming image right under the topmost dimmed panel (it must share their parent).</summary>
    public void PlaceDim(Transform dim)
    {
        prune();
        var i = shown.FindLastIndex(e => e.Dimmed);
        if (i < 0 || shown[i].Panel.Transform.Parent != dim.Parent) return;
        var under = shown[i].Panel.Transform.GetSiblingIndex();
        // Taking the dimming image out first shifts the panels after it down by one.
        dim.SetSiblingIndex(dim.GetSiblingIndex() < under ? under - 1 : under);
    }

    void prune() => shown.RemoveAll(e => !e.Panel.Alive || !e.Panel.ActiveInHierarchy);
}
