using Varnholt.Engine.Hosting;
using Varnholt.Game.Levels;
using Varnholt.Game.Scenes;

namespace Varnholt.Game.Tests.SceneLoading;

[Collection("host")]
public class BrokenLevelFileTests
{
    [Fact]
    public void A_level_file_that_cannot_be_played_ends_the_run_with_code_1_and_names_the_fault()
    {
        var file = Path.Combine(Path.GetTempPath(), $"levels-{Guid.NewGuid():N}.json");
        File.WriteAllText(file, """{ "levels": [ { "cardData": [ { "position": [0, 0] } ] } ] }""");
        try
        {
            var headless = new HeadlessHost();
            var levels = new GameConstructSet { name = "levels" };
            MenuScene.Register(headless.host, levels, file);
            headless.host.scenes.Register(LoadingScene.Definition());
            headless.host.scenes.Load(LoadingScene.Name);
            Assert.True(headless.RunUntil(() => headless.host.quitRequested, 10));
            Assert.Equal(1, headless.host.exitCode);
            Assert.Contains(headless.logLines, l => l.Contains(Path.GetFileName(file)) && l.Contains("layout 0, slot 0: needs a position"));
            Assert.Null(levels.levelSets);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
