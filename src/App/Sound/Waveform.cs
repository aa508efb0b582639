namespace Varnholt.App.Sound;

/// <summary>
/// Oscillator shapes. The square and saw are built from their first few harmonics: softer than the ideal
/// shapes, and free of the aliasing whistle the ideal ones make at high notes.
/// </summary>
public enum Waveform
{
    Sine,
    Triangle,
    SoftSquare,
    SoftSaw,
}
