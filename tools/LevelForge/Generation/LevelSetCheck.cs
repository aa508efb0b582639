using Varnholt.Game.Levels;
using Varnholt.LevelForge.Geometry;

namespace Varnholt.LevelForge.Generation;

/// <summary>
/// The validation every level set file gets, the shipped one and the editor's alike: what the game's
/// loader accepts, then the table rules of every layout. The look rules are advice on top.
/// </summary>
public static class LevelSetCheck
{
    public static IEnumerable<string> Problems(string json, string fileName)
    {
        GameConstructSet set;
        try
        {
            set = LevelSetFile.Parse(json, fileName);
        }
        catch (LevelSetException e)
        {
            return new[] { e.Message };
        }
        return layouts(set).SelectMany(p => LayoutRules.Problems(p.layout).Select(m => $"{fileName}: layout {p.index}: {m}")).ToList();
    }

    public static IEnumerable<string> LookWarnings(string json, string fileName)
    {
        var set = LevelSetFile.Parse(json, fileName);
        return layouts(set).SelectMany(p => LookRules.Problems(p.layout.CardData!).Select(m => $"{fileName}: layout {p.index}: {m}")).ToList();
    }

    static IEnumerable<(int index, LevelConstructSet layout)> layouts(GameConstructSet set) =>
        set.LevelSets!.Select((l, i) => (i, l!));
}
