using Varnholt.Engine.Core;
using Varnholt.Game.Levels;
using Varnholt.Game.Services.Localization;

namespace Varnholt.Game.Scenes.MainMenu;

/// <summary>
/// The work the loading bar stands for when the menu is loaded in the background: the level set from
/// its file and the text table of the player's language. (The menu's pictures are painted by the
/// window the first time they are drawn, so there is no picture work to do here.)
/// </summary>
static class MenuSceneLoading
{
    public const string LevelFileName = "levels.json";

    /// <summary>Where the shipped level set is, next to the executable.</summary>
    public static string ShippedLevelFile => Path.Combine(AppContext.BaseDirectory, "content", "Levels", LevelFileName);

    /// <param name="levels">the set both scenes share; it takes the file's layouts</param>
    /// <param name="levelFile">the stored level set; without one the set is left as it is</param>
    public static IEnumerable<float> Steps(GameConstructSet levels, string? levelFile)
    {
        yield return 0f;
        if (levelFile != null) readLevels(levels, levelFile);
        yield return 0.5f;
        LocalizationManager.ChangeSceneLoad();
        yield return 1f;
    }

    /// <summary>
    /// A level file that cannot be used is never half-loaded: the set stays as it was, the fault (file,
    /// layout and what is wrong) goes to the log, and the run ends with exit code 1.
    /// </summary>
    static void readLevels(GameConstructSet levels, string levelFile)
    {
        try
        {
            levels.LevelSets = LevelSetPrefetch.Load(levelFile).LevelSets;
            levels.Clean();
        }
        catch (LevelSetException e)
        {
            Debug.LogError($"level set {e.Message}; the game cannot start without its levels");
            GameHost.Current.RequestQuit(1);
        }
    }
}
