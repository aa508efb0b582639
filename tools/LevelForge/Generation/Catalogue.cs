using Varnholt.Game.Levels;
using Varnholt.LevelForge.Geometry;
using Varnholt.LevelForge.Play;
using Varnholt.LevelForge.Shapes;

namespace Varnholt.LevelForge.Generation;

/// <summary>
/// Every family's figures that fit the table with a margin, keep to the slot limit and pass the look
/// rules, sorted by size. Built once per generation; each family draws from its own random stream so
/// adding a family leaves the others' figures unchanged.
/// </summary>
public sealed class Catalogue
{
    /// <summary>Space left between the outermost card and the edge of the shown table.</summary>
    public const float Margin = 0.3f;

    readonly Dictionary<string, List<Design>> byFamily = new();

    public Catalogue(ulong seed, IEnumerable<IShapeFamily> families)
    {
        var list = families.ToList();
        var built = new List<Design>[list.Count];
        Parallel.For(0, list.Count, ForgeSettings.WorkerOptions, i => built[i] = build(list[i], SplitMix.For(seed, StableHash(list[i].Name))));
        for (var i = 0; i < list.Count; i++) byFamily[list[i].Name] = built[i];
    }

    public IReadOnlyList<string> Families => byFamily.Keys.ToList();

    public IReadOnlyList<Design> Of(string family) => byFamily[family];

    /// <summary>Figures that fit the table but failed the look rules, to see what went wrong.</summary>
    public IReadOnlyList<Design> RejectedOf(string family) =>
        rejected.Where(r => r.family == family).Select(r => new Design(r.family, r.slots)).ToList();

    readonly List<(string family, List<CardData> slots)> rejected = new();

    /// <summary>Why a family's figures were turned away, by the first reason each one failed (for the designer).</summary>
    public readonly Dictionary<string, int> Rejections = new();

    List<Design> build(IShapeFamily family, SplitMix rng)
    {
        var designs = new List<Design>();
        var seen = new HashSet<string>();
        foreach (var figure in family.Variants(rng).SelectMany(withPiles))
        {
            if (rejection(figure) is { } why)
            {
                reject(why);
                continue;
            }
            figure.Centre();
            var slots = figure.ToSlots();
            if (!seen.Add(fingerprint(slots))) continue;
            if (LookRules.Problems(slots).FirstOrDefault() is { } problem)
            {
                reject(problem[(problem.IndexOf(':') + 1)..].Split('(')[0].Trim());
                lock (rejected) rejected.Add((family.Name, slots));
                continue;
            }
            designs.Add(new Design(family.Name, slots));
        }
        return designs.OrderBy(d => d.Count).ThenBy(d => d.CoveredShare).ToList();
    }

    /// <summary>Each figure as it is, and with its cards made piles of two and of three, for the larger levels.</summary>
    static IEnumerable<Figure> withPiles(Figure figure)
    {
        yield return figure;
        yield return figure.Stacked(2, PileStep);
        yield return figure.Stacked(3, PileStep);
    }

    const float PileStep = 0.72f;

    static string? rejection(Figure figure) =>
        figure.Count == 0 ? "empty" :
        figure.Count > LevelSetFile.MaxSlots ? "too many cards" :
        !figure.FitsTable(Margin) ? "too large for the table" : null;

    void reject(string why)
    {
        lock (Rejections) Rejections[why] = Rejections.GetValueOrDefault(why) + 1;
    }

    static string fingerprint(List<CardData> slots) =>
        string.Join(";", slots.Select(s => $"{s.Position.X},{s.Position.Y},{s.Rotation.Z},{s.SortingOrder}"));

    /// <summary>FNV-1a: the same number for a name on every run, unlike string.GetHashCode.</summary>
    public static long StableHash(string text)
    {
        var h = 14695981039346656037UL;
        foreach (var ch in text)
        {
            h ^= ch;
            h *= 1099511628211UL;
        }
        return (long)h;
    }
}
