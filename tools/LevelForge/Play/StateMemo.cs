namespace Varnholt.LevelForge.Play;

/// <summary>
/// The solver's record of lost positions, by removed cards and the plays the current card offers (a
/// code for the open ranks it fits: two current ranks that offer the same plays are the same position).
/// A position lost at some stock place is lost at every later place too (from the earlier place the
/// player could always draw on to the later one), so it keeps only the earliest place known lost. Open addressing over flat
/// arrays, emptied between deals by bumping a stamp rather than clearing.
/// </summary>
sealed class StateMemo
{
    ulong[] lo = new ulong[1 << 12];
    ulong[] hi = new ulong[1 << 12];
    int[] lostFrom = new int[1 << 12];
    int[] stamp = new int[1 << 12];
    int current = 1;
    int used;

    public void Clear()
    {
        current++;
        used = 0;
    }

    public bool IsLost(UInt128 removed, int place, int choice)
    {
        var (a, b) = Key(removed, choice);
        var mask = stamp.Length - 1;
        for (var i = Slot(a, b) & mask; stamp[i] == current; i = (i + 1) & mask)
            if (lo[i] == a && hi[i] == b) return place >= lostFrom[i];
        return false;
    }

    public void MarkLost(UInt128 removed, int place, int choice)
    {
        if (used * 2 >= stamp.Length) Grow();
        var (a, b) = Key(removed, choice);
        Put(a, b, place);
    }

    // The removed set uses at most 104 bits; the choice code (0..255) rides in the top byte.
    static (ulong, ulong) Key(UInt128 removed, int choice) => ((ulong)removed, (ulong)(removed >> 64) | (ulong)choice << 56);

    static int Slot(ulong a, ulong b)
    {
        var h = a * 0x9E3779B97F4A7C15UL ^ b * 0xC2B2AE3D27D4EB4FUL;
        return (int)(h >> 32 ^ h);
    }

    void Put(ulong a, ulong b, int place)
    {
        var mask = stamp.Length - 1;
        var i = Slot(a, b) & mask;
        for (; stamp[i] == current; i = (i + 1) & mask)
            if (lo[i] == a && hi[i] == b)
            {
                lostFrom[i] = Math.Min(lostFrom[i], place);
                return;
            }
        stamp[i] = current;
        lo[i] = a;
        hi[i] = b;
        lostFrom[i] = place;
        used++;
    }

    void Grow()
    {
        var (oldLo, oldHi, oldPlace, oldStamp, live) = (lo, hi, lostFrom, stamp, current);
        lo = new ulong[oldLo.Length * 2];
        hi = new ulong[oldHi.Length * 2];
        lostFrom = new int[oldPlace.Length * 2];
        stamp = new int[oldStamp.Length * 2];
        current = 1;
        used = 0;
        for (var i = 0; i < oldStamp.Length; i++)
            if (oldStamp[i] == live) Put(oldLo[i], oldHi[i], oldPlace[i]);
    }
}
