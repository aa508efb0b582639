namespace Varnholt.Engine.Services;

/// <summary>Uniform random numbers: ints with an exclusive upper bound, floats with an inclusive one.</summary>
public interface IRandomSource
{
    int Range(int minInclusive, int maxExclusive);
    float Range(float minInclusive, float maxInclusive);
    /// <summary>A float in 0..1 inclusive.</summary>
    float Value { get; }
}
