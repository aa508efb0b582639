/*
 * Covers how the menu's panels stack and what the settings panel changes. Opening several panels
 * keeps them all shown, and the back key takes them off from the top, one per press. The settings
 * tests seed a stored value, open the panel and tap its controls, then check both the store and
 * the look of the buttons. The level field takes effect only when the menu starts again, so that
 * test restarts the fixture.
 */
using Varnholt.Engine.Input;
using Varnholt.Engine.Persistence;
using Varnholt.Game.Services;

namespace Varnholt.Game.Tests.Menu;

[Collection("host")]
public class PanelTests
{
    /// <summary>
    /// Waits for the closing animation, because a panel still shrinking would be reported as shown.
    /// </summary>
    static void Back(MenuFixture f)
    {
        f.headless.PressKey(Key.Escape);
        f.headless.Step(2);
        f.Settle();
    }

    [Fact]
    public void The_back_key_closes_only_the_top_panel_shop_then_settings_then_the_enter_panel()
    {
        var f = new MenuFixture();
        // The opening order sets the closing order: last opened, first closed.
        f.menu.open_enter_panel();
        f.menu.open_settings_panel();
        f.menu.open_shop_panel();
        f.Settle();
        Assert.All([f.menu.enter_panel, f.menu.settings_panel, f.menu.shop_panel], p => Assert.True(MenuFixture.Shown(p)));

        Back(f);
        Assert.False(MenuFixture.Shown(f.menu.shop_panel));
        Assert.True(MenuFixture.Shown(f.menu.settings_panel));
        Assert.True(MenuFixture.Shown(f.menu.enter_panel));

        Back(f);
        Assert.False(MenuFixture.Shown(f.menu.settings_panel));
        Assert.True(MenuFixture.Shown(f.menu.enter_panel));

        Back(f);
        Assert.False(MenuFixture.Shown(f.menu.enter_panel));
        // One press more than there are panels; with nothing left to close it must still raise no
        // error.
        Back(f);
        f.AssertNoErrors();
    }

    [Fact]
    public void A_second_shop_opening_reuses_the_panel_made_the_first_time()
    {
        var f = new MenuFixture();
        f.menu.open_shop_panel();
        f.Settle();
        f.menu.close_shop_panel();
        f.Settle();
        f.menu.open_shop_panel();
        f.Settle();
        // One entry in the list of made shops proves that the second opening created nothing.
        Assert.Single(f.madeShops);
        Assert.True(MenuFixture.Shown(f.menu.shop_panel));
    }

    [Fact]
    public void Settings_open_with_a_muted_channel_dimmed_and_its_button_brings_it_back()
    {
        // The mute is stored for the fixture and already holds before the panel opens, so the
        // dimmed icon reflects the stored choice and not a tap.
        var f = new MenuFixture(() => SettingsStore.SetInt(StoreKeys.MusicMute, 1));
        Assert.True(f.headless.sounds.musicMuted);
        f.menu.open_settings_panel();
        f.Settle();
        Assert.Equal(0.5f, f.menu.music_img!.color.a, 3);
        Assert.Equal(1f, f.menu.sound_img!.color.a, 3);

        f.TapAndSettle(f.menu.music_button!.gameObject);
        Assert.False(f.headless.sounds.musicMuted);
        Assert.Equal(0, MenuFixture.Store(StoreKeys.MusicMute, -1));
        Assert.Equal(1f, f.menu.music_img.color.a, 3);

        f.TapAndSettle(f.menu.sound_button!.gameObject);
        Assert.True(f.headless.sounds.effectsMuted);
        Assert.Equal(1, MenuFixture.Store(StoreKeys.SoundMute));
        Assert.Equal(0.5f, f.menu.sound_img.color.a, 3);
    }

    [Fact]
    public void The_level_set_field_takes_a_typed_number_and_gives_the_coins_to_play_it()
    {
        var f = new MenuFixture();
        f.menu.open_settings_panel();
        f.Settle();
        // The tap gives the field the focus; typed characters would not reach it otherwise.
        f.TapAndSettle(f.menu.input_text!.gameObject);
        f.headless.Type("25");
        f.headless.Step(2);
        Assert.Equal("25", f.menu.input_text.text);
        f.TapAndSettle(FindApply(f));
        Assert.Equal(25, MenuFixture.Store(StoreKeys.MaxLevel));
        Assert.Equal(99999, MenuFixture.Store(StoreKeys.Coins));

        // The stored level is picked up on a restart. The bet follows it: 1000 at level 25,
        // against 500 at level 1.
        f.Restart();
        Assert.Equal(25, f.menu.level);
        Assert.Equal(1000, f.menu.bet);
    }

    [Fact]
    public void A_level_set_text_that_is_no_number_gives_the_coins_only_and_says_so_in_the_log()
    {
        var f = new MenuFixture(() => SettingsStore.SetInt(StoreKeys.MaxLevel, 4));
        // Sets the text directly, so the test does not depend on the field letting letters through
        // when typed.
        f.menu.input_text!.text = "abc";
        f.menu.set_level();
        // The level keeps its seeded 4 although the coins are still granted: the failed parse
        // skips the level alone.
        Assert.Equal(4, MenuFixture.Store(StoreKeys.MaxLevel));
        Assert.Equal(99999, MenuFixture.Store(StoreKeys.Coins));
        Assert.Contains(f.headless.logLines, l => l.StartsWith("warning") && l.Contains("\"abc\""));
        f.AssertNoErrors();
    }

    [Fact]
    public void The_animation_speed_pair_shows_the_stored_choice_and_a_click_stores_the_other_at_once()
    {
        // A stored 9 is neither of the two values the buttons write, 0 and 1, and must show as
        // normal speed.
        var f = new MenuFixture(() => SettingsStore.SetInt(StoreKeys.AnimationSpeed, 9));
        f.menu.open_settings_panel();
        f.Settle();
        Assert.Equal(("menu/play_button", "ui/panel_button"), Faces(f));

        f.TapAndSettle(FindButton(f, "SpeedFast"));
        Assert.Equal(1, MenuFixture.Store(StoreKeys.AnimationSpeed));
        Assert.Equal(("ui/panel_button", "menu/play_button"), Faces(f));

        f.TapAndSettle(FindButton(f, "SpeedNormal"));
        Assert.Equal(0, MenuFixture.Store(StoreKeys.AnimationSpeed));
        Assert.Equal(("menu/play_button", "ui/panel_button"), Faces(f));
    }

    /// <summary>
    /// Returns the sprites as normal then fast. The chosen button wears "menu/play_button" and the
    /// other "ui/panel_button", so comparing the pair also catches both being lit.
    /// </summary>
    static (string?, string?) Faces(MenuFixture f) =>
        (FindButton(f, "SpeedNormal").GetComponent<Engine.UI.Image>()!.sprite, FindButton(f, "SpeedFast").GetComponent<Engine.UI.Image>()!.sprite);

    static Engine.Core.GameObject FindApply(MenuFixture f) => FindButton(f, "ApplyButton");

    /// <summary>
    /// Searches below the settings panel only, so the panel must have been made before; Single
    /// fails on a missing or doubled name.
    /// </summary>
    static Engine.Core.GameObject FindButton(MenuFixture f, string name) =>
        f.menu.settings_panel!.GetComponentsInChildren<Engine.UI.Button>().Single(b => b.name == name).gameObject;
}
