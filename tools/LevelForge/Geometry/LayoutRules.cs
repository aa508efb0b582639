using Varnholt.Engine.Physics;
using Varnholt.Game.Levels;
using Varnholt.LevelForge.Shapes;

namespace Varnholt.LevelForge.Geometry;

/// <summary>
/// What every layout must satisfy for the table to play it as drawn: whole cards on the shown table,
/// no more slots than a doubled deck, no two overlapping cards with the same drawing order (the
/// table would have to pick which lies on top), distinct fixed values and at least one deck value left.
/// </summary>
public static class LayoutRules
{
    public static IEnumerable<string> Problems(LevelConstructSet layout)
    {
        var slots = layout.CardData ?? new List<CardData>();
        if (slots.Count == 0) yield return "has no card slots";
        if (slots.Count > LevelSetFile.MaxSlots) yield return $"has {slots.Count} slots, more than {LevelSetFile.MaxSlots}";
        var boxes = slots.Select(SlotBox.Of).ToArray();
        for (var i = 0; i < boxes.Length; i++)
            if (outsideTable(boxes[i]) is { } where) yield return $"slot {i}: card reaches past the table ({where})";
        for (var i = 0; i < boxes.Length; i++)
            for (var j = i + 1; j < boxes.Length; j++)
                if (slots[i].SortingOrder == slots[j].SortingOrder && boxes[i].Overlaps(boxes[j]))
                    yield return $"slots {i} and {j}: overlap with the same drawing order {slots[i].SortingOrder}";
        var fixedValues = slots.Where(s => s.IsAssigned).Select(s => s.Value).ToList();
        foreach (var twice in fixedValues.GroupBy(v => v).Where(g => g.Count() > 1))
            yield return $"value {twice.Key} is fixed {twice.Count()} times";
        if (DealRules.ValuesLeft(slots) == 0) yield return "fixes every value of the deck, nothing is left to deal";
        if (fixedValues.Count == slots.Count && slots.Count > 0) yield return "fixes every slot";
    }

    static string? outsideTable(in OrientedBox box)
    {
        foreach (var c in CardShapes.Corners(box))
        {
            if (MathF.Abs(c.X) > TableBounds.HalfWidth + 1e-3f) return $"x {c.X:0.###}";
            if (MathF.Abs(c.Y) > TableBounds.HalfHeight + 1e-3f) return $"y {c.Y:0.###}";
        }
        return null;
    }
}
