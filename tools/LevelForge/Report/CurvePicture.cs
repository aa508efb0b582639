using System.Globalization;
using Varnholt.LevelForge.Shapes;

namespace Varnholt.LevelForge.Report;

/// <summary>
/// The curve as a picture (PNG): per level the share of deals the player model clears (blue dots, with
/// the mean of ten levels as a dark blue line), the solver's share (green), the table size on the right
/// scale of 0 to 104 cards (tan), and the 35 % and 25 % lines the curve must stay above (red).
/// </summary>
public static class CurvePicture
{
    const int Width = 1500, Height = 640, Left = 80, Right = 70, Top = 30, Bottom = 50;
    const uint Paper = 0xFFFFFF, Grid = 0xE6E6E6, Ink = 0x333333, Player = 0x7FA3E0, Mean = 0x1D3F8A,
        SolverInk = 0x2E8B57, Size = 0xC9A66B, Limit = 0xD04A4A;

    public static Raster Draw(IReadOnlyList<LevelFigures> rows)
    {
        var levels = rows.Where(r => r.level > 0).OrderBy(r => r.level).ToList();
        var maxLevel = Math.Max(2, levels.Max(r => r.level));
        var plotW = Width - Left - Right;
        var plotH = Height - Top - Bottom;
        int X(double level) => Left + (int)Math.Round((level - 1) / (maxLevel - 1) * plotW);
        int Y(double share) => Top + (int)Math.Round((1 - share) * plotH);
        var r = new Raster(Width, Height);
        r.Fill(Paper);
        for (var p = 0; p <= 10; p++)
        {
            HLine(r, Left, Left + plotW, Y(p / 10.0), Grid, dash: 0);
            Text(r, Left - 12, Y(p / 10.0) - 7, (p * 10).ToString(CultureInfo.InvariantCulture), Ink, alignRight: true);
            Text(r, Left + plotW + 8, Y(p / 10.0) - 7, ((int)Math.Round(p * 10.4)).ToString(CultureInfo.InvariantCulture), Size, alignRight: false);
        }
        for (var level = 100; level <= maxLevel; level += 100)
        {
            VLine(r, X(level), Top, Top + plotH, Grid);
            Text(r, X(level) + 6, Top + plotH + 10, level.ToString(CultureInfo.InvariantCulture), Ink, alignRight: true);
        }
        HLine(r, Left, X(Math.Min(50, maxLevel)), Y(0.35), Limit, dash: 8);
        HLine(r, Left, Left + plotW, Y(0.25), Limit, dash: 8);
        Polyline(r, levels.Select(l => (X(l.level), Top + (int)Math.Round((1 - l.slots / 104.0) * plotH))), Size);
        foreach (var l in levels) Dot(r, X(l.level), Y(l.playerRate), Player);
        Polyline(r, levels.Select(l => (X(l.level), Y(l.solverRate))), SolverInk);
        Polyline(r, RunningMean(levels).Select(p => (X(p.level), Y(p.mean))), Mean, thick: true);
        HLine(r, Left, Left + plotW, Top + plotH, Ink, dash: 0);
        VLine(r, Left, Top, Top + plotH, Ink);
        return r;
    }

    static IEnumerable<(int level, double mean)> RunningMean(List<LevelFigures> levels)
    {
        for (var i = 0; i < levels.Count; i++)
        {
            var from = Math.Max(0, i - 4);
            var to = Math.Min(levels.Count - 1, i + 5);
            yield return (levels[i].level, levels.Skip(from).Take(to - from + 1).Average(l => l.playerRate));
        }
    }

    static void Dot(Raster r, int x, int y, uint colour) => r.FillRect(x - 1, y - 1, 3, 3, colour);

    static void HLine(Raster r, int x0, int x1, int y, uint colour, int dash)
    {
        for (var x = x0; x <= x1; x++)
            if (dash == 0 || x / dash % 2 == 0) r.Set(x, y, colour);
    }

    static void VLine(Raster r, int x, int y0, int y1, uint colour)
    {
        for (var y = y0; y <= y1; y++) r.Set(x, y, colour);
    }

    static void Polyline(Raster r, IEnumerable<(int x, int y)> points, uint colour, bool thick = false)
    {
        (int x, int y)? last = null;
        foreach (var p in points)
        {
            if (last is { } a)
            {
                var steps = Math.Max(Math.Abs(p.x - a.x), Math.Abs(p.y - a.y));
                for (var s = 0; s <= steps; s++)
                {
                    var x = a.x + (p.x - a.x) * s / Math.Max(1, steps);
                    var y = a.y + (p.y - a.y) * s / Math.Max(1, steps);
                    r.Set(x, y, colour);
                    if (thick) r.FillRect(x - 1, y - 1, 3, 3, colour);
                }
            }
            last = p;
        }
    }

    static void Text(Raster r, int x, int y, string digits, uint colour, bool alignRight)
    {
        const int cell = 3;
        var width = digits.Length * (BlockFont.Columns + 1) * cell;
        if (alignRight) x -= width;
        foreach (var ch in digits)
        {
            foreach (var (column, row) in BlockFont.Cells(ch))
                r.FillRect(x + column * cell, y + row * cell, cell, cell, colour);
            x += (BlockFont.Columns + 1) * cell;
        }
    }
}
