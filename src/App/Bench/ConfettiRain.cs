using System.Numerics;
using Varnholt.Engine.Core;

namespace Varnholt.App.Bench;

/// <summary>
/// Coloured pieces falling and spinning from the top edge to the bottom and starting over, moved in one
/// Update for all of them (a tween per piece would be 150 endless tweens for no gain).
/// </summary>
public sealed class ConfettiRain : Component
{
    public readonly List<Transform> Pieces = new();
    readonly List<Vector3> motion = new();
    public float Top = 5.5f;
    public float Bottom = -5.5f;

    /// <summary>Fall speed in units per second and spin in degrees per second.</summary>
    public void Add(Transform piece, float fallSpeed, float spin)
    {
        Pieces.Add(piece);
        motion.Add(new Vector3(fallSpeed, spin, piece.Position.X));
    }

    protected override void Update()
    {
        var dt = (float)GameHost.Current.DeltaTime;
        var t = (float)GameHost.Current.Time;
        for (var i = 0; i < Pieces.Count; i++)
        {
            var p = Pieces[i];
            var (fall, spin, x) = (motion[i].X, motion[i].Y, motion[i].Z);
            var pos = p.Position;
            pos.Y -= fall * dt;
            if (pos.Y < Bottom) pos.Y = Top;
            pos.X = x + 0.3f * MathF.Sin(t * 2f + i);
            p.Position = pos;
            p.LocalEulerAngles = new Vector3(0, 0, (p.LocalEulerAngles.Z + spin * dt) % 360f);
        }
    }
}
