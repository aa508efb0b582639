using System.Runtime.InteropServices;

namespace Varnholt.Engine.Raylib.Drawing;

/// <summary>
/// Where a new frame differs from the one on screen. The two frames' quads are matched in drawing
/// order, identical quads with identical quads, and every quad left unmatched (old or new) is
/// marked. A pixel that no unmatched quad touches is covered by the same quads in the same order in
/// both frames, so it keeps its colour. Matching looks a little ahead where the frames part: a card
/// that lands takes its place lower in the drawing order, and what it passes over has only moved in
/// the list, not on screen.
/// </summary>
sealed class FrameDamage
{
    /// <summary>How far ahead a quad is looked for where the frames part; past it the two quads count as changed in place.</summary>
    const int LookAhead = 64;

    int[] before = [], after = [];

    /// <summary>
    /// Marks every quad that is not matched in the other frame, and every quad naming a texture in
    /// <paramref name="changedTextures"/> (its bytes may be the same while what it draws is not);
    /// returns how many of the first quads are the same in both frames.
    /// </summary>
    public int Mark(DrawList shown, DrawList next, DamageMap map, IReadOnlySet<uint> changedTextures)
    {
        var old = shown.Items;
        var now = next.Items;
        var anyChanged = changedTextures.Count > 0;
        var i = 0;
        while (i < old.Length && i < now.Length && same(old[i], now[i]) && !(anyChanged && changedTextures.Contains(now[i].Texture))) i++;
        var unchanged = i;
        hash(old, i, ref before);
        hash(now, i, ref after);
        var j = i;
        while (i < old.Length && j < now.Length)
        {
            if (equal(old, i, now, j))
            {
                i++;
                j++;
                continue;
            }
            var dropped = ahead(old, i, now, j, before, after);
            var added = ahead(now, j, old, i, after, before);
            if (dropped > 0 && (added == 0 || dropped <= added))
                for (var end = i + dropped; i < end; i++) map.Mark(old[i]);
            else if (added > 0)
                for (var end = j + added; j < end; j++) map.Mark(now[j]);
            else
            {
                map.Mark(old[i++]);
                map.Mark(now[j++]);
            }
        }
        for (; i < old.Length; i++) map.Mark(old[i]);
        for (; j < now.Length; j++) map.Mark(now[j]);
        // A matched quad naming a changed picture draws differently in the same place (a matched
        // pair is the same quad in both frames, so the new frame's side covers it).
        if (anyChanged)
            for (var k = unchanged; k < now.Length; k++)
                if (changedTextures.Contains(now[k].Texture)) map.Mark(now[k]);
        return unchanged;
    }

    /// <summary>How many quads of <paramref name="from"/> after <paramref name="i"/> come before one equal to the other frame's quad <paramref name="j"/>; 0 if none within reach.</summary>
    static int ahead(ReadOnlySpan<Quad> from, int i, ReadOnlySpan<Quad> other, int j, int[] fromHashes, int[] otherHashes)
    {
        var end = Math.Min(from.Length, i + LookAhead + 1);
        var wanted = otherHashes[j];
        for (var k = i + 1; k < end; k++)
            if (fromHashes[k] == wanted && same(from[k], other[j])) return k - i;
        return 0;
    }

    bool equal(ReadOnlySpan<Quad> old, int i, ReadOnlySpan<Quad> now, int j) => before[i] == after[j] && same(old[i], now[j]);

    /// <summary>A hash of each quad from <paramref name="start"/> on, so that looking ahead mostly compares numbers.</summary>
    static void hash(ReadOnlySpan<Quad> quads, int start, ref int[] into)
    {
        if (into.Length < quads.Length) into = new int[Math.Max(quads.Length, into.Length * 2)];
        for (var k = start; k < quads.Length; k++)
        {
            var h = new HashCode();
            h.AddBytes(MemoryMarshal.AsBytes(quads.Slice(k, 1)));
            into[k] = h.ToHashCode();
        }
    }

    static bool same(in Quad a, in Quad b) =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<Quad>(in a)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<Quad>(in b)));
}
