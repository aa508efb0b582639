using System.Numerics;
using Varnholt.Engine.Core;

namespace Varnholt.Game.Table;

/// <summary>
/// The first level's hint: a hand that bobs towards the cards, a couple of times in a row and then
/// still for a while. A hand standing still costs the table nothing to show, while one that moves
/// now and then still catches the eye. It moves by itself rather than by a tween, because an endless
/// tween would keep the table waiting for "no animation is running".
/// </summary>
public sealed class TapHint : Component
{
    public float Amplitude = 0.35f;
    public float Period = 1.1f;
    public int BobsInARow = 2;
    public float RestSeconds = 10f;
    Vector3 rest;
    double shownAt;

    protected override void Start()
    {
        rest = Transform.LocalPosition;
        shownAt = Time.ScaledTime;
    }

    protected override void Update()
    {
        var seconds = Time.ScaledTime - shownAt;
        Transform.LocalPosition = rest + new Vector3(0, OffsetAt(seconds), 0);
        // At rest the table may sleep: the next bob asks for its frame.
        if (Time.TimeScale > 0) GameHost.Current.AskFrameWithin((NextMoveAt(seconds) - seconds) / Time.TimeScale);
    }

    /// <summary>The seconds after it showed at which the hand next moves: now while it bobs, else when its rest ends.</summary>
    public double NextMoveAt(double seconds)
    {
        var bobbing = BobsInARow * Period;
        var cycle = bobbing + RestSeconds;
        var into = seconds % cycle;
        return into < bobbing ? seconds : seconds - into + cycle;
    }

    /// <summary>How far above its resting place the hand is, the given seconds after it showed.</summary>
    public float OffsetAt(double seconds)
    {
        var bobbing = BobsInARow * Period;
        var t = (float)(seconds % (bobbing + RestSeconds));
        // Whole bobs end where they began, so the hand comes to rest without a jump.
        return t < bobbing ? Amplitude * MathF.Sin(t * 2 * MathF.PI / Period) : 0;
    }
}
