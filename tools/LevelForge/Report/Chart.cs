/*
 * Draws a chart straight into a raster that the constructor sizes and fills with the paper colour.
 * The constructor also fixes the plot area and both value ranges, and X and Y use these to turn
 * values into pixels for the scales, rules, dots and lines. Nothing is kept as an object to
 * redraw, so later calls paint over earlier ones. Draw the scales first, then the data, then the
 * frame and a legend inside the plot, and call Save last.
 */
using System.Globalization;

namespace Varnholt.LevelForge.Report;

/// <summary>
/// A line chart painted into a raster: a plot area with scales on the left, the right and the bottom,
/// axis titles, lines, dots, dashed rules and a legend inside the plot or under it. Values map linearly to pixels.
/// </summary>
public sealed class Chart
{
    public const uint Paper = 0xFFFFFF, Grid = 0xE6E6E6, Ink = 0x333333;
    /// <summary>
    /// Pixels along one side of a font cell, for ordinary text and for titles.
    /// </summary>
    const int TextCell = 2, TitleCell = 3;
    /// <summary>From the bottom of the plot to the top of the bottom title, below the scale's numbers.</summary>
    const int BottomTitleGap = 64;

    readonly Raster raster;
    readonly int left, top, plotW, plotH;
    readonly double xMin, xMax, yMin, yMax;

    /// <summary>
    /// The margins are what the plot leaves free for scales, titles and a legend below. A width of
    /// 1600 with margins of 160 and 40 gives a plot 1400 wide. Each range needs two different ends,
    /// because X and Y divide by their difference.
    /// </summary>
    public Chart(int width, int height, (int left, int right, int top, int bottom) margins, (double min, double max) x, (double min, double max) y)
    {
        raster = new Raster(width, height);
        raster.Fill(Paper);
        (left, top) = (margins.left, margins.top);
        plotW = width - margins.left - margins.right;
        plotH = height - margins.top - margins.bottom;
        (xMin, xMax, yMin, yMax) = (x.min, x.max, y.min, y.max);
    }

    /// <summary>
    /// Puts xMin on the left edge and xMax on the right one. Nothing is clamped, so a value outside
    /// the range lands outside the plot.
    /// </summary>
    public int X(double x) => left + (int)Math.Round((x - xMin) / (xMax - xMin) * plotW);
    /// <summary>
    /// Pixel rows count downwards, so the share is turned over: yMax falls on the top edge and yMin
    /// on the bottom one.
    /// </summary>
    public int Y(double y) => top + (int)Math.Round((1 - (y - yMin) / (yMax - yMin)) * plotH);

    /// <summary>Grid lines and numbers up the left side every <paramref name="step"/>.</summary>
    public void LeftScale(double step, Func<double, string> label)
    {
        // The small allowance keeps the top line when repeated adding overshoots: 0.1 added three
        // times comes out just above 0.3. The step must be positive or the loop does not end.
        for (var v = yMin; v <= yMax + 1e-9; v += step)
        {
            HRule(v, Grid, dash: 0);
            Text(left - 10, Y(v) - 7, label(v), Ink, TextCell, Align.Right);
        }
    }

    /// <summary>Numbers up the right side for a second quantity drawn on the same height, from 0 to <paramref name="max"/>.</summary>
    public void RightScale(double max, int steps, uint colour)
    {
        // Steps counts the intervals, so one more number than that is written, and it must be at
        // least 1. Multiplying before dividing keeps the spacing even: with a height of 480 and 5
        // steps, the number for k = 2 sits 192 pixels above the bottom.
        for (var k = 0; k <= steps; k++)
            Text(left + plotW + 10, top + plotH - k * plotH / steps - 7, ((int)Math.Round(max * k / steps)).ToString(CultureInfo.InvariantCulture), colour, TextCell, Align.Left);
    }

    /// <summary>
    /// Starts at the given first value and not at xMin, so a range that begins at 1 can still be
    /// marked at 50, 100 and so on.
    /// </summary>
    public void BottomScale(double step, double first)
    {
        for (var v = first; v <= xMax + 1e-9; v += step)
        {
            vRule(X(v), Grid);
            Text(X(v), top + plotH + 10, v.ToString(CultureInfo.InvariantCulture), Ink, TextCell, Align.Centre);
        }
    }

