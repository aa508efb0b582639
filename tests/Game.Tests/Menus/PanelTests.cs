/*
 * Drives the menu's enter, settings and shop panels without a display and compares what they show
 * with what the store holds. Each test builds its own MenuFixture, where needed with a callback
 * that seeds the store before the menu reads it. The tests then act by tap, key or direct menu
 * call, and mostly settle before asserting, since panels take time to open and close. The private
 * helpers send Back and look up settings buttons by name.
 */
using Varnholt.Engine.Input;
using Varnholt.Engine.Persistence;
using Varnholt.Game.Profile;

namespace Varnholt.Game.Tests.Menus;

[Collection("host")]
public class PanelTests
{
    static void back(MenuFixture f)
    {
        f.Headless.PressKey(Key.Escape);
        // The frames run first so that the key is taken in before Settle waits for the closing
        // panel to come to rest.
        f.Headless.Step(2);
        f.Settle();
    }

    [Fact]
    public void The_back_key_closes_only_the_top_panel_shop_then_settings_then_the_enter_panel()
    {
        var f = new MenuFixture();
        // The opening order sets the order of closing: the shop is shown last, so the first Back
        // must take it and leave the other two.
        f.Menu.OpenEnterPanel();
        f.Menu.OpenSettingsPanel();
        f.Menu.OpenShopPanel();
        f.Settle();
        Assert.All([f.Menu.EnterPanel, f.Menu.SettingsPanel, f.Menu.ShopPanel], p => Assert.True(MenuFixture.Shown(p)));

        back(f);
        Assert.False(MenuFixture.Shown(f.Menu.ShopPanel));
        Assert.True(MenuFixture.Shown(f.Menu.SettingsPanel));
        Assert.True(MenuFixture.Shown(f.Menu.EnterPanel));

        back(f);
        Assert.False(MenuFixture.Shown(f.Menu.SettingsPanel));
        Assert.True(MenuFixture.Shown(f.Menu.EnterPanel));

        back(f);
        Assert.False(MenuFixture.Shown(f.Menu.EnterPanel));
        // None of the three panels is left, so this Back only has to pass without an error.
        back(f);
        f.AssertNoErrors();
    }

    [Fact]
    public void A_second_shop_opening_reuses_the_panel_made_the_first_time()
    {
        var f = new MenuFixture();
        f.Menu.OpenShopPanel();
        f.Settle();
        f.Menu.CloseShopPanel();
        f.Settle();
        f.Menu.OpenShopPanel();
        f.Settle();
        // One shop made after two openings shows that closing hid the first one and the second
        // opening brought it back.
        Assert.Single(f.MadeShops);
        Assert.True(MenuFixture.Shown(f.Menu.ShopPanel));
    }

    [Fact]
    public void Settings_open_with_a_muted_channel_dimmed_and_its_button_brings_it_back()
    {
        // Seeded before the menu is built, so the sound is already muted at the first assertion,
        // before any panel opens.
        var f = new MenuFixture(() => SettingsStore.SetInt(StoreKeys.MusicMute, 1));
        Assert.True(f.Headless.Sounds.MusicMuted);
        f.Menu.OpenSettingsPanel();
        f.Settle();
        // The icon's alpha carries the state: 0.5 for a muted channel, 1 for an audible one.
        Assert.Equal(0.5f, f.Menu.MusicImg!.Color.A, 3);
        Assert.Equal(1f, f.Menu.SoundImg!.Color.A, 3);

        f.TapAndSettle(f.Menu.MusicButton!.GameObject);
        Assert.False(f.Headless.Sounds.MusicMuted);
        // With -1 as the fallback, a missing key fails here: unmuting has to leave an explicit 0.
        Assert.Equal(0, MenuFixture.Store(StoreKeys.MusicMute, -1));
        Assert.Equal(1f, f.Menu.MusicImg.Color.A, 3);

        f.TapAndSettle(f.Menu.SoundButton!.GameObject);
        Assert.True(f.Headless.Sounds.EffectsMuted);
        Assert.Equal(1, MenuFixture.Store(StoreKeys.SoundMute));
        Assert.Equal(0.5f, f.Menu.SoundImg.Color.A, 3);
    }

