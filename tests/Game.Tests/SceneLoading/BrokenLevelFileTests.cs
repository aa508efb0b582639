/*
 * Starts the loading scene on a level file with a malformed card and checks that the host asks to
 * quit with exit code 1 and logs the file name and the place of the fault.
 */
using Varnholt.Engine.Hosting;
using Varnholt.Game.Levels;
using Varnholt.Game.Scenes.Loading;
using Varnholt.Game.Scenes.MainMenu;
using Varnholt.Game.Tests.Fixtures;

namespace Varnholt.Game.Tests.SceneLoading;

[Collection("host")]
public class BrokenLevelFileTests
{
    [Fact]
    public void A_level_file_that_cannot_be_played_ends_the_run_with_code_1_and_names_the_fault()
    {
        var file = Path.Combine(Path.GetTempPath(), $"levels-{Guid.NewGuid():N}.json");
        // The only card has a position of two numbers, which is reported as layout 0, slot 0, both
        // counted from zero.
        File.WriteAllText(file, """{ "levels": [ { "cardData": [ { "position": [0, 0] } ] } ] }""");
        try
        {
            var headless = new HeadlessHost();
            var levels = new GameConstructSet { Name = "levels" };
            var services = TestServices.Of(headless, levels);
            MenuScene.Register(headless.Host, services, file);
            headless.Host.Scenes.Register(LoadingScene.Definition(services));
            headless.Host.Scenes.Load(LoadingScene.Name);
            Assert.True(headless.RunUntil(() => headless.Host.QuitRequested, 10));
            Assert.Equal(1, headless.Host.ExitCode);
            Assert.Contains(headless.LogLines, l => l.Contains(Path.GetFileName(file)) && l.Contains("layout 0, slot 0: needs a position"));
            // A rejected file must leave the level set unfilled, with no half-read levels behind.
            Assert.Null(levels.LevelSets);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
