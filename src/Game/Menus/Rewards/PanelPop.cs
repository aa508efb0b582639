using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Tweening;
using Varnholt.Engine.UI;

namespace Varnholt.Game.Menus.Rewards;

/// <summary>
/// The entrance and exit of the menu's panels that bring a backdrop of their own (the reward panels, the
/// power-up purchase, the wheel, the special offer): shown, and their body (the child named "Body", or
/// the whole panel without one) grown from nothing with a little overshoot while the backdrop covers the
/// menu from the first frame, so no tap beside a panel still growing reaches what it is about to cover;
/// on the way out the body shrinks back, the backdrop holding every tap until the panel is hidden.
/// </summary>
static class PanelPop
{
    public const float Seconds = 0.4f;
    public const string BodyName = "Body";

    /// <param name="menu">the menu whose panels it goes on top of</param>
    /// <param name="back">what Back does while it is on top; none for the panels deaf to it</param>
    /// <param name="grow">false shows it at full size at once</param>
    /// <param name="seconds">how long it grows</param>
    /// <param name="ease">how it grows</param>
    public static void Show(GameObject panel, Menu menu, Action? back = null, bool grow = true, float seconds = Seconds,
        Ease ease = Ease.OutBack)
    {
        var root = panel.Transform;
        var body = bodyOf(root);
        if (body != root) root.LocalScale = Vector3.One;
        panel.SetActive(true);
        TapShield.Lower(panel);
        // Dimmed by their own backdrop.
        menu.ShowOnTop(panel, back, dimmed: false);
        Tweens.Kill(body.GameObject);
        body.LocalScale = grow ? Vector3.Zero : Vector3.One;
        if (grow) Tweens.Scale(body, 1f, seconds).SetEase(ease);
    }

    /// <summary>
    /// Shrinks the body away and then hides the panel. The clicks of a quick burst come while it does:
    /// they end on the panel instead of pressing its button again or what lies under it.
    /// </summary>
    public static void Hide(GameObject panel, Menu menu, float seconds = Seconds)
    {
        menu.TakeOff(panel);
        if (panel.ActiveSelf) ShrinkAway(panel, bodyOf(panel.Transform), seconds);
    }

    /// <summary>Shrinks <paramref name="scaled"/> (the panel or its body) to nothing, then hides the panel; its cover takes the taps meanwhile.</summary>
    public static void ShrinkAway(GameObject panel, Transform scaled, float seconds)
    {
        TapShield.Raise(panel);
        Tweens.Kill(scaled.GameObject);
        Tweens.Scale(scaled, 0f, seconds).SetEase(Ease.InBack).OnComplete(() => panel.SetActive(false));
    }

    static Transform bodyOf(Transform root) => root.Find(BodyName) ?? root;
}
