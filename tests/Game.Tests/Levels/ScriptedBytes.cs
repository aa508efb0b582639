using Varnholt.Engine.Services;

namespace Varnholt.Game.Tests.Levels;

/// <summary>A byte source that plays back a script and counts the draws.</summary>
sealed class ScriptedBytes(params byte[] script) : ISecureRandom
{
    int next;
    public int Draws => next;

    public void Fill(Span<byte> buffer)
    {
        for (var i = 0; i < buffer.Length; i++) buffer[i] = script[next++ % script.Length];
    }
}
