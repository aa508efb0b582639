using System.Collections;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Routines;
using Varnholt.Engine.Scenes;
using Varnholt.Engine.Services;
using Varnholt.Engine.UI;
using Varnholt.Game.Profile;
using Varnholt.Game.Services.Sound;

namespace Varnholt.Game.Services.SceneLoading;

/// <summary>
/// The loading scene's controller: loads the first real scene in the background under a progress bar.
/// A load done within two seconds switches at once; a slower one holds the switch until the bar has
/// shown full for two seconds, so the player sees the bar finish instead of a flash.
/// </summary>
public sealed class SceneLoader : Component
{
    public const float LoadReadyPercentage = 0.9f;
    /// <summary>Seconds in which a finished load may switch scenes at once.</summary>
    public const float QuickLoadWindow = 2f;
    /// <summary>Each of the two waits with a full bar before a held load is let through.</summary>
    public const float FullBarWait = 1f;
    /// <summary>What the bar is given to show full; the image clamps it to 1.</summary>
    const float FullBar = 100f;

    public Label? LoadingText;
    public float Percentage;
    public Image Bar = null!;
    public SceneLoadOperation? SceneAO;
    /// <summary>The scene this loading scene leads to.</summary>
    public string FirstScene = "Menu";

    ISoundManager sound = null!;
    Preferences settings = null!;

    /// <summary>What its builder hands it: the run's sound manager, which takes the stored mutes first, and the settings they are stored in.</summary>
    public void Wire(ISoundManager sound, Preferences settings)
    {
        this.sound = sound;
        this.settings = settings;
    }

    protected override void Start()
    {
        SoundToggles.ApplyStoredMutes(sound, settings);
        // The window already runs at 60 frames a second; scenes have nothing to ask for there.
        UpdateSceneLoadingSlider(0);
        StartRoutine(LoadingSceneRealProgress(FirstScene));
    }

    public void UpdateSceneLoadingSlider(float progress) => Bar.FillAmount = Math.Clamp(progress, 0f, 1f);

    public IEnumerator LoadingSceneRealProgress(string sceneName)
    {
        var load = SceneManager.LoadSceneAsync(sceneName);
        SceneAO = load;
        yield return new WaitSeconds(QuickLoadWindow);
        load.AllowSceneActivation = false;
        while (!load.IsDone)
        {
            UpdateSceneLoadingSlider(load.Progress);
            if (load.Progress >= LoadReadyPercentage)
            {
                UpdateSceneLoadingSlider(FullBar);
                yield return new WaitSeconds(FullBarWait);
                UpdateSceneLoadingSlider(FullBar);
                yield return new WaitSeconds(FullBarWait);
                load.AllowSceneActivation = true;
            }
            yield return null;
        }
    }
}
