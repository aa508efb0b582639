namespace Varnholt.Engine.Services;

/// <summary>Cryptographically strong bytes (the deck shuffle draws from this).</summary>
public interface ISecureRandom
{
    void Fill(Span<byte> buffer);
}
