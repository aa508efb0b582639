namespace Varnholt.LevelForge.Play;

/// <summary>
/// The solver's record of lost positions, by removed cards and the plays the current card offers (a
/// code for the open ranks it fits: two current ranks that offer the same plays are the same position).
/// A position lost at some stock place is lost at every later place too (from the earlier place the
/// player could always draw on to the later one), so it keeps only the earliest place known lost.
/// Open addressing over 16-byte entries (a probe rarely leaves one cache line): the low 64 removed
/// bits, then the other 40 with the choice code, the place and a stamp that empties the table between
/// deals without clearing it.
/// </summary>
sealed class StateMemo
{
    struct Entry
    {
        public ulong Lo, Hi;
    }

    const ulong KeyBits = (1UL << 48) - 1;
    const int PlaceShift = 48, StampShift = 56;

    Entry[] entries = new Entry[1 << 12];
    ulong stamp = 1;
    int used;

    public void Clear()
    {
        used = 0;
        if (++stamp < 256) return;
        // The stamp has a byte of room: once it runs out, clear for real and start again.
        Array.Clear(entries);
        stamp = 1;
    }

    public bool IsLost(UInt128 removed, int place, int choice)
    {
        var (a, b) = key(removed, choice);
        var mask = entries.Length - 1;
        for (var i = slot(a, b) & mask; Stamp(entries[i]) == stamp; i = (i + 1) & mask)
            if (entries[i].Lo == a && (entries[i].Hi & KeyBits) == b) return place >= StateMemo.place(entries[i]);
        return false;
    }

    public void MarkLost(UInt128 removed, int place, int choice)
    {
        if (used * 2 >= entries.Length) grow();
        var (a, b) = key(removed, choice);
        put(a, b, Math.Min(place, 255));
    }

    // The removed set uses at most 104 bits: 64 in the first word, 40 in the second with the choice code (0..255) above them.
    static (ulong, ulong) key(UInt128 removed, int choice) => ((ulong)removed, (ulong)(removed >> 64) | (ulong)choice << 40);

    static ulong Stamp(Entry e) => e.Hi >> StampShift;

    static int place(Entry e) => (int)(e.Hi >> PlaceShift & 0xFF);

    static int slot(ulong a, ulong b)
    {
        var h = a * 0x9E3779B97F4A7C15UL ^ b * 0xC2B2AE3D27D4EB4FUL;
        return (int)(h >> 32 ^ h);
    }

    void put(ulong a, ulong b, int place)
    {
        var mask = entries.Length - 1;
        var i = slot(a, b) & mask;
        for (; Stamp(entries[i]) == stamp; i = (i + 1) & mask)
            if (entries[i].Lo == a && (entries[i].Hi & KeyBits) == b)
            {
                if (place < StateMemo.place(entries[i])) entries[i].Hi = b | (ulong)place << PlaceShift | stamp << StampShift;
                return;
            }
        entries[i] = new Entry { Lo = a, Hi = b | (ulong)place << PlaceShift | stamp << StampShift };
        used++;
    }

    void grow()
    {
        var old = entries;
        entries = new Entry[old.Length * 2];
        used = 0;
        foreach (var e in old)
            if (Stamp(e) == stamp) put(e.Lo, e.Hi & KeyBits, place(e));
    }
}
