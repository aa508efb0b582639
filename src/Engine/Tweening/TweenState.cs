using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Services;
using Color = Varnholt.Engine.Rendering.Color;

namespace Varnholt.Engine.Tweening;

/// <summary>
/// One tween's data and clock. Pooled by the runner: <see cref="Generation"/> moves on every time it
/// dies, so a <see cref="Tween"/> handle kept from an earlier life reads as dead.
/// </summary>
internal sealed class TweenState
{
    // Frame times are sums of doubles; a delay or loop within this of its end counts as ended.
    const double Epsilon = 1e-9;

    internal readonly TweenRunner Runner;
    internal int Generation;
    internal bool Live;
    /// <summary>The delay is over and the start values are captured.</summary>
    internal bool Started;
    /// <summary>The scene change count at creation: a tween without a target belongs to that scene.</summary>
    internal int Scene;

    internal TweenKind Kind;
    internal GameObject? Target;
    internal Transform? Transform;
    internal Component? Component;
    internal Func<float>? Getter;
    internal Action<float>? Setter;
    internal bool Local;
    internal bool Relative;
    internal RotateMode RotateMode;
    internal int Axis;

    // "argument" is what the caller asked for (an end value or an offset); start and end are
    // worked out from it when the delay ends.
    internal Vector3 Argument, StartVector, EndVector, LastOffset;
    internal Quaternion StartRotation, EndRotation;
    internal float ArgumentValue, StartValue;
    internal Color EndColor, StartColor;
    internal int Vibrato;
    internal float Elasticity, Randomness;
    internal bool FadeOut;
    internal Vector3[] ShakePoints = [];

    internal double Duration, DelayLeft, Elapsed;
    internal Ease Ease;
    /// <summary>Negative: endless.</summary>
    internal int Loops;
    internal int LoopsDone;
    internal LoopType LoopType;
    internal Action? OnComplete;

    internal TweenState(TweenRunner owner) => Runner = owner;

    /// <summary>
    /// A float of seconds as the decimal the caller wrote: 0.3f widened as it stands is 0.30000001192,
    /// which would end a 0.3 s timer a frame late on a clock summing exact frame times.
    /// </summary>
    internal static double Seconds(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds <= 0) return 0;
        return seconds < 1e9f ? (double)(decimal)seconds : seconds;
    }

    internal void Begin(TweenKind what, GameObject? owner, float length, int sceneCount)
    {
        Live = true;
        Started = false;
        Scene = sceneCount;
        Kind = what;
        Target = owner;
        Duration = Seconds(length);
        DelayLeft = 0;
        Elapsed = 0;
        Ease = Ease.OutQuad;
        Loops = 1;
        LoopsDone = 0;
        LoopType = LoopType.Restart;
    }

    /// <summary>Drops every reference so a pooled state keeps nothing alive.</summary>
    internal void Release()
    {
        Target = null;
        Transform = null;
        Component = null;
        Getter = null;
        Setter = null;
        OnComplete = null;
        Local = Relative = FadeOut = false;
        RotateMode = RotateMode.Fast;
        Axis = Vibrato = 0;
        Elasticity = Randomness = 0;
    }

    /// <summary>Moves the clock on by dt; true when the last loop has just ended (its end value is applied).</summary>
    internal bool Advance(double dt, IRandomSource random)
    {
        if (!Started)
        {
            DelayLeft -= dt;
            if (DelayLeft > Epsilon) return false;
            dt = Math.Max(0, -DelayLeft);
            DelayLeft = 0;
            start(random);
        }
        Elapsed += dt;
        while (Elapsed + Epsilon >= Duration)
        {
            LoopsDone++;
            if (Loops >= 0 && LoopsDone >= Loops)
            {
                TweenEffects.Apply(this, loopEnd(LoopsDone - 1));
                return true;
            }
            // An endless loop only needs the parity of its count (for yoyo).
            if (Loops < 0) LoopsDone &= 1;
            if (Duration <= 0)
            {
                Elapsed = 0;
                TweenEffects.Apply(this, loopEnd(LoopsDone));
                return false;
            }
            Elapsed = Math.Max(0, Elapsed - Duration);
        }
        TweenEffects.Apply(this, progress(Elapsed / Duration, LoopsDone));
        return false;
    }

    /// <summary>Puts the tween at the end it would have reached (for a kill that completes).</summary>
    internal void JumpToEnd(IRandomSource random)
    {
        if (!Started) start(random);
        var last = Loops >= 0 ? Math.Max(Loops - 1, LoopsDone) : LoopsDone;
        TweenEffects.Apply(this, loopEnd(last));
    }

    void start(IRandomSource random)
    {
        Started = true;
        TweenEffects.Capture(this, random);
    }

    bool forward(int loop) => LoopType == LoopType.Restart || loop % 2 == 0;

    float progress(double p, int loop) => Easing.Evaluate(Ease, (float)(forward(loop) ? p : 1 - p));

    float loopEnd(int loop) => progress(1, loop);
}
