using System.Runtime.InteropServices;

namespace Varnholt.Engine.Raylib.Drawing;

/// <summary>
/// Decides how many of a frame's first quads have settled enough to be drawn once into a layer of
/// their own and reused: while a wheel spins over a dimmed menu, or cards fly over the table, the
/// first few hundred quads of every frame stay the same. A bottom is taken once it has stood still
/// for a few frames in a row and given up the moment one of its quads changes.
/// </summary>
sealed class SettledBottom
{
    /// <summary>Frames the bottom quads must stay unchanged before they are worth a layer of their own.</summary>
    public const int SteadyFrames = 8;

    /// <summary>The longest wait for a settled bottom, reached by a frame whose bottom keeps changing.</summary>
    public const int MostSteadyFrames = 128;

    /// <summary>A layer that grows by less than this share of the window is not worth drawing again.</summary>
    const double GrowthWorthDrawing = 0.05;

    Quad[] held = [];
    uint heldClear;
    int heldWidth, heldHeight;
    int steadyRun;
    int steadyCount = int.MaxValue;
    int framesUsed;

    /// <summary>How many of the frame's first quads the layer holds; 0 when it holds none.</summary>
    public int Split { get; private set; }

    /// <summary>Frames a bottom must now stand still before it is taken (longer after layers that did not last).</summary>
    public int FramesNeeded { get; private set; } = SteadyFrames;

    /// <summary>
    /// Keeps in step with <paramref name="next"/>, whose first <paramref name="unchanged"/> quads are
    /// those of the frame before. <paramref name="fresh"/> is false when fonts changed, which makes
    /// every kept pixel suspect, and the layer is also given up when it names a texture in
    /// <paramref name="changedTextures"/>. Returns true when the layer must be drawn afresh from the
    /// first <see cref="Split"/> quads of <paramref name="next"/> before this frame uses it.
    /// </summary>
    public bool Follow(DrawList next, int unchanged, bool fresh, IReadOnlySet<uint> changedTextures)
    {
        // A picture that changed under the layer, or new fonts, are no reason to wait longer for the next one.
        if (!fresh || (Split > 0 && names(changedTextures))) Split = 0;
        else if (Split > 0 && !holds(next)) lost();
        var redraw = false;
        steadyCount = Math.Min(steadyCount, unchanged);
        if (++steadyRun >= FramesNeeded)
        {
            // Everything below the lowest change of the whole run stood still all along.
            if (steadyCount > Split && worthDrawing(next, steadyCount))
            {
                take(next, steadyCount);
                redraw = true;
            }
            steadyRun = 0;
            steadyCount = int.MaxValue;
        }
        if (Split > 0 && ++framesUsed >= FramesNeeded * 4) FramesNeeded = SteadyFrames;
        return redraw;
    }

    bool names(IReadOnlySet<uint> textures)
    {
        if (textures.Count == 0) return false;
        foreach (ref readonly var q in held.AsSpan(0, Split))
            if (textures.Contains(q.Texture)) return true;
        return false;
    }

    bool holds(DrawList next) =>
        next.Count >= Split && next.ClearColor == heldClear && next.Width == heldWidth && next.Height == heldHeight &&
        MemoryMarshal.AsBytes(next.Items[..Split]).SequenceEqual(MemoryMarshal.AsBytes(held.AsSpan(0, Split)));

    /// <summary>
    /// A layer lost soon after it was drawn cost a whole redraw of the bottom for little: the next one
    /// waits for a longer calm (a light blinking under a moving picture would otherwise have the
    /// bottom redrawn every few frames).
    /// </summary>
    void lost()
    {
        if (framesUsed < FramesNeeded * 4) FramesNeeded = Math.Min(MostSteadyFrames, FramesNeeded * 2);
        Split = 0;
    }

    /// <summary>Whether the quads a new layer would add to the present one cover enough of the window.</summary>
    bool worthDrawing(DrawList next, int count)
    {
        if (Split == 0) return true;
        var window = Math.Max(1.0, next.Width * (double)next.Height);
        var added = 0.0;
        foreach (ref readonly var q in next.Items[Split..count])
        {
            var box = PixelBox.Around(q);
            if (!box.IsEmpty) added += Math.Min(box.Width, next.Width) * (double)Math.Min(box.Height, next.Height);
            if (added >= window * GrowthWorthDrawing) return true;
        }
        return false;
    }

    void take(DrawList next, int count)
    {
        if (held.Length < count) held = new Quad[Math.Max(count, held.Length * 2)];
        next.Items[..count].CopyTo(held);
        (heldClear, heldWidth, heldHeight) = (next.ClearColor, next.Width, next.Height);
        Split = count;
        framesUsed = 0;
    }
}
