using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Services;
using Color = Varnholt.Engine.Rendering.Color;

namespace Varnholt.Engine.Tweening;

/// <summary>
/// One tween's data and clock. Pooled by the runner: <see cref="generation"/> moves on every time it
/// dies, so a <see cref="Tween"/> handle kept from an earlier life reads as dead.
/// </summary>
internal sealed class TweenState
{
    // Frame times are sums of doubles; a delay or loop within this of its end counts as ended.
    const double Epsilon = 1e-9;

    internal readonly TweenRunner runner;
    internal int generation;
    internal bool live;
    /// <summary>The delay is over and the start values are captured.</summary>
    internal bool started;
    /// <summary>The scene change count at creation: a tween without a target belongs to that scene.</summary>
    internal int scene;

    internal TweenKind kind;
    internal GameObject? target;
    internal Transform? transform;
    internal Component? component;
    internal Func<float>? getter;
    internal Action<float>? setter;
    internal bool local;
    internal bool relative;
    internal RotateMode rotateMode;
    internal int axis;

    // "argument" is what the caller asked for (an end value or an offset); start and end are
    // worked out from it when the delay ends.
    internal Vector3 argument, startVector, endVector, lastOffset;
    internal Quaternion startRotation, endRotation;
    internal float argumentValue, startValue;
    internal Color endColor, startColor;
    internal int vibrato;
    internal float elasticity, randomness;
    internal bool fadeOut;
    internal Vector3[] shakePoints = [];

    internal double duration, delayLeft, elapsed;
    internal Ease ease;
    /// <summary>Negative: endless.</summary>
    internal int loops;
    internal int loopsDone;
    internal LoopType loopType;
    internal Action? onComplete;

    internal TweenState(TweenRunner owner) => runner = owner;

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
        live = true;
        started = false;
        scene = sceneCount;
        kind = what;
        target = owner;
        duration = Seconds(length);
        delayLeft = 0;
        elapsed = 0;
        ease = Ease.OutQuad;
        loops = 1;
        loopsDone = 0;
        loopType = LoopType.Restart;
    }

    /// <summary>Drops every reference so a pooled state keeps nothing alive.</summary>
    internal void Release()
    {
        target = null;
        transform = null;
        component = null;
        getter = null;
        setter = null;
        onComplete = null;
        local = relative = fadeOut = false;
        rotateMode = RotateMode.Fast;
        axis = vibrato = 0;
        elasticity = randomness = 0;
    }

    /// <summary>Moves the clock on by dt; true when the last loop has just ended (its end value is applied).</summary>
    internal bool Advance(double dt, IRandomSource random)
    {
        if (!started)
        {
            delayLeft -= dt;
            if (delayLeft > Epsilon) return false;
            dt = Math.Max(0, -delayLeft);
            delayLeft = 0;
            Start(random);
        }
        elapsed += dt;
        while (elapsed + Epsilon >= duration)
        {
            loopsDone++;
            if (loops >= 0 && loopsDone >= loops)
            {
                TweenEffects.Apply(this, LoopEnd(loopsDone - 1));
                return true;
            }
            // An endless loop only needs the parity of its count (for yoyo).
            if (loops < 0) loopsDone &= 1;
            if (duration <= 0)
            {
                elapsed = 0;
                TweenEffects.Apply(this, LoopEnd(loopsDone));
                return false;
            }
            elapsed = Math.Max(0, elapsed - duration);
        }
        TweenEffects.Apply(this, Progress(elapsed / duration, loopsDone));
        return false;
    }

    /// <summary>Puts the tween at the end it would have reached (for a kill that completes).</summary>
    internal void JumpToEnd(IRandomSource random)
    {
        if (!started) Start(random);
        var last = loops >= 0 ? Math.Max(loops - 1, loopsDone) : loopsDone;
        TweenEffects.Apply(this, LoopEnd(last));
    }

    void Start(IRandomSource random)
    {
        started = true;
        TweenEffects.Capture(this, random);
    }

    bool Forward(int loop) => loopType == LoopType.Restart || loop % 2 == 0;

    float Progress(double p, int loop) => Easing.Evaluate(ease, (float)(Forward(loop) ? p : 1 - p));

    float LoopEnd(int loop) => Progress(1, loop);
}
