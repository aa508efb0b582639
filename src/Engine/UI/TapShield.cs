using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;

namespace Varnholt.Engine.UI;

/// <summary>
/// Keeps a panel that is going away from taking taps. A quick burst of clicks (a double click, or three
/// clicks inside one frame) comes while the panel shrinks: without a cover the later clicks press the
/// button that closed it again, another of its buttons, or what it is uncovering. The cover is an
/// invisible picture over the whole panel that takes those taps and does nothing with them. It shrinks
/// with the panel, so whatever the panel uncovers can be tapped as soon as it shows, and it is lowered
/// when the panel is shown again.
/// </summary>
public static class TapShield
{
    public const string Name = "TapShield";

    public static void Raise(GameObject panel)
    {
        var shield = panel.Transform.Find(Name)?.GameObject ?? make(panel.Transform);
        shield.SetActive(true);
        shield.Transform.SetAsLastSibling();
    }

    public static void Lower(GameObject panel) => panel.Transform.Find(Name)?.GameObject.SetActive(false);

    static GameObject make(Transform panel)
    {
        var go = new GameObject(Name, panel);
        go.AddComponent<UiRect>().Stretch();
        go.AddComponent<Image>(i => i.Color = Color.Clear);
        // A button that never clicks: a tap ends on it instead of on the panel's backdrop, and the keyboard
        // focus (which only lands on buttons that can be clicked) passes it by.
        go.AddComponent<Button>(b =>
        {
            b.Interactable = false;
            b.Transition = ButtonTransition.None;
        });
        return go;
    }
}
