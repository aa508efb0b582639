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
        return Layouts(set).SelectMany(p => LayoutRules.Problems(p.layout).Select(m => $"{fileName}: layout {p.index}: {m}")).ToList();
    }

    public static IEnumerable<string> LookWarnings(string json, string fileName)
    {
        var set = LevelSetFile.Parse(json, fileName);
        return Layouts(set).SelectMany(p => LookRules.Problems(p.layout.cardData!).Select(m => $"{fileName}: layout {p.index}: {m}")).ToList();
    }

    static IEnumerable<(int index, LevelConstructSet layout)> Layouts(GameConstructSet set) =>
        set.levelSets!.Select((l, i) => (i, l!));
}
