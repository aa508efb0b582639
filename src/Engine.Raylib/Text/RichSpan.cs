namespace Varnholt.Engine.Raylib.Text;

/// <summary>A run of the source text (start/length index into it) or an inline sprite, with its style.</summary>
public readonly record struct RichSpan(RichSpanKind Kind, int Start, int Length, RichStyle Style, int Sprite = -1);
