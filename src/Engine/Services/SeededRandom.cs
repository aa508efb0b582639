namespace Varnholt.Engine.Services;

/// <summary>The game's random source; a seed from the command line makes a run repeatable.</summary>
public sealed class SeededRandom(int seed) : IRandomSource
{
    readonly Random rng = new(seed);

    public SeededRandom() : this(Random.Shared.Next()) { }

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : rng.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (maxInclusive - minInclusive) * Value;

    // 2^24 + 1 steps so that both ends are reachable.
    public float Value => rng.Next(16777217) / 16777216f;
}
