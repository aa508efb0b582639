namespace Varnholt.App.Sound;

/// <summary>Notes as MIDI numbers (60 is middle C), so recipes and scores read as music.</summary>
public static class Pitch
{
    public static double Hz(double midi) => 440 * Math.Pow(2, (midi - 69) / 12);

    /// <summary>A frequency moved by a number of cents (hundredths of a semitone).</summary>
    public static double Cents(double hz, double cents) => hz * Math.Pow(2, cents / 1200);
}
