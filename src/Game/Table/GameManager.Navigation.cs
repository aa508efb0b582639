using Varnholt.Engine.Scenes;
using Varnholt.Game.Profile;
using Varnholt.Game.Services.Ads;

namespace Varnholt.Game.Table;

public sealed partial class GameManager
{
    /// <summary>Opens the level editor.</summary>
    public void LoadGameSceneConstructor() => SceneManager.LoadScene(LevelCreator.ConstructorSceneName);

    /// <summary>
    /// A fresh game of the same level: the scene starts again and deals anew. The game left is given up
    /// and the fresh one costs the level's bet, as leaving through the menu and entering again would
    /// (see <see cref="RestartRules"/>); nothing else is written.
    /// </summary>
    public void LoadGameScene() => Game.Request(TableRequest.Restart, () =>
    {
        if (!Game.End(GameOutcome.Restarted)) return;
        creator.CountGivenUp();
        var coins = profile.Coins.Balance;
        profile.Coins.Spend(coins - RestartRules.CoinsAfter(coins, profile.Levels.Bet), CoinReason.Restart);
        SceneManager.LoadScene(LevelCreator.GameSceneName);
    });

    /// <summary>The game scene's watch-ad button; the reward comes back through <see cref="AddCoinsRewarded"/>.</summary>
    public void ShowRewardedAd() => ads.ShowRewardedAd();
}
