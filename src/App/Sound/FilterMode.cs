namespace Varnholt.App.Sound;

/// <summary>Which output of the filter a noise burst keeps.</summary>
public enum FilterMode
{
    LowPass,
    BandPass,
    HighPass,
}
