using System.Numerics;
using Varnholt.Engine.Physics;
using Varnholt.Game.Levels;

namespace Varnholt.LevelForge.Geometry;

/// <summary>
/// How a layout should look: two cards either clearly lie on each other or are clearly apart (no
/// slivers of overlap that cover a card without showing it, no cards all but touching), and no card is
/// so buried under others that its face can hardly be seen once it turns up.
/// </summary>
public static class LookRules
{
    /// <summary>Smallest gap between cards that do not overlap, in world units.</summary>
    public const float MinGap = 0.12f;
    /// <summary>Smallest shared area of two overlapping cards, as a share of a card.</summary>
    public const float MinOverlapShare = 0.06f;
    /// <summary>Smallest share of a card left in view by the cards lying on it.</summary>
    public const float MinVisibleShare = 0.22f;

    const int SamplesX = 10, SamplesY = 14;

    public static IEnumerable<string> Problems(IReadOnlyList<CardData> slots)
    {
        var boxes = slots.Select(SlotBox.Of).ToArray();
        var cardArea = SlotBox.CardArea;
        for (var i = 0; i < boxes.Length; i++)
            for (var j = i + 1; j < boxes.Length; j++)
            {
                if (Vector2.DistanceSquared(boxes[i].Center, boxes[j].Center) > 16f) continue;
                if (boxes[i].Overlaps(boxes[j]))
                {
                    var share = CardShapes.OverlapArea(boxes[i], boxes[j]) / cardArea;
                    if (share < MinOverlapShare) yield return $"slots {i} and {j}: overlap by a sliver ({share:P0} of a card)";
                }
                else
                {
                    var gap = CardShapes.Gap(boxes[i], boxes[j]);
                    if (gap < MinGap) yield return $"slots {i} and {j}: all but touching (gap {gap:0.###})";
                }
            }
        for (var i = 0; i < boxes.Length; i++)
        {
            var visible = VisibleShare(i, boxes, slots);
            if (visible < MinVisibleShare) yield return $"slot {i}: nearly hidden ({visible:P0} in view)";
        }
    }

    /// <summary>Share of card i not under a card with a higher drawing order, sampled on a grid.</summary>
    public static float VisibleShare(int i, OrientedBox[] boxes, IReadOnlyList<CardData> slots)
    {
        var above = new List<int>();
        for (var j = 0; j < boxes.Length; j++)
            if (j != i && slots[j].SortingOrder > slots[i].SortingOrder && boxes[i].Overlaps(boxes[j])) above.Add(j);
        if (above.Count == 0) return 1f;
        var box = boxes[i];
        var seen = 0;
        for (var sx = 0; sx < SamplesX; sx++)
            for (var sy = 0; sy < SamplesY; sy++)
            {
                var u = ((sx + 0.5f) / SamplesX * 2 - 1) * box.HalfExtents.X;
                var v = ((sy + 0.5f) / SamplesY * 2 - 1) * box.HalfExtents.Y;
                var p = box.Center + box.AxisX * u + box.AxisY * v;
                if (!above.Any(j => boxes[j].Contains(p))) seen++;
            }
        return seen / (float)(SamplesX * SamplesY);
    }
}