    [Fact]
    public void The_level_set_field_takes_a_typed_number_and_gives_the_coins_to_play_it()
    {
        var f = new MenuFixture();
        f.Menu.OpenSettingsPanel();
        f.Settle();
        // The tap gives the field the focus, without which the typed digits would not land in it.
        f.TapAndSettle(f.Menu.InputText!.GameObject);
        f.Headless.Type("25");
        f.Headless.Step(2);
        Assert.Equal("25", f.Menu.InputText.Text);
        f.TapAndSettle(findApply(f));
        Assert.Equal(25, MenuFixture.Store(StoreKeys.MaxLevel));
        Assert.Equal(99999, MenuFixture.Store(StoreKeys.Coins));

        // The restart makes the menu read the stored level afresh; at level 25 its bet is 1000,
        // which the 99999 coins cover.
        f.Restart();
        Assert.Equal(25, f.Menu.Level);
        Assert.Equal(1000, f.Menu.Bet);
    }

    [Fact]
    public void A_level_set_text_that_is_no_number_gives_the_coins_only_and_says_so_in_the_log()
    {
        var f = new MenuFixture(() => SettingsStore.SetInt(StoreKeys.MaxLevel, 4));
        // Text and call go straight to the menu, with the settings panel never opened. The level
        // stays 4 while the coins are still granted, and the log entry is a warning, so
        // AssertNoErrors passes.
        f.Menu.InputText!.Text = "abc";
        f.Menu.SetLevel();
        Assert.Equal(4, MenuFixture.Store(StoreKeys.MaxLevel));
        Assert.Equal(99999, MenuFixture.Store(StoreKeys.Coins));
        Assert.Contains(f.Headless.LogLines, l => l.StartsWith("warning") && l.Contains("\"abc\""));
        f.AssertNoErrors();
    }

    [Fact]
    public void The_animation_speed_pair_shows_the_stored_choice_and_a_click_stores_the_other_at_once()
    {
        // 9 is neither of the values the buttons write (0 for normal, 1 for fast), and the pair
        // must show it as normal.
        var f = new MenuFixture(() => SettingsStore.SetInt(StoreKeys.AnimationSpeed, 9));
        f.Menu.OpenSettingsPanel();
        f.Settle();
        Assert.Equal(("menu/play_button", "ui/panel_button"), faces(f));

        f.TapAndSettle(findButton(f, "SpeedFast"));
        Assert.Equal(1, MenuFixture.Store(StoreKeys.AnimationSpeed));
        Assert.Equal(("ui/panel_button", "menu/play_button"), faces(f));

        f.TapAndSettle(findButton(f, "SpeedNormal"));
        Assert.Equal(0, MenuFixture.Store(StoreKeys.AnimationSpeed));
        Assert.Equal(("menu/play_button", "ui/panel_button"), faces(f));
    }

    /// <summary>
    /// Sprites of the normal and the fast button, in that order; the chosen one wears
    /// menu/play_button, the other ui/panel_button.
    /// </summary>
    static (string?, string?) faces(MenuFixture f) =>
        (findButton(f, "SpeedNormal").GetComponent<Engine.UI.Image>()!.Sprite, findButton(f, "SpeedFast").GetComponent<Engine.UI.Image>()!.Sprite);

    static Engine.Core.GameObject findApply(MenuFixture f) => findButton(f, "ApplyButton");

    /// <summary>
    /// Needs the settings panel to exist, and throws unless exactly one button in it has the name.
    /// </summary>
    static Engine.Core.GameObject findButton(MenuFixture f, string name) =>
        f.Menu.SettingsPanel!.GetComponentsInChildren<Engine.UI.Button>().Single(b => b.Name == name).GameObject;
}
