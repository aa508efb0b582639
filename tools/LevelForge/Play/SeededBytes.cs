using Varnholt.Engine.Services;

namespace Varnholt.LevelForge.Play;

/// <summary>
/// Stands in for the game's strong byte source when the tool deals: the same shuffle, but repeatable
/// from a seed so a report can be run again and give the same figures.
/// </summary>
public sealed class SeededBytes(SplitMix source) : ISecureRandom
{
    public void Fill(Span<byte> buffer)
    {
        for (var i = 0; i < buffer.Length; i++) buffer[i] = (byte)(source.NextULong() >> 56);
    }
}
