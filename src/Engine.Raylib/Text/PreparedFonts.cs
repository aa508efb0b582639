namespace Varnholt.Engine.Raylib.Text;

/// <summary>What finding and reading the fonts came to, with the warnings to log once back on the main thread.</summary>
sealed record PreparedFonts(FontFiles Files, PreparedFace? Regular, PreparedFace? Bold, List<string> Warnings);
