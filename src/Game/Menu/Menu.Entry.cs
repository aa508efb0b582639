using Varnholt.Engine.Core;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Scenes;
using Varnholt.Game.Services;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Table;

namespace Varnholt.Game.Menu;

public sealed partial class Menu
{
    /// <summary>Opens the enter panel for the next level.</summary>
    public void open_enter_panel() => open_enter_panel(classic: false);

    /// <summary>Opens the enter panel for the classic level; the bet is the next level's all the same.</summary>
    public void open_enter_panel_classic() => open_enter_panel(classic: true);

    void open_enter_panel(bool classic)
    {
        var go = enter_panel ??= enter_panel_template(popups_transform);
        go.SetActive(true);
        check_free_energy();
        SettingsStore.SetInt(StoreKeys.Classic, classic ? 1 : 0);
        if (EnterPanel.instance is { popup_level_text: { } title })
            title.text = classic ? LocalizationManager.GetLocalizedText(TextKeys.Classic, 1) : level_title();
        open_panel(go, close_enter_panel);
    }

    public void close_enter_panel()
    {
        if (enter_panel != null) close_panel(enter_panel);
    }

    /// <summary>
    /// The play button: pays the bet and starts the game. While free play runs the bet is waived, as the
    /// stake label promises; without enough coins the shop opens instead and nothing is paid.
    /// </summary>
    public void LoadGame()
    {
        if (GCSet.LevelCount == 0)
        {
            Debug.LogWarning("there is no level set to play: the play button does nothing");
            return;
        }
        coins_to_k();
        var free = energy_date_control();
        if (!free && coins < bet)
        {
            open_shop_panel();
            return;
        }
        if (!free) SettingsStore.SetInt(StoreKeys.Coins, SettingsStore.GetInt(StoreKeys.Coins, DefaultCoins) - bet);
        SceneManager.LoadScene(LevelCreator.GameSceneName);
    }
}
