using System.Numerics;

namespace Varnholt.Engine.Input;

/// <summary>Where the keyboard focus goes next: reading order for Tab, the nearest button for an arrow key.</summary>
internal static class FocusOrder
{
    /// <summary>Less than this many pixels ahead is not "that way".</summary>
    const float MinStep = 0.5f;
    /// <summary>A pixel to the side counts this much more than a pixel ahead, so the focus keeps to its line.</summary>
    const float SidewaysWeight = 2f;

    /// <summary>
    /// Top to bottom, left to right. Buttons whose centres are closer in height than half the smaller
    /// one's height share a line, so a row of slightly staggered buttons still reads left to right.
    /// </summary>
    public static void SortForReading(List<FocusTarget> targets)
    {
        targets.Sort(static (a, b) => a.Centre.Y != b.Centre.Y ? a.Centre.Y.CompareTo(b.Centre.Y) : a.Centre.X.CompareTo(b.Centre.X));
        int row = 0, head = 0;
        for (var i = 0; i < targets.Count; i++)
        {
            var t = targets[i];
            if (i > head && t.Centre.Y - targets[head].Centre.Y > Math.Min(targets[head].Height, t.Height) / 2)
            {
                row++;
                head = i;
            }
            targets[i] = t with { Row = row };
        }
        targets.Sort(static (a, b) =>
            a.Row != b.Row ? a.Row.CompareTo(b.Row) : a.Centre.X != b.Centre.X ? a.Centre.X.CompareTo(b.Centre.X) : a.Centre.Y.CompareTo(b.Centre.Y));
    }

    /// <summary>
    /// The index of the nearest button ahead of <paramref name="from"/> in the direction (y down), or -1.
    /// Buttons within 45 degrees of the direction come first; only when there is none does one further
    /// to the side count, so Right never skips a button on the same line for one below it.
    /// </summary>
    public static int Nearest(List<FocusTarget> targets, int from, Vector2 direction)
    {
        var origin = targets[from].Centre;
        int inCone = -1, outside = -1;
        float inConeScore = float.MaxValue, outsideScore = float.MaxValue;
        for (var i = 0; i < targets.Count; i++)
        {
            if (i == from) continue;
            var d = targets[i].Centre - origin;
            var along = Vector2.Dot(d, direction);
            if (along < MinStep) continue;
            var across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            var score = along + SidewaysWeight * across;
            if (across <= along)
            {
                if (score < inConeScore) (inCone, inConeScore) = (i, score);
            }
            else if (score < outsideScore) (outside, outsideScore) = (i, score);
        }
        return inCone >= 0 ? inCone : outside;
    }
}
