namespace Varnholt.Engine.Raylib.Drawing;

/// <summary>
/// Textures whose pixels or sampling changed, or whose id was handed out or given up, since the
/// window last drew a frame: quads naming them draw differently even where their bytes are the same,
/// so the window redraws where they lie.
/// </summary>
static class TextureChanges
{
    static readonly HashSet<uint> pending = new();

    public static IReadOnlySet<uint> Since => pending;

    public static void Add(uint texture) => pending.Add(texture);

    /// <summary>Called by the window once a frame that took <see cref="Since"/> into account is drawn.</summary>
    public static void Shown() => pending.Clear();
}
