using Varnholt.Engine.Core;
using Varnholt.Engine.Input;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Scenes;
using Varnholt.Engine.Tweening;
using Varnholt.Engine.UI;
using Varnholt.Game.Services;
using Varnholt.Game.Services.Shop;

namespace Varnholt.Game.Table;

/// <summary>
/// The pause panel and the in-game shop over the table, the Back key between them, and the way back to
/// the menu. None of them stops the game or changes its state; each new pop of a panel stops its last.
/// </summary>
public sealed partial class LevelCreator : IShopScene
{
    /// <summary>Coins the game scene shows flying in for a pack's grant.</summary>
    const int PackFlyInCoins = 20;
    /// <summary>The shop's list glides back to its top over this long once the panel has popped in.</summary>
    const float ShopScrollBackSeconds = 1.1f;

    public GameObject? pause_panel;
    public ObjectTemplate? shop_template;
    /// <summary>The shop panel, made on first use and kept.</summary>
    public GameObject? shop_panel;
    public Scrollbar? shop_scrollbar;
    public Transform popups_transform = null!;
    readonly float popup_speed = 0.5f;
    Tween pause_tween;
    Tween shop_tween;
    /// <summary>The list's glide back to its top; a later open or a close stops it, so it never fights the player's scrolling.</summary>
    Tween shop_scroll_tween;
    bool pause_open;
    bool shop_open;

    /// <summary>Back: the shop closes if it is open, else the pause panel, else the pause panel opens; at the level end it does nothing.</summary>
    void back_key()
    {
        if (!Input.backPressed) return;
        game.Request(TableRequest.Pause, () =>
        {
            if (shop_panel != null && shop_open) close_shop_panel();
            else if (pause_open) close_pause_panel();
            else open_pause_panel();
        });
    }

    public void open_pause_panel()
    {
        if (pause_panel == null) return;
        game.Request(TableRequest.Pause, () =>
        {
            pause_open = true;
            pop_in(pause_panel, ref pause_tween);
        });
    }

    public void close_pause_panel()
    {
        if (pause_panel == null) return;
        pause_open = false;
        pop_out(pause_panel, ref pause_tween);
    }

    /// <summary>The pause panel's hint: the panel goes, and the hint shows once the table can be seen again.</summary>
    public void HintFromPause()
    {
        close_pause_panel();
        Tweens.Timer(popup_speed, gameObject).OnComplete(ShowHint);
    }

    public void create_shop()
    {
        if (shop_panel != null || shop_template == null) return;
        shop_panel = shop_template(popups_transform);
        shop_scrollbar = shop_panel.GetComponent<Shop>()?.shop_scrollbar;
    }

    public void open_shop_panel() => game.Request(TableRequest.Shop, pop_in_shop);

    void pop_in_shop()
    {
        create_shop();
        if (shop_panel == null) return;
        shop_open = true;
        TweenControl(shop_scroll_tween);
        pop_in(shop_panel, ref shop_tween);
        var bar = shop_scrollbar;
        if (bar != null)
            shop_tween.OnComplete(() => shop_scroll_tween = Tweens.Float(bar, () => bar.value, v => bar.value = v, 0f, ShopScrollBackSeconds));
    }

    public void close_shop_panel()
    {
        if (shop_panel == null) return;
        shop_open = false;
        TweenControl(shop_scroll_tween);
        pop_out(shop_panel, ref shop_tween);
    }

    /// <summary>
    /// The back-to-menu button: the menu opens without the level's entry panel. A game left before its
    /// level end is given up, and counted so once.
    /// </summary>
    public void menu() => game.Request(TableRequest.Menu, () =>
    {
        if (game.End(GameOutcome.GivenUp)) CountGivenUp();
        SettingsStore.SetInt(StoreKeys.OpenEnterPanel, 0);
        SceneManager.LoadScene(scene_after_level_end);
    });

    void pop_in(GameObject popup, ref Tween tween)
    {
        panel_on(0);
        TweenControl(tween);
        popup.SetActive(true);
        tween = Tweens.Scale(popup.transform, 1f, popup_speed).SetEase(Ease.OutBack);
    }

    void pop_out(GameObject popup, ref Tween tween)
    {
        panel_off();
        TweenControl(tween);
        tween = Tweens.Scale(popup.transform, 0f, popup_speed).SetEase(Ease.InBack).OnComplete(() => popup.SetActive(false));
    }

    void IShopScene.show_pack_coins(StoreItem pack) => GameManager.instance?.get_coins_animation(null, PackFlyInCoins);

    void IShopScene.refresh_after_grant()
    {
        if (GameManager.instance is not { } manager) return;
        manager.coins_to_k();
        manager.quota_control();
    }
}
