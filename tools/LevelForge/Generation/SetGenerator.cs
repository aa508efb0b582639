using System.Collections.Concurrent;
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
    /// <summary>The same for the other demanding levels: fewer, so enough families stay in turn.</summary>
    const int DemandingChoice = 15;

    readonly ulong seed;
    readonly int levelCount;
    public Catalogue Catalogue { get; }
    readonly string[] plan;

    public SetGenerator(ulong seed, int levelCount)
    {
        this.seed = seed;
        this.levelCount = levelCount;
        Catalogue = new Catalogue(seed, Families.All);
        plan = planFamilies();
    }

    public ulong TuneSeed => SplitMix.For(seed, Catalogue.StableHash("tuning")).NextULong();

    public string FamilyOf(int level) => plan[level];

    /// <param name="built">told the number of levels built so far after each one (from any worker)</param>
    /// <param name="kept">a level's layout to keep as it is rather than tune it again; null to tune it</param>
    public GameConstructSet Generate(Action<int>? built = null, Func<int, LevelConstructSet?>? kept = null)
    {
        var layouts = new LevelConstructSet[levelCount];
        var count = 0;
        void make(IEnumerable<int> levels, Func<int, LevelConstructSet> build) =>
            // One level at a time to the next free worker: when only a few scattered levels are made again,
            // fixed ranges would leave one worker with several costly ones.
            Parallel.ForEach(Partitioner.Create(levels, EnumerablePartitionerOptions.NoBuffering), ForgeSettings.WorkerOptions, level =>
            {
                layouts[level] = kept?.Invoke(level) ?? build(level);
                built?.Invoke(Interlocked.Increment(ref count));
            });
        var all = Enumerable.Range(0, levelCount).ToList();
        make(all.Where(l => !DifficultyCurve.InRhythm(l)), level => Build(level).Layout);
        // The tenths and the rests once the levels between them are made, each ten's median measured once.
        var medians = new ConcurrentDictionary<int, Lazy<double>>();
        make(all.Where(DifficultyCurve.InRhythm), level => Build(level, l => layouts[l],
            m => medians.GetOrAdd(DifficultyCurve.Between(level).First(), _ => new Lazy<double>(m)).Value).Layout);
        return new GameConstructSet { Name = "levels", LevelSets = layouts.Cast<LevelConstructSet?>().ToList() };
    }

    /// <summary>One level exactly as <see cref="Generate"/> makes it.</summary>
    /// <param name="between">for a tenth or a rest, the layouts of the levels between them in its ten; when none are given they are made too</param>
    public TunedLevel Build(int level, Func<int, LevelConstructSet>? between = null) =>
        Build(level, between ?? (l => Build(l).Layout), median => median());

    TunedLevel Build(int level, Func<int, LevelConstructSet> between, Func<Func<double>, double> median)
    {
        if (level == 0)
            return new TunedLevel(new LevelConstructSet { Name = ClassicLayout.Name, RemainingCard = ClassicLayout.Stock, CardData = ClassicLayout.Build().ToSlots() }, double.NaN);
        var deals = level <= DifficultyCurve.TeachingLevels ? TeachingDeals : TuningDeals;
        var place = DifficultyCurve.InRhythm(level) ? DifficultyCurve.At(level, median(() => middle(level, between))) : DifficultyCurve.At(level);
        return new LevelTuner(TuneSeed, deals, (design, stock) => layoutOf(level, design, stock)).Tune(place, designs(level));
    }

    /// <summary>
    /// The median of the player model's shares, on the tuning deals, of the levels between a tenth and its
    /// rest, each as the set file holds it (a kept level is read back from the file, a made one must match it).
    /// </summary>
    double middle(int level, Func<int, LevelConstructSet> between)
    {
        var rates = DifficultyCurve.Between(level).Select(l =>
        {
            var layout = LevelSetFile.Parse(LevelSetFile.Serialize(new GameConstructSet { LevelSets = new() { between(l) } }), "between").LevelSets![0]!;
            var trial = new LevelTrial(layout, l, new CoverGraph(layout.CardData!));
            return trial.PlayerWins(TuneSeed, TuningDeals) / (double)TuningDeals;
        }).Order().ToList();
        return (rates[rates.Count / 2 - 1] + rates[rates.Count / 2]) / 2;
    }

    /// <summary>A design with its stock as a stored layout, with the level's opening run when it has one.</summary>
    LevelConstructSet layoutOf(int level, Design design, int stock)
    {
        var layout = new LevelConstructSet { Name = design.Family, RemainingCard = stock, CardData = design.Slots };
        return OpeningRun.On(level) ? OpeningRun.Apply(layout, design, SplitMix.For(seed, Catalogue.StableHash("opening"), level)) : layout;
    }

    /// <summary>The designs a level may use: for the first levels only open ones, with most cards on view.</summary>
    IReadOnlyList<Design> designs(int level)
    {
        var all = Catalogue.Of(plan[level]);
        if (level > EarlyLevels) return all;
        var open = all.Where(d => d.CoveredShare <= 0.5).ToList();
        return open.Count > 0 ? open : all;
    }

    /// <summary>
    /// The family of every level: one of the families that have designs near the planned size, not the
    /// one before, favouring those used longest ago so the set keeps changing. After the first levels the
    /// rests go to the gentle families and the other levels to the demanding ones.
    /// </summary>
    string[] planFamilies()
    {
        var families = new string[levelCount];
        families[0] = ClassicLayout.Name;
        var lastUsed = Catalogue.Families.ToDictionary(f => f, _ => -1);
        var gentle = Families.All.Where(f => f.Gentle).Select(f => f.Name).ToHashSet();
        for (var level = 1; level < levelCount; level++)
        {
            var place = DifficultyCurve.At(level);
            var fitting = Catalogue.Families
                .Where(f => f != families[level - 1] && Catalogue.Of(f).Any(d => Math.Abs(d.Count - place.Size) <= Math.Max(3, place.Size * 0.2) &&
                            (level > EarlyLevels || d.CoveredShare <= 0.5)))
                .OrderBy(f => lastUsed[f]).ThenBy(f => f, StringComparer.Ordinal).ToList();
            var usable = level <= EarlyLevels ? fitting : fitting.Where(f => gentle.Contains(f) == place.Rest).ToList();
            // A demanding level goes to a family with many designs of about its size, for the tuner to find a hard one among.
            if (place.SearchWide && level > EarlyLevels)
                usable = usable.Where(f => designsNear(f, place.Size) >= (place.Hard ? HardChoice : DemandingChoice)).ToList();
            if (usable.Count == 0) usable = fitting;
            if (usable.Count == 0)
                usable = Catalogue.Families.Where(f => f != families[level - 1]).OrderBy(f => lastUsed[f]).ToList();
            var rng = SplitMix.For(seed, Catalogue.StableHash("plan"), level);
            var pick = usable[rng.Range(0, Math.Min(3, usable.Count))];
            families[level] = pick;
            lastUsed[pick] = level;
        }
        return families;
    }

    /// <summary>Designs of a family within the range of sizes the tuner looks at for a level of about this size.</summary>
    int designsNear(string family, int size) => Catalogue.Of(family).Count(d => d.Count >= size * 0.6 && d.Count <= size * 1.5);
}