    /// <summary>
    /// The side titles stand at fixed distances from the picture's edges, not from the plot, so the
    /// margins must leave room for them beside the scale numbers.
    /// </summary>
    public void Titles(string bottom, string leftTitle, string? rightTitle = null, uint rightColour = Ink)
    {
        Text(left + plotW / 2, top + plotH + BottomTitleGap, bottom, Ink, TitleCell, Align.Centre);
        verticalText(14, top + plotH / 2, leftTitle, Ink);
        if (rightTitle != null) verticalText(raster.Width - 34, top + plotH / 2, rightTitle, rightColour);
    }

    /// <summary>
    /// Draws the bottom and left axes only. Called after the scales, it covers the grid lines that
    /// fall on those two edges.
    /// </summary>
    public void Frame()
    {
        for (var x = left; x <= left + plotW; x++) raster.Set(x, top + plotH, Ink);
        vRule(left, Ink);
    }

    /// <summary>
    /// NaN for either end means the plot's own edge.
    /// </summary>
    public void HRule(double y, uint colour, int dash, double from = double.NaN, double to = double.NaN)
    {
        var x0 = double.IsNaN(from) ? left : X(from);
        var x1 = double.IsNaN(to) ? left + plotW : X(to);
        // Zero means solid and is tested first, which also avoids dividing by it. Dashes are
        // counted from the picture's left edge, so rules with the same dash line up. With a dash
        // of 6, pixels 156 to 161 are drawn and 162 to 167 left out.
        for (var x = x0; x <= x1; x++)
            if (dash == 0 || x / dash % 2 == 0) raster.Set(x, Y(y), colour);
    }

    void vRule(int x, uint colour)
    {
        for (var y = top; y <= top + plotH; y++) raster.Set(x, y, colour);
    }

    public void Dots(IEnumerable<(double x, double y)> points, uint colour)
    {
        foreach (var (x, y) in points) raster.FillRect(X(x) - 1, Y(y) - 1, 3, 3, colour);
    }

    /// <summary>
    /// Joins the points in the order given, so a single point draws nothing.
    /// </summary>
    public void Line(IEnumerable<(double x, double y)> points, uint colour, bool thick = false, int dash = 0)
    {
        (int x, int y)? last = null;
        // Runs on across the segments. Restarting at each point would turn a dashed line solid
        // wherever the points lie closer together than one dash.
        var run = 0;
        foreach (var (px, py) in points)
        {
            var p = (x: X(px), y: Y(py));
            if (last is { } a)
            {
                // One step per pixel along the longer axis leaves no gaps. The minimum of 1 avoids
                // dividing by zero when two points fall on the same pixel.
                var steps = Math.Max(1, Math.Max(Math.Abs(p.x - a.x), Math.Abs(p.y - a.y)));
                for (var s = 0; s <= steps; s++, run++)
                {
                    if (dash > 0 && run / dash % 2 == 1) continue;
                    var x = a.x + (p.x - a.x) * s / steps;
                    var y = a.y + (p.y - a.y) * s / steps;
                    if (thick) raster.FillRect(x - 1, y - 1, 3, 3, colour);
                    else raster.Set(x, y, colour);
                }
            }
            last = p;
        }
    }

    /// <summary>
    /// Shapes only the legend's sample, so the caller picks the mark that matches how the series
    /// was drawn.
    /// </summary>
    public enum Mark { Line, ThickLine, Dots, Dashed }

    /// <summary>A boxed legend inside the plot, its top left corner at the given share of the plot's width and height.</summary>
    public void Legend(double atX, double atY, IReadOnlyList<(uint colour, Mark mark, string label)> entries)
    {
        var (width, height) = legendSize(entries, 1);
        // Kept inside the plot whatever the labels' length.
        var x0 = Math.Min(left + (int)(atX * plotW), left + plotW - width - 8);
        var y0 = Math.Min(top + (int)(atY * plotH), top + plotH - height - 8);
        legend(x0, y0, entries, 1);
    }

    /// <summary>
    /// A boxed legend in columns, centred under the bottom title, for a plot with no room to spare: the
    /// picture's bottom margin must hold it.
    /// </summary>
    public void LegendBelow(int columns, IReadOnlyList<(uint colour, Mark mark, string label)> entries)
    {
        // The box starts 104 pixels under the plot (64 to the title and 40 more), so the bottom
        // margin needs that plus the box's height.
        var (width, _) = legendSize(entries, columns);
        legend(left + (plotW - width) / 2, top + plotH + BottomTitleGap + 40, entries, columns);
    }

