using Varnholt.Engine.Rendering;

namespace Varnholt.Engine.Raylib.Text;

/// <summary>
/// The markup in force over a span. <see cref="Size"/> is absolute (label units) when above zero,
/// otherwise <see cref="SizeScale"/> scales the label's own size.
/// </summary>
public readonly record struct RichStyle(bool Bold, bool HasColor, Color Color, float Size, float SizeScale)
{
    public static readonly RichStyle Plain = new(false, false, Color.White, 0, 1);

    public float Resolve(float baseSize) => Size > 0 ? Size : baseSize * SizeScale;
}
