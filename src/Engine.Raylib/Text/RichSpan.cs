namespace Varnholt.Engine.Raylib.Text;

/// <summary>A run of the source text (start/length index into it) or an inline sprite, with its style.</summary>
public readonly record struct RichSpan(RichSpanKind kind, int start, int length, RichStyle style, int sprite = -1);
