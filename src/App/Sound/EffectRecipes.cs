using Varnholt.Engine.Raylib.Audio;
using Varnholt.Game.Services.Sound;

namespace Varnholt.App.Sound;

/// <summary>The short table and panel sounds: each a few voices, a tenth to half a second long.</summary>
public static class EffectRecipes
{
    public const string ClickName = "click";

    /// <summary>A bubble popping upward: the card leaves for the collector.</summary>
    public static PcmClip Pop()
    {
        var track = new Track(0.2);
        new Tone(380, 0.12, Waveform.Sine, new Envelope(0.002, 0.05, 0, 0.03)) { ToHz = 1150 }.AddTo(track, 0);
        new Tone(760, 0.08, Waveform.Sine, new Envelope(0.002, 0.03, 0, 0.02), 0.3) { ToHz = 2300 }.AddTo(track, 0);
        return ClipFinish.Effect(SoundCues.Pop, track, -3);
    }

    /// <summary>A two-note "uh-oh", the second falling: the card does not fit.</summary>
    public static PcmClip Oopsie()
    {
        var track = new Track(0.5);
        new Tone(Pitch.Hz(76), 0.15, Waveform.Triangle, new Envelope(0.006, 0.1, 0.5, 0.05)).AddTo(track, 0);
        new Tone(Pitch.Hz(71), 0.26, Waveform.Triangle, new Envelope(0.006, 0.15, 0.45, 0.1))
        {
            ToHz = Pitch.Hz(69.5),
            VibratoCents = 18,
            VibratoHz = 7,
        }.AddTo(track, 0.17);
        new Tone(Pitch.Hz(59), 0.4, Waveform.Sine, new Envelope(0.006, 0.2, 0.3, 0.1), 0.35) { ToHz = Pitch.Hz(57) }.AddTo(track, 0.02);
        return ClipFinish.Effect(SoundCues.Oopsie, track, -4);
    }

    /// <summary>A quick papery flick, brightening as the card turns.</summary>
    public static PcmClip TakingCard()
    {
        var track = new Track(0.16);
        new NoiseBurst(0.11, new Envelope(0.004, 0.05, 0, 0.03), FilterMode.BandPass, 2200, 6000) { Q = 0.9 }.AddTo(track, 0, 11);
        new Tone(1400, 0.02, Waveform.Sine, Envelope.Struck(0.015), 0.15).AddTo(track, 0.004);
        return ClipFinish.Effect(SoundCues.TakingCard, track, -7);
    }

    /// <summary>A soft thud of a card landing on the felt.</summary>
    public static PcmClip PutCard()
    {
        var track = new Track(0.14);
        new Tone(170, 0.09, Waveform.Sine, Envelope.Struck(0.06)) { ToHz = 85 }.AddTo(track, 0);
        new NoiseBurst(0.06, Envelope.Struck(0.035), FilterMode.LowPass, 2400, 900, 0.8).AddTo(track, 0, 23);
        return ClipFinish.Effect(SoundCues.PutCard, track, -5);
    }

    /// <summary>Air rushing past as a panel flies in: noise swept upward under a faint rising tone.</summary>
    public static PcmClip Whoop()
    {
        var track = new Track(0.42);
        new NoiseBurst(0.38, new Envelope(0.16, 0.1, 0.6, 0.2), FilterMode.BandPass, 380, 3200) { Q = 1.6 }.AddTo(track, 0, 37);
        new Tone(260, 0.34, Waveform.Sine, new Envelope(0.12, 0.1, 0.6, 0.18), 0.12) { ToHz = 720 }.AddTo(track, 0.02);
        return ClipFinish.Effect(SoundCues.Whoop, track, -7);
    }

    /// <summary>A twinkle: two high bells a moment apart, the second an octave-and-a-fifth up.</summary>
    public static PcmClip StarBlink()
    {
        var track = new Track(0.6);
        new Bell(Pitch.Hz(93), 0.45).AddTo(track, 0);
        new Bell(Pitch.Hz(100), 0.4, 0.7).AddTo(track, 0.045);
        new Tone(Pitch.Hz(105), 0.25, Waveform.Sine, Envelope.Struck(0.2), 0.15) { VibratoCents = 30, VibratoHz = 18 }.AddTo(track, 0.09);
        return ClipFinish.Effect(SoundCues.StarBlink, track, -6);
    }

    /// <summary>A coin's bright metallic ping, struck twice a fifth apart.</summary>
    public static PcmClip CoinFill()
    {
        var track = new Track(0.4);
        new Bell(Pitch.Hz(91), 0.22, 0.8) { Brightness = 1.3 }.AddTo(track, 0);
        new Bell(Pitch.Hz(98), 0.3) { Brightness = 1.3 }.AddTo(track, 0.055);
        return ClipFinish.Effect(SoundCues.CoinFill, track, -6);
    }

    /// <summary>The button press: a tiny wooden tick, quiet enough to hear a hundred times.</summary>
    public static PcmClip Click()
    {
        // The tick starts just after the clip's fade-in, which would otherwise swallow its attack.
        var track = new Track(0.06);
        new Tone(1600, 0.03, Waveform.Sine, Envelope.Struck(0.02, 0.0015)) { ToHz = 1100 }.AddTo(track, ClipFinish.FadeInSeconds);
        new NoiseBurst(0.012, Envelope.Struck(0.006, 0.001), FilterMode.HighPass, 3000, 3000, 0.5).AddTo(track, ClipFinish.FadeInSeconds, 5);
        return ClipFinish.Effect(ClickName, track, -6);
    }
}
