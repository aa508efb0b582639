using System.Numerics;

namespace Varnholt.Game.Table.Keyboard;

/// <summary>
/// Which target an arrow key leads to: of those lying that way (within 60 degrees either side of the
/// arrow), the nearest, with sideways distance counting double, so Down from a card goes to the card
/// below it rather than to a nearer one beside it.
/// </summary>
public static class FocusDirection
{
    /// <summary>Sideways distance weighs this much more than distance along the arrow.</summary>
    const float SidewaysWeight = 2f;
    /// <summary>tan(60 degrees): a target further sideways than this times its distance along the arrow is not that way.</summary>
    const float ConeSlope = 1.732f;

    /// <param name="offset">A target's position relative to the focused one, in the arrow's space.</param>
    /// <param name="direction">A unit arrow.</param>
    /// <param name="from">The focused target, never chosen.</param>
    public static T? Nearest<T>(IReadOnlyList<T> targets, Func<T, Vector2> offset, Vector2 direction, T from) where T : class
    {
        T? best = null;
        var bestScore = float.MaxValue;
        foreach (var target in targets)
        {
            if (ReferenceEquals(target, from)) continue;
            var d = offset(target);
            var along = Vector2.Dot(d, direction);
            var sideways = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            if (along <= 0 || sideways > along * ConeSlope) continue;
            var score = along + SidewaysWeight * sideways;
            if (score < bestScore)
            {
                bestScore = score;
                best = target;
            }
        }
        return best;
    }
}
