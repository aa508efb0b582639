using Varnholt.Engine.Raylib.Art;
using Varnholt.Engine.Rendering;

namespace Varnholt.App.Art;

/// <summary>
/// The card shape every card picture shares: a rounded body kept a little inside the picture, so a
/// soft shadow under its lower edge still falls within it and overlapping cards stand apart.
/// </summary>
public static class CardBody
{
    public const float Width = 200;
    public const float Height = 280;
    const float Left = 2f;
    const float Top = 1f;
    const float BodyWidth = Width - 2 * Left;
    const float BodyHeight = Height - Top - 4.5f;
    const float Radius = 15;

    public static void Shadow(ArtCanvas c)
    {
        c.RoundedRect(Left - 0.5f, Top + 3.5f, BodyWidth + 1, BodyHeight, Radius + 1, Color.Black.WithAlpha(0.16f));
        c.RoundedRect(Left, Top + 1.8f, BodyWidth, BodyHeight, Radius, Color.Black.WithAlpha(0.24f));
    }

    /// <summary>The body shrunk by <paramref name="inset"/> on every side, its corners kept concentric.</summary>
    public static void Fill(ArtCanvas c, float inset, Paint paint) =>
        c.RoundedRect(Left + inset, Top + inset, BodyWidth - 2 * inset, BodyHeight - 2 * inset, cornerAt(inset), paint);

    /// <summary>A line <paramref name="thickness"/> wide just inside the body shrunk by <paramref name="inset"/>.</summary>
    public static void Stroke(ArtCanvas c, float inset, float thickness, Paint paint) =>
        c.RoundedRectOutline(Left + inset, Top + inset, BodyWidth - 2 * inset, BodyHeight - 2 * inset, cornerAt(inset), thickness, paint);

    /// <summary>The straight-edged box just inside the body shrunk by <paramref name="inset"/>: left, top, right, bottom.</summary>
    public static (float left, float top, float right, float bottom) Box(float inset) =>
        (Left + inset, Top + inset, Left + BodyWidth - inset, Top + BodyHeight - inset);

    static float cornerAt(float inset) => Math.Max(2, Radius - inset * 0.8f);
}
