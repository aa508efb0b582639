using System.Runtime.InteropServices;

namespace Varnholt.Engine.Raylib.Drawing;

/// <summary>
/// Where a new frame differs from the one on screen. Quads are compared place by place in drawing
/// order; a pixel that no differing quad (old or new) touches is covered by the same quads in the
/// same order in both frames, so it keeps its colour. A quad inserted early shifts everything after
/// it and simply marks more: never too little.
/// </summary>
static class FrameDamage
{
    /// <summary>
    /// Marks every quad that differs, and every quad naming a texture in <paramref name="changedTextures"/>
    /// (its bytes may be the same while what it draws is not); returns how many of the first quads
    /// are the same in both frames.
    /// </summary>
    public static int Mark(DrawList shown, DrawList next, DamageMap map, IReadOnlySet<uint> changedTextures)
    {
        var before = shown.Items;
        var after = next.Items;
        var common = Math.Min(before.Length, after.Length);
        var anyChanged = changedTextures.Count > 0;
        var firstDifferent = -1;
        for (var i = 0; i < common; i++)
        {
            if (same(before[i], after[i]) && !(anyChanged && changedTextures.Contains(after[i].Texture))) continue;
            if (firstDifferent < 0) firstDifferent = i;
            map.Mark(before[i]);
            map.Mark(after[i]);
        }
        for (var i = common; i < before.Length; i++) map.Mark(before[i]);
        for (var i = common; i < after.Length; i++) map.Mark(after[i]);
        return firstDifferent < 0 ? common : firstDifferent;
    }

    static bool same(in Quad a, in Quad b) =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<Quad>(in a)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<Quad>(in b)));
}
