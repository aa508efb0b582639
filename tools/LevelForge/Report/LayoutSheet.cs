/*
 * Paints layouts into one Raster, four panels to a row, from left to right and top to bottom. Draw
 * sizes the sheet, then for each layout fills the table, draws the cards and puts the number on
 * last so that no card hides it. One fixed scale turns table units into pixels.
 */
using System.Globalization;
using System.Numerics;
using Varnholt.Engine.Physics;
using Varnholt.Game.Levels;
using Varnholt.LevelForge.Geometry;
using Varnholt.LevelForge.Play;
using Varnholt.LevelForge.Shapes;

namespace Varnholt.LevelForge.Report;

/// <summary>
/// A contact sheet of layouts as the table shows them at the start: open cards face up, covered ones
/// showing their backs, each panel the shown table with its level number in the corner.
/// </summary>
public static class LayoutSheet
{
    const int Scale = 16, Pad = 6, PerRow = 4;
    const uint Table = 0x1E5C3A, Face = 0xF4F1E8, Back = 0x2B4C9B, Edge = 0x20252E, Label = 0xFFD75E, Paper = 0x111418;

    public static Raster Draw(IReadOnlyList<(int level, LevelConstructSet layout)> layouts)
    {
        var panelW = (int)(TableBounds.HalfWidth * 2 * Scale);
        var panelH = (int)(TableBounds.HalfHeight * 2 * Scale);
        // Rounds up: five layouts give (5 + 3) / 4 = 2 rows.
        var rows = (layouts.Count + PerRow - 1) / PerRow;
        var sheet = new Raster(PerRow * (panelW + Pad) + Pad, rows * (panelH + Pad) + Pad);
        sheet.Fill(Paper);
        for (var k = 0; k < layouts.Count; k++)
        {
            var ox = Pad + k % PerRow * (panelW + Pad);
            var oy = Pad + k / PerRow * (panelH + Pad);
            sheet.FillRect(ox, oy, panelW, panelH, Table);
            drawLayout(sheet, ox, oy, layouts[k].layout);
            drawNumber(sheet, ox + 6, oy + 6, layouts[k].level);
        }
        return sheet;
    }

    static void drawLayout(Raster sheet, int ox, int oy, LevelConstructSet layout)
    {
        var slots = layout.CardData!;
        var cover = new CoverGraph(slots);
        // Paints from low to high sorting order so that upper cards cover lower ones. The indices
        // are sorted, not the slots, because CoveredBy is looked up by slot position.
        foreach (var i in Enumerable.Range(0, slots.Count).OrderBy(i => slots[i].SortingOrder))
        {
            var world = SlotBox.Of(slots[i]);
            // Table Y points up and picture Y points down, so Y is subtracted from the top edge;
            // the angle below is negated for the same reason.
            var centre = new Vector2(ox + (world.Center.X + TableBounds.HalfWidth) * Scale, oy + (TableBounds.HalfHeight - world.Center.Y) * Scale);
            var angle = -MathF.Atan2(world.AxisX.Y, world.AxisX.X);
            var box = new OrientedBox(centre, angle, world.HalfExtents * Scale);
            sheet.FillBox(box, cover.CoveredBy[i] == 0 ? Face : Back, Edge, 1.5f);
        }
    }

    static void drawNumber(Raster sheet, int x, int y, int number)
    {
        const int cell = 3;
        foreach (var ch in number.ToString(CultureInfo.InvariantCulture))
        {
            foreach (var (column, row) in BlockFont.Cells(ch))
                sheet.FillRect(x + column * cell, y + row * cell, cell, cell, Label);
            // One blank column separates the digits.
            x += (BlockFont.Columns + 1) * cell;
        }
    }
}
