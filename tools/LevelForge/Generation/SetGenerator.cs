using Varnholt.Game.Levels;
using Varnholt.LevelForge.Play;
using Varnholt.LevelForge.Shapes;

namespace Varnholt.LevelForge.Generation;

/// <summary>Builds the level set: the classic layout first, then one level per planned place on the curve.</summary>
public sealed class SetGenerator(ulong seed, int levelCount)
{
    public GameConstructSet Generate()
    {
        var catalogue = new Catalogue(seed, Families.All);
        var set = new GameConstructSet { name = "levels", levelSets = new() };
        set.levelSets.Add(ToLayout(ClassicLayout.Name, ClassicLayout.Build().ToSlots(), -1));
        var previous = ClassicLayout.Name;
        var families = catalogue.families;
        for (var level = 1; level < levelCount; level++)
        {
            var rng = SplitMix.For(seed, level);
            string family;
            do family = families[rng.Range(0, families.Count)]; while (family == previous);
            previous = family;
            var target = 6 + level;
            var design = catalogue.Of(family).OrderBy(d => Math.Abs(d.count - target)).ThenBy(d => d.coveredShare).First();
            set.levelSets.Add(ToLayout(family, design.slots, 20));
        }
        return set;
    }

    static LevelConstructSet ToLayout(string name, List<CardData> slots, int stock) =>
        new() { name = name, remaining_card = stock, cardData = slots };
}
