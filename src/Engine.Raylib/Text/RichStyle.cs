using Varnholt.Engine.Rendering;

namespace Varnholt.Engine.Raylib.Text;

/// <summary>
/// The markup in force over a span. <see cref="size"/> is absolute (label units) when above zero,
/// otherwise <see cref="sizeScale"/> scales the label's own size.
/// </summary>
public readonly record struct RichStyle(bool bold, bool hasColor, Color color, float size, float sizeScale)
{
    public static readonly RichStyle plain = new(false, false, Color.white, 0, 1);

    public float Resolve(float baseSize) => size > 0 ? size : baseSize * sizeScale;
}
