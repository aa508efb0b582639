using System.Numerics;
using Varnholt.Engine.Core;

namespace Varnholt.Engine.UI;

/// <summary>
/// The root of a UI tree, laid out in a 1920x1080 reference canvas. The canvas keeps the reference
/// height or width, whichever fits, so anchored widgets stay on screen at 4:3, 16:9 and 21:9.
/// Its origin is the centre of the window, y up.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 ReferenceResolution = new(1920, 1080);
    public int SortingOrder;

    internal override void OnAttached()
    {
        var rect = GameObject.GetComponent<UiRect>() ?? GameObject.AddComponent<UiRect>();
        rect.Canvas = this;
    }

    public static Vector2 CanvasSize(int screenWidth, int screenHeight)
    {
        var aspect = screenWidth / (float)Math.Max(1, screenHeight);
        var refAspect = ReferenceResolution.X / ReferenceResolution.Y;
        return aspect >= refAspect
            ? new Vector2(ReferenceResolution.Y * aspect, ReferenceResolution.Y)
            : new Vector2(ReferenceResolution.X, ReferenceResolution.X / aspect);
    }

    public Vector2 Size => CanvasSize(Screen.Width, Screen.Height);

    /// <summary>Window pixels per canvas unit.</summary>
    public float ScaleFactor => Screen.Height / Size.Y;

    public Vector2 CanvasToScreen(Vector3 p) =>
        new(Screen.Width / 2f + p.X * ScaleFactor, Screen.Height / 2f - p.Y * ScaleFactor);

    public Vector2 ScreenToCanvas(Vector2 s) =>
        new((s.X - Screen.Width / 2f) / ScaleFactor, (Screen.Height / 2f - s.Y) / ScaleFactor);
}
