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
    public static readonly Vector2 referenceResolution = new(1920, 1080);
    public int sortingOrder;

    internal override void OnAttached()
    {
        var rect = gameObject.GetComponent<UiRect>() ?? gameObject.AddComponent<UiRect>();
        rect.canvas = this;
    }

    public static Vector2 CanvasSize(int screenWidth, int screenHeight)
    {
        var aspect = screenWidth / (float)Math.Max(1, screenHeight);
        var refAspect = referenceResolution.X / referenceResolution.Y;
        return aspect >= refAspect
            ? new Vector2(referenceResolution.Y * aspect, referenceResolution.Y)
            : new Vector2(referenceResolution.X, referenceResolution.X / aspect);
    }

    public Vector2 size => CanvasSize(Screen.width, Screen.height);

    /// <summary>Window pixels per canvas unit.</summary>
    public float scaleFactor => Screen.height / size.Y;

    public Vector2 CanvasToScreen(Vector3 p) =>
        new(Screen.width / 2f + p.X * scaleFactor, Screen.height / 2f - p.Y * scaleFactor);

    public Vector2 ScreenToCanvas(Vector2 s) =>
        new((s.X - Screen.width / 2f) / scaleFactor, (Screen.height / 2f - s.Y) / scaleFactor);
}
