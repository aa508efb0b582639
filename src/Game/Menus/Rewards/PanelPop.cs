using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Tweening;

namespace Varnholt.Game.Menus.Rewards;

/// <summary>
/// The reward panels' entrance: shown, and their body (the child named "Body", or the whole panel
/// without one) grown from nothing with a little overshoot while the dimmed backdrop stays in place.
/// </summary>
static class PanelPop
{
    public const float Seconds = 0.4f;
    public const string BodyName = "Body";

    /// <param name="menu">the menu whose panels it goes on top of</param>
    public static void Show(GameObject panel, Menu menu)
    {
        var root = panel.Transform;
        var body = root.Find(BodyName) ?? root;
        if (body != root) root.LocalScale = Vector3.One;
        panel.SetActive(true);
        // Dimmed by their own backdrop, and deaf to Back.
        menu.ShowOnTop(panel, back: null, dimmed: false);
        Tweens.Kill(body.GameObject);
        body.LocalScale = Vector3.Zero;
        Tweens.Scale(body, 1f, Seconds).SetEase(Ease.OutBack);
    }
}
