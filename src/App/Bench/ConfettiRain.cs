using System.Numerics;
using Varnholt.Engine.Core;

namespace Varnholt.App.Bench;

/// <summary>
/// Coloured pieces falling and spinning from the top edge to the bottom and starting over, moved in one
/// Update for all of them (a tween per piece would be 150 endless tweens for no gain).
/// </summary>
public sealed class ConfettiRain : Component
{
    public readonly List<Transform> pieces = new();
    readonly List<Vector3> motion = new();
    public float top = 5.5f;
    public float bottom = -5.5f;

    /// <summary>Fall speed in units per second and spin in degrees per second.</summary>
    public void Add(Transform piece, float fallSpeed, float spin)
    {
        pieces.Add(piece);
        motion.Add(new Vector3(fallSpeed, spin, piece.position.X));
    }

    protected override void Update()
    {
        var dt = (float)GameHost.Current.deltaTime;
        var t = (float)GameHost.Current.time;
        for (var i = 0; i < pieces.Count; i++)
        {
            var p = pieces[i];
            var (fall, spin, x) = (motion[i].X, motion[i].Y, motion[i].Z);
            var pos = p.position;
            pos.Y -= fall * dt;
            if (pos.Y < bottom) pos.Y = top;
            pos.X = x + 0.3f * MathF.Sin(t * 2f + i);
            p.position = pos;
            p.localEulerAngles = new Vector3(0, 0, (p.localEulerAngles.Z + spin * dt) % 360f);
        }
    }
}
