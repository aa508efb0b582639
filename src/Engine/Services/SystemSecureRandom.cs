/*
 * Fills the whole span from the operating system's cryptographic generator; there is no seed, so
 * its output cannot be repeated.
 */
using System.Security.Cryptography;

namespace Varnholt.Engine.Services;

public sealed class SystemSecureRandom : ISecureRandom
{
    public void Fill(Span<byte> buffer) => RandomNumberGenerator.Fill(buffer);
}
