using System.Numerics;
using Varnholt.Game.Levels;
using Varnholt.Game.Table;
using Varnholt.LevelForge.Geometry;

namespace Varnholt.LevelForge.Shapes;

/// <summary>
/// A layout while it is designed: cards in the order they were added, plus the family it belongs to.
/// Drawing orders are only handed out at the end (<see cref="ToSlots"/>), every card its own, so two
/// cards that overlap can never share an order.
/// </summary>
public sealed class Figure(string family)
{
    public string Family { get; } = family;
    public List<PlacedCard> Cards { get; } = new();

    public int Count => Cards.Count;

    public void Add(float x, float y, float angle = 0, int layer = 0) => Cards.Add(new PlacedCard(x, y, angle, layer));

    /// <summary>A card <paramref name="dx"/> right of the axis x = <paramref name="axis"/> and its mirror image; a card on the axis is added once.</summary>
    public void AddMirrored(float axis, float dx, float y, float angle = 0, int layer = 0)
    {
        if (MathF.Abs(dx) < 0.01f)
        {
            Add(axis, y, 0, layer);
            return;
        }
        Add(axis - dx, y, -angle, layer);
        Add(axis + dx, y, angle, layer);
    }

    /// <summary>
    /// The same figure with every card made a pile of <paramref name="depth"/> cards, each stepping
    /// down its card's own length so a strip of the one beneath stays in view. Piles keep the order the
    /// cards had: a pile lies wholly on the piles its card lay on.
    /// </summary>
    public Figure Stacked(int depth, float step)
    {
        var f = new Figure(Family);
        foreach (var c in Cards)
        {
            var (sin, cos) = MathF.SinCos(c.Angle * MathF.PI / 180f);
            for (var k = 0; k < depth; k++)
            {
                var down = (k - (depth - 1) * 0.5f) * step;
                f.Add(c.X + sin * down, c.Y - cos * down, c.Angle, c.Layer);
            }
        }
        return f;
    }

    /// <summary>The rectangle the cards' corners span, in world units.</summary>
    public (float minX, float maxX, float minY, float maxY) Extents()
    {
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        foreach (var c in Cards)
        {
            var (sin, cos) = MathF.SinCos(c.Angle * MathF.PI / 180f);
            var reachX = MathF.Abs(cos) * CardSprites.CardWidth * 0.5f + MathF.Abs(sin) * CardSprites.CardHeight * 0.5f;
            var reachY = MathF.Abs(sin) * CardSprites.CardWidth * 0.5f + MathF.Abs(cos) * CardSprites.CardHeight * 0.5f;
            minX = MathF.Min(minX, c.X - reachX);
            maxX = MathF.Max(maxX, c.X + reachX);
            minY = MathF.Min(minY, c.Y - reachY);
            maxY = MathF.Max(maxY, c.Y + reachY);
        }
        return (minX, maxX, minY, maxY);
    }

    /// <summary>Moves the figure so its extents are centred on the table.</summary>
    public void Centre()
    {
        if (Cards.Count == 0) return;
        var (minX, maxX, minY, maxY) = Extents();
        var dx = (minX + maxX) * 0.5f;
        var dy = (minY + maxY) * 0.5f;
        for (var i = 0; i < Cards.Count; i++)
            Cards[i] = Cards[i] with { X = Cards[i].X - dx, Y = Cards[i].Y - dy };
    }

    /// <summary>Whether the centred figure leaves at least <paramref name="margin"/> inside the shown table.</summary>
    public bool FitsTable(float margin)
    {
        var (minX, maxX, minY, maxY) = Extents();
        return maxX - minX <= 2 * (TableBounds.HalfWidth - margin) && maxY - minY <= 2 * (TableBounds.HalfHeight - margin);
    }

    /// <summary>
    /// The stored slots, listed in rising drawing order (orders 1, 2, 3, ...): by layer, then by the
    /// order the cards were added. Positions are rounded so the file stays readable.
    /// </summary>
    public List<CardData> ToSlots()
    {
        var ordered = Cards.Select((c, i) => (c, i)).OrderBy(p => p.c.Layer).ThenBy(p => p.i).Select(p => p.c).ToList();
        var slots = new List<CardData>(ordered.Count);
        for (var i = 0; i < ordered.Count; i++)
        {
            var c = ordered[i];
            var angle = MathF.Round(c.Angle * 10f) / 10f;
            var rotation = MathF.Abs(angle) < 0.05f ? Quaternion.Identity : SlotBox.Turn(angle);
            var position = new Vector3(round(c.X), round(c.Y), 0);
            slots.Add(new CardData(position, rotation, i + 1, false, false, 0));
        }
        return slots;
    }

    static float round(float v)
    {
        var r = MathF.Round(v * 1000f) / 1000f;
        return r == 0 ? 0 : r;
    }
}
