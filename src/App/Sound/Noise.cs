namespace Varnholt.App.Sound;

/// <summary>White noise from a fixed seed, so every run (and every test) renders the same clip.</summary>
public sealed class Noise(uint seed)
{
    uint state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Uniform in -1..1.</summary>
    public double Next() => NextUnit() * 2 - 1;

    /// <summary>Uniform in 0..1.</summary>
    public double NextUnit()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (double)uint.MaxValue;
    }

    public double Between(double low, double high) => low + (high - low) * NextUnit();
}
