using Varnholt.Engine.Core;
using Varnholt.Engine.Scenes;
using Varnholt.Game.Profile;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Table;

namespace Varnholt.Game.Menus;

public sealed partial class Menu
{
    /// <summary>Opens the enter panel for the next level.</summary>
    public void OpenEnterPanel() => openEnterPanel(classic: false);

    /// <summary>Opens the enter panel for the classic level; the bet is the next level's all the same.</summary>
    public void OpenEnterPanelClassic() => openEnterPanel(classic: true);

    void openEnterPanel(bool classic)
    {
        var go = EnterPanel ??= EnterPanelTemplate(PopupsTransform);
        go.SetActive(true);
        CheckFreeEnergy();
        profile.Levels.Classic = classic;
        if (enterView is { PopupLevelText: { } title })
            title.Text = classic ? LocalizationManager.GetLocalizedText(TextKeys.Classic, 1) : LevelTitle();
        OpenPanel(go, CloseEnterPanel);
    }

    public void CloseEnterPanel()
    {
        if (EnterPanel != null) ClosePanel(EnterPanel);
    }

    /// <summary>
    /// The play button: pays the bet and starts the game. While free play runs the bet is waived, as the
    /// stake label promises; without enough coins the shop opens instead and nothing is paid.
    /// </summary>
    public void LoadGame()
    {
        // The scene changes at the end of the frame: taps queued in the same frame must not pay again.
        if (gameRequested) return;
        if (GCSet.LevelCount == 0)
        {
            Debug.LogWarning("there is no level set to play: the play button does nothing");
            return;
        }
        CoinsToK();
        var free = EnergyDateControl();
        if (!free && !profile.Coins.Spend(Bet, CoinReason.LevelBet))
        {
            OpenShopPanel();
            return;
        }
        gameRequested = true;
        SceneManager.LoadScene(LevelCreator.GameSceneName);
    }

    bool gameRequested;
}
