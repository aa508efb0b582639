using Varnholt.Engine.Raylib.Audio;
using Varnholt.Game.Services.Sound;

namespace Varnholt.App.Sound;

/// <summary>
/// Every clip the game plays, made by our own recipes when the game starts (nothing is loaded from disk),
/// and which music each scene plays.
/// </summary>
public static class SoundLibrary
{
    /// <summary>One recipe per cue the game plays; a cue without one would be silent, and a test says so.</summary>
    public static readonly IReadOnlyDictionary<string, Func<PcmClip>> EffectRecipes = new Dictionary<string, Func<PcmClip>>
    {
        [SoundCues.Pop] = Sound.EffectRecipes.Pop,
        [SoundCues.Oopsie] = Sound.EffectRecipes.Oopsie,
        [SoundCues.TakingCard] = Sound.EffectRecipes.TakingCard,
        [SoundCues.PutCard] = Sound.EffectRecipes.PutCard,
        [SoundCues.Whoop] = Sound.EffectRecipes.Whoop,
        [SoundCues.StarBlink] = Sound.EffectRecipes.StarBlink,
        [SoundCues.CoinFill] = Sound.EffectRecipes.CoinFill,
        [SoundCues.Win] = CelebrationRecipes.Win,
        [SoundCues.WinApplause] = CelebrationRecipes.WinApplause,
        [SoundCues.Star1] = () => CelebrationRecipes.Star(1),
        [SoundCues.Star2] = () => CelebrationRecipes.Star(2),
        [SoundCues.Star3] = () => CelebrationRecipes.Star(3),
        [SoundCues.Strike] = CelebrationRecipes.Strike,
        [SoundCues.StrikeApplause] = CelebrationRecipes.StrikeApplause,
    };

    public static readonly IReadOnlyDictionary<string, Func<PcmClip>> MusicRecipes = new Dictionary<string, Func<PcmClip>>
    {
        [MenuMusic.Name] = MenuMusic.Render,
        [GameMusic.Name] = GameMusic.Render,
    };

    /// <summary>The scenes with music of their own; the loading and editor scenes keep what plays.</summary>
    public static readonly IReadOnlyDictionary<string, string> SceneMusic = new Dictionary<string, string>
    {
        ["Menu"] = MenuMusic.Name,
        ["GameScene"] = GameMusic.Name,
        [Scenes.PlatformScene.Name] = MenuMusic.Name,
    };

    /// <summary>Renders every clip; the recipes are independent, so they render side by side.</summary>
    public static SoundBank Build()
    {
        var effects = render(EffectRecipes);
        var music = render(MusicRecipes);
        return new SoundBank(effects, Sound.EffectRecipes.Click(), music, SceneMusic);
    }

    static Dictionary<string, PcmClip> render(IReadOnlyDictionary<string, Func<PcmClip>> recipes)
    {
        var names = recipes.Keys.ToArray();
        var clips = new PcmClip[names.Length];
        Parallel.For(0, names.Length, i => clips[i] = recipes[names[i]]());
        return names.Zip(clips).ToDictionary(p => p.First, p => p.Second);
    }
}
