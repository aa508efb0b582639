using Varnholt.Engine.Core;
using Varnholt.Engine.Tweening;

namespace Varnholt.App.Bench;

/// <summary>The stress scene's root: knows what moves, so the idle phase can stop all of it.</summary>
public sealed class BenchStage : Component
{
    public readonly List<GameObject> tweened = new();
    public ConfettiRain? rain;

    public int cards, coins, labels;
    public int confetti => rain?.pieces.Count ?? 0;

    public void Freeze()
    {
        foreach (var go in tweened) Tweens.Kill(go);
        if (rain != null) rain.enabled = false;
    }
}
