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
        Parallel.For(0, list.Count, i => built[i] = Build(list[i], SplitMix.For(seed, StableHash(list[i].name))));
        for (var i = 0; i < list.Count; i++) byFamily[list[i].name] = built[i];
    }

    public IReadOnlyList<string> families => byFamily.Keys.ToList();

    public IReadOnlyList<Design> Of(string family) => byFamily[family];

    static List<Design> Build(IShapeFamily family, SplitMix rng)
    {
        var designs = new List<Design>();
        var seen = new HashSet<string>();
        foreach (var figure in family.Variants(rng))
        {
            if (figure.Count == 0 || figure.Count > LevelSetFile.MaxSlots || !figure.FitsTable(Margin)) continue;
            figure.Centre();
            var slots = figure.ToSlots();
            if (!seen.Add(Fingerprint(slots))) continue;
            if (LookRules.Problems(slots).Any()) continue;
            designs.Add(new Design(family.name, slots));
        }
        return designs.OrderBy(d => d.count).ThenBy(d => d.coveredShare).ToList();
    }

    static string Fingerprint(List<CardData> slots) =>
        string.Join(";", slots.Select(s => $"{s.position.X},{s.position.Y},{s.rotation.Z},{s.sortingOrder}"));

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
