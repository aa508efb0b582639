namespace Varnholt.App.Art;

/// <summary>
/// Repeatable pseudo-random numbers from integer coordinates, so a painted picture comes out the same
/// on every run and machine (no shared random state, no dependence on a library's generator).
/// </summary>
public static class ArtNoise
{
    /// <summary>A value in [0, 1) for the given integers.</summary>
    public static float Hash(int a, int b = 0, int c = 0)
    {
        unchecked
        {
            var h = (uint)a * 0x9E3779B1u ^ (uint)b * 0x85EBCA77u ^ (uint)c * 0xC2B2AE3Du;
            h ^= h >> 15;
            h *= 0x2C1B3C6Du;
            h ^= h >> 12;
            h *= 0x297A2D39u;
            h ^= h >> 15;
            return (h >> 8) / (float)(1 << 24);
        }
    }

    /// <summary>A value in [<paramref name="min"/>, <paramref name="max"/>).</summary>
    public static float Range(float min, float max, int a, int b = 0, int c = 0) => min + (max - min) * Hash(a, b, c);
}
