using System.Numerics;
using Varnholt.Engine.Services;

namespace Varnholt.Engine.Tweening;

/// <summary>
/// The ringing curves of punches and shakes, as offsets from the start that are zero at both ends
/// (so a finished or restarted one is back exactly where it began).
/// </summary>
internal static class TweenOscillation
{
    const float Deg = MathF.PI / 180f;
    static readonly float diagonal = MathF.Sqrt(3f);

    /// <summary>
    /// A punch at progress p as a fraction of its strength: it swings out almost to full strength at
    /// once and rings down to rest over <paramref name="vibrato"/> swings; <paramref name="elasticity"/>
    /// (0..1) is how far the swings on the far side of the start go, compared with the punch side.
    /// </summary>
    internal static float Punch(float p, int vibrato, float elasticity)
    {
        if (p <= 0f || p >= 1f) return 0f;
        var swing = MathF.Sin(MathF.PI * vibrato * p);
        if (swing < 0f) swing *= Math.Clamp(elasticity, 0f, 1f);
        return swing * (1f - p);
    }

    /// <summary>
    /// The corners of a shake: rest, <paramref name="vibrato"/> random points, rest. The first point
    /// leans along (1, 1, 1) so a uniform strength grows every axis; each next one heads back the other
    /// way, turned aside by up to <paramref name="randomness"/> degrees. With fade-out the points shrink
    /// towards the end. A point of (1, 1, 1) means the full strength on every axis.
    /// </summary>
    internal static Vector3[] ShakePoints(Vector3[] reuse, int vibrato, float randomness, bool fadeOut,
        IRandomSource random)
    {
        var points = reuse.Length >= vibrato + 2 ? reuse : new Vector3[vibrato + 2];
        points[0] = Vector3.Zero;
        points[vibrato + 1] = Vector3.Zero;
        var maxTurn = Math.Clamp(randomness, 0f, 180f) * Deg;
        var dir = turn(Vector3.Normalize(Vector3.One), maxTurn, random);
        for (var i = 1; i <= vibrato; i++)
        {
            var fade = fadeOut ? 1f - (i - 1f) / vibrato : 1f;
            points[i] = dir * (diagonal * fade);
            dir = turn(-dir, maxTurn, random);
        }
        return points;
    }

    /// <summary>The shake offset at progress p: straight lines between the corners, evenly timed.</summary>
    internal static Vector3 SampleShake(Vector3[] points, int vibrato, float p)
    {
        var q = p * (vibrato + 1);
        var segment = Math.Min((int)q, vibrato);
        return Vector3.Lerp(points[segment], points[segment + 1], q - segment);
    }

    /// <summary>The unit vector turned by a random angle up to maxTurn towards a random side.</summary>
    static Vector3 turn(Vector3 dir, float maxTurn, IRandomSource random)
    {
        var angle = random.Range(0f, maxTurn);
        var v = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
        var side = v - Vector3.Dot(v, dir) * dir;
        if (side.LengthSquared() < 1e-6f)
            side = Vector3.Cross(dir, MathF.Abs(dir.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
        side = Vector3.Normalize(side);
        return dir * MathF.Cos(angle) + side * MathF.Sin(angle);
    }
}
