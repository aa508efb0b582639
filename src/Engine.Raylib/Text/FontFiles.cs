namespace Varnholt.Engine.Raylib.Text;

/// <summary>The font files found on this machine; no regular face means the built-in font.</summary>
public readonly record struct FontFiles(string? Regular, string? Bold, string Source);
