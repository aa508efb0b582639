using Varnholt.Engine.Scenes;
using Varnholt.Game.Services.Ads;

namespace Varnholt.Game.Table;

public sealed partial class GameManager
{
    /// <summary>Opens the level editor.</summary>
    public void LoadGameSceneConstructor() => SceneManager.LoadScene(LevelCreator.ConstructorSceneName);

    /// <summary>
    /// A fresh game of the same level: the scene starts again and deals anew. Nothing is written, so
    /// neither the bet nor a loss is counted again; the game left counts for nothing.
    /// </summary>
    public void LoadGameScene() => game.Request(TableRequest.Restart, () =>
    {
        if (game.End(GameOutcome.Restarted)) SceneManager.LoadScene(LevelCreator.GameSceneName);
    });

    /// <summary>The game scene's watch-ad button; the reward comes back through <see cref="add_coins_rewarded"/>.</summary>
    public void ShowRewardedAd() => AdsManager.instance?.ShowRewardedAd();
}
