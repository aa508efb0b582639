using Varnholt.Engine.Services;

namespace Varnholt.LevelForge.Play;

/// <summary>
/// A small seeded generator of our own, so a seed gives the same levels and the same report on every
/// machine and every runtime version.
/// </summary>
public sealed class SplitMix(ulong seed) : IRandomSource
{
    ulong state = seed;

    /// <summary>A generator for one named stream of a seed (a level, a deal, a purpose), independent of the others.</summary>
    public static SplitMix For(ulong seed, params long[] stream)
    {
        var s = new SplitMix(seed);
        foreach (var part in stream) s = new SplitMix(s.NextULong() ^ (ulong)part * 0x9E3779B97F4A7C15UL);
        return s;
    }

    public ulong NextULong()
    {
        var z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        var span = (ulong)(maxExclusive - minInclusive);
        return minInclusive + (int)(NextULong() % span);
    }

    public float Range(float minInclusive, float maxInclusive) => minInclusive + (maxInclusive - minInclusive) * Value;

    public float Value => (NextULong() >> 40) / (float)(1UL << 24);

    public bool Chance(double p) => (NextULong() >> 11) * (1.0 / (1UL << 53)) < p;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
