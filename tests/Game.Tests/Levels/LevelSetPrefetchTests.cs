using Varnholt.Game.Levels;

namespace Varnholt.Game.Tests.Levels;

/// <summary>The set read ahead at start-up is the one the loading step gets, with the same refusals as a plain read.</summary>
public sealed class LevelSetPrefetchTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("prefetch-").FullName;

    string write(string name, int slots)
    {
        var slot = """{ "position": [0, 0, 0] }""";
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, $$"""{ "levels": [ { "cardData": [ {{string.Join(",", Enumerable.Repeat(slot, slots))}} ] } ] }""");
        return path;
    }

    static int slots(GameConstructSet set) => set.LevelSets![0]!.CardData!.Count;

    [Fact]
    public void The_read_ahead_is_handed_out_once_and_another_file_is_read_as_asked()
    {
        var first = write("a.json", 3);
        var other = write("b.json", 5);
        LevelSetPrefetch.Start(first);
        Assert.Equal(5, slots(LevelSetPrefetch.Load(other)));
        var ahead = LevelSetPrefetch.Load(first);
        Assert.Equal(3, slots(ahead));
        // A second load of the same file reads it again, so a set changed in play is never handed back.
        Assert.NotSame(ahead, LevelSetPrefetch.Load(first));
    }

    [Fact]
    public void A_broken_or_missing_file_read_ahead_is_refused_when_taken()
    {
        var broken = Path.Combine(folder, "broken.json");
        File.WriteAllText(broken, "{ not json");
        LevelSetPrefetch.Start(broken);
        Assert.Contains("not valid JSON", Assert.Throws<LevelSetException>(() => LevelSetPrefetch.Load(broken)).Message);
        var missing = Path.Combine(folder, "missing.json");
        LevelSetPrefetch.Start(missing);
        Assert.Contains("cannot be read", Assert.Throws<LevelSetException>(() => LevelSetPrefetch.Load(missing)).Message);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