    const int LegendRow = 22, Swatch = 36, LegendPad = 10;

    /// <summary>
    /// Three pads go before the swatch, between swatch and label, and after the label. The widest
    /// label sets the width of every column. The list must not be empty, because Max throws then.
    /// </summary>
    static int legendColumnWidth(IReadOnlyList<(uint colour, Mark mark, string label)> entries) =>
        LegendPad * 3 + Swatch + entries.Max(e => LabelFont.Width(e.label)) * TextCell;

    static (int width, int height) legendSize(IReadOnlyList<(uint colour, Mark mark, string label)> entries, int columns)
    {
        // Rounds up: 5 entries in 2 columns take 3 rows.
        var rows = (entries.Count + columns - 1) / columns;
        // The last row needs no gap below its text, so that gap is taken off and the padding is
        // equal above and below.
        return (legendColumnWidth(entries) * columns, LegendPad * 2 + rows * LegendRow - (LegendRow - LabelFont.Rows * TextCell));
    }

    void legend(int x0, int y0, IReadOnlyList<(uint colour, Mark mark, string label)> entries, int columns)
    {
        var (width, height) = legendSize(entries, columns);
        var rows = (entries.Count + columns - 1) / columns;
        var columnWidth = legendColumnWidth(entries);
        // Blanks whatever was drawn beneath the box, so a legend inside the plot comes after the
        // lines.
        raster.FillRect(x0, y0, width, height, Paper);
        for (var x = x0; x < x0 + width; x++)
        {
            raster.Set(x, y0, Ink);
            raster.Set(x, y0 + height - 1, Ink);
        }
        for (var y = y0; y < y0 + height; y++)
        {
            raster.Set(x0, y, Ink);
            raster.Set(x0 + width - 1, y, Ink);
        }
        for (var i = 0; i < entries.Count; i++)
        {
            var (colour, mark, label) = entries[i];
            // Entries fill a column downwards before the next one starts: with 3 rows, entry 3
            // opens the second column.
            var cx = x0 + i / rows * columnWidth;
            var rowTop = y0 + LegendPad + i % rows * LegendRow;
            var y = rowTop + LabelFont.Rows * TextCell / 2;
            // The offset from cx runs from 10 to 45, which gives four dots (16, 24, 32, 40) or
            // three dashes starting at 12, 24 and 36.
            for (var x = cx + LegendPad; x < cx + LegendPad + Swatch; x++)
                switch (mark)
                {
                    case Mark.Dots when (x - cx) % 8 == 0: raster.FillRect(x - 1, y - 1, 3, 3, colour); break;
                    case Mark.Dashed when (x - cx) / 6 % 2 == 0: raster.Set(x, y, colour); break;
                    case Mark.Line: raster.Set(x, y, colour); break;
                    case Mark.ThickLine: raster.FillRect(x, y - 1, 1, 3, colour); break;
                }
            Text(cx + LegendPad * 2 + Swatch, rowTop, label, Ink, TextCell, Align.Left);
        }
    }

    public enum Align { Left, Centre, Right }

    /// <summary>
    /// The alignment says which part of the text x marks, while y is the top of the letters.
    /// </summary>
    public void Text(int x, int y, string text, uint colour, int cell, Align align)
    {
        var width = LabelFont.Width(text) * cell;
        x -= align switch { Align.Right => width, Align.Centre => width / 2, _ => 0 };
        foreach (var ch in text)
        {
            foreach (var (column, r) in LabelFont.Cells(ch)) raster.FillRect(x + column * cell, y + r * cell, cell, cell, colour);
            // One empty cell separates the letters.
            x += (LabelFont.Columns + 1) * cell;
        }
    }

    /// <summary>Text turned a quarter left, reading upwards, centred on (x, y).</summary>
    void verticalText(int x, int y, string text, uint colour)
    {
        var length = LabelFont.Width(text) * TitleCell;
        var baseY = y + length / 2;
        foreach (var ch in text)
        {
            // A letter's columns climb from baseY and its rows run to the right. The added 1 is
            // there because FillRect starts at a cell's top edge, so column 0 ends just above
            // baseY.
            foreach (var (column, r) in LabelFont.Cells(ch)) raster.FillRect(x + r * TitleCell, baseY - (column + 1) * TitleCell, TitleCell, TitleCell, colour);
            baseY -= (LabelFont.Columns + 1) * TitleCell;
        }
    }

    public void Save(string path) => raster.Save(path);
}
