using Varnholt.Engine.Core;
using Varnholt.Engine.Tweening;

namespace Varnholt.App.Bench;

/// <summary>The stress scene's root: knows what moves, so the idle phase can stop all of it.</summary>
public sealed class BenchStage : Component
{
    public readonly List<GameObject> Tweened = new();
    public ConfettiRain? Rain;

    public int Cards, Coins, Labels;
    public int Confetti => Rain?.Pieces.Count ?? 0;

    public void Freeze()
    {
        foreach (var go in Tweened) Tweens.Kill(go);
        if (Rain != null) Rain.Enabled = false;
    }
}
