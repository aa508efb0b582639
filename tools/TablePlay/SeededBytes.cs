using Varnholt.Engine.Services;

namespace Varnholt.TablePlay;

/// <summary>The deck shuffle's bytes from a seed, so a game that broke an invariant deals the same when played again.</summary>
sealed class SeededBytes(int seed) : ISecureRandom
{
    readonly Random random = new(seed);

    public void Fill(Span<byte> buffer) => random.NextBytes(buffer);
}
