using Varnholt.Game.Levels;
using Varnholt.LevelForge.Play;
using Varnholt.LevelForge.Shapes;

namespace Varnholt.LevelForge.Generation;

/// <summary>
/// Builds the level set: the classic layout first, then for each level a family (never the one of the
/// level before), a design of about the planned size and a stock tuned to the level's place on the
/// curve. Every level is tuned on its own deals, so levels can be built in parallel and any one of them
/// rebuilt alone with the same result.
/// </summary>
public sealed class SetGenerator
{
    /// <summary>Deals the player model's share is tuned on: enough to measure it to about a point and a half.</summary>
    public const int TuningDeals = 1000;
    /// <summary>The teaching levels only need to stay above their band's floor, which fewer deals tell.</summary>
    const int TeachingDeals = 300;
    /// <summary>Levels that must be easy enough for anyone: small and mostly face up.</summary>
    public const int EarlyLevels = 12;
    /// <summary>Designs of about its size a family must offer to be given a hard level.</summary>
    const int HardChoice = 60;

    readonly ulong seed;
    readonly int levelCount;
    public Catalogue catalogue { get; }
    readonly string[] plan;

    public SetGenerator(ulong seed, int levelCount)
    {
        this.seed = seed;
        this.levelCount = levelCount;
        catalogue = new Catalogue(seed, Families.All);
        plan = PlanFamilies();
    }

    public ulong tuneSeed => SplitMix.For(seed, Catalogue.StableHash("tuning")).NextULong();

    public string FamilyOf(int level) => plan[level];

    /// <param name="built">told the number of levels built so far after each one (from any worker)</param>
    public GameConstructSet Generate(Action<int>? built = null)
    {
        var layouts = new LevelConstructSet[levelCount];
        var count = 0;
        Parallel.For(0, levelCount, ForgeSettings.WorkerOptions, level =>
        {
            layouts[level] = Build(level).layout;
            built?.Invoke(Interlocked.Increment(ref count));
        });
        return new GameConstructSet { name = "levels", levelSets = layouts.Cast<LevelConstructSet?>().ToList() };
    }

    /// <summary>One level exactly as <see cref="Generate"/> makes it.</summary>
    public TunedLevel Build(int level)
    {
        if (level == 0)
            return new TunedLevel(new LevelConstructSet { name = ClassicLayout.Name, remaining_card = ClassicLayout.Stock, cardData = ClassicLayout.Build().ToSlots() }, double.NaN);
        var deals = level <= DifficultyCurve.TeachingLevels ? TeachingDeals : TuningDeals;
        return new LevelTuner(tuneSeed, deals, (design, stock) => LayoutOf(level, design, stock)).Tune(DifficultyCurve.At(level), Designs(level));
    }

    /// <summary>A design with its stock as a stored layout, with the level's opening run when it has one.</summary>
    LevelConstructSet LayoutOf(int level, Design design, int stock)
    {
        var layout = new LevelConstructSet { name = design.family, remaining_card = stock, cardData = design.slots };
        return OpeningRun.On(level) ? OpeningRun.Apply(layout, design, SplitMix.For(seed, Catalogue.StableHash("opening"), level)) : layout;
    }

    /// <summary>The designs a level may use: for the first levels only open ones, with most cards on view.</summary>
    IReadOnlyList<Design> Designs(int level)
    {
        var all = catalogue.Of(plan[level]);
        if (level > EarlyLevels) return all;
        var open = all.Where(d => d.coveredShare <= 0.5).ToList();
        return open.Count > 0 ? open : all;
    }

    /// <summary>
    /// The family of every level: one of the families that have designs near the planned size, not the
    /// one before, favouring those used longest ago so the set keeps changing. After the first levels the
    /// rests go to the gentle families and the other levels to the demanding ones.
    /// </summary>
    string[] PlanFamilies()
    {
        var families = new string[levelCount];
        families[0] = ClassicLayout.Name;
        var lastUsed = catalogue.families.ToDictionary(f => f, _ => -1);
        var gentle = Families.All.Where(f => f.gentle).Select(f => f.name).ToHashSet();
        for (var level = 1; level < levelCount; level++)
        {
            var place = DifficultyCurve.At(level);
            var fitting = catalogue.families
                .Where(f => f != families[level - 1] && catalogue.Of(f).Any(d => Math.Abs(d.count - place.size) <= Math.Max(3, place.size * 0.2) &&
                            (level > EarlyLevels || d.coveredShare <= 0.5)))
                .OrderBy(f => lastUsed[f]).ThenBy(f => f, StringComparer.Ordinal).ToList();
            var usable = level <= EarlyLevels ? fitting : fitting.Where(f => gentle.Contains(f) == place.rest).ToList();
            // A hard level goes to a family with many designs of about its size, for the tuner to find a hard one among.
            if (place.hard && level > EarlyLevels)
                usable = usable.Where(f => catalogue.Of(f).Count(d => d.count >= place.size * 0.6 && d.count <= place.size * 1.5) >= HardChoice).ToList();
            if (usable.Count == 0) usable = fitting;
            if (usable.Count == 0)
                usable = catalogue.families.Where(f => f != families[level - 1]).OrderBy(f => lastUsed[f]).ToList();
            var rng = SplitMix.For(seed, Catalogue.StableHash("plan"), level);
            var pick = usable[rng.Range(0, Math.Min(3, usable.Count))];
            families[level] = pick;
            lastUsed[pick] = level;
        }
        return families;
    }
}
