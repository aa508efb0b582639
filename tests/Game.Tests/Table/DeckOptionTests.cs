/*
 * Tests the two deck options, four suit colours and larger corner indices, at three levels. The
 * first theory asks DeckOptions directly which face and ink a suit gets. The dealt-card tests then
 * check that real cards follow the stored options, and the last theory taps the tick boxes in the
 * menu's settings panel and reads the stored keys.
 */
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Tweening;
using Varnholt.Game.Menus;
using Varnholt.Game.Profile;
using Varnholt.Game.Scenes.MainMenu;
using Varnholt.Game.Shops;
using Varnholt.Game.Table;
using Varnholt.Game.Table.Deck;
using Varnholt.Game.Tests.Fixtures;
using static Varnholt.Game.Tests.Fixtures.Layouts;
using MenuController = Varnholt.Game.Menus.Menu;

namespace Varnholt.Game.Tests.Table;

[Collection("host")]
public class DeckOptionTests
{
    /// <summary>
    /// Only types 3 and 4 get an ink of their own, and only with the option on. Type 1 changes its
    /// face but keeps the usual red.
    /// </summary>
    [Theory]
    // four-colour deck, suit type, its colour -> the face shown, the rank ink is the suit's own (else red or black)
    [InlineData(false, 3, Card.ColorType.Red, "cards/face/3", false)]
    [InlineData(true, 1, Card.ColorType.Red, "cards/face4/1", false)]
    [InlineData(true, 3, Card.ColorType.Red, "cards/face4/3", true)]
    [InlineData(true, 4, Card.ColorType.Black, "cards/face4/4", true)]
    public void The_deck_option_picks_the_face_and_the_rank_ink(bool fourColour, int type, Card.ColorType colour, string face, bool ownInk)
    {
        // The settings object is obtained before the key is written, so Face and RankInk must read
        // the option when called.
        var settings = PlayerProfile.Of(new HeadlessHost().Host.Settings).Settings;
        SettingsStore.SetInt(StoreKeys.FourColourDeck, fourColour ? 1 : 0);
        Assert.Equal(face, DeckOptions.Face(type, settings));
        var values = ResourceValues.Values;
        var usual = colour == Card.ColorType.Red ? values.RedVertexGradient : values.BlackVertexGradient;
        // Picks the suit's own ink by type alone; the assertion uses it only in rows where ownInk
        // is true.
        var expected = type == 3 ? DeckOptions.DiamondsInk : type == 4 ? DeckOptions.ClubsInk : usual;
        Assert.Equal(ownInk ? expected : usual, DeckOptions.RankInk(type, colour, settings));
    }

    [Fact]
    public void Cards_dealt_with_both_options_on_show_the_four_colour_face_and_the_larger_index()
    {
        // The options are stored before dealing, because the cards take their face and font size
        // from them as they are set up.
        var f = TableFixture.Playing(Repeat(3, () => Row(20, 107, 106, 412)), store: () =>
        {
            SettingsStore.SetInt(StoreKeys.FourColourDeck, 1);
            SettingsStore.SetInt(StoreKeys.LargeCardIndices, 1);
        });
        // 412 is type 4, number 12: a suit with its own ink, so the option shows in both texts.
        var clubs = f.TableCard(412);
        Assert.Equal(DeckOptions.FourColourFace(4), clubs.SpriteRenderer.Sprite);
        Assert.Equal(DeckOptions.ClubsInk, clubs.LeftRightText.Gradient);
        Assert.Equal(DeckOptions.ClubsInk, clubs.CenterText.Gradient);
        Assert.Equal(DeckOptions.LargeCornerFontSize, clubs.LeftRightText.FontSize);
    }

    [Fact]
    public void Cards_dealt_with_the_options_off_keep_the_usual_face_and_index()
    {
        var f = TableFixture.Playing(Repeat(3, () => Row(20, 107, 106, 412)));
        var clubs = f.TableCard(412);
        Assert.Equal(CardSprites.Face(4), clubs.SpriteRenderer.Sprite);
        // With no option stored, type 4 falls back to the ordinary black ink.
        Assert.Equal(ResourceValues.Values.BlackVertexGradient, clubs.LeftRightText.Gradient);
        Assert.Equal(DeckOptions.CornerFontSize, clubs.LeftRightText.FontSize);
    }

    [Theory]
    [InlineData("FourColourDeck", StoreKeys.FourColourDeck)]
    [InlineData("LargeCardIndices", StoreKeys.LargeCardIndices)]
    public void Each_tick_box_of_the_settings_panel_turns_its_stored_key_on_and_off(string name, string key)
    {
        var headless = new HeadlessHost(seed: 11);
        // These statics may still hold controllers from an earlier test, and Instance is used
        // below to reach the new menu.
        MenuController.Instance = null;
        EnterPanel.Instance = null;
        MenuScene.Register(headless.Host, TestServices.Of(headless, Repeat(3, () => Row(20, 107, 106))), null);
        headless.Host.Scenes.Load(MenuScene.Name);
        headless.Step(2);
        MenuController.Instance!.OpenSettingsPanel();
        // The panel must finish moving before its tick boxes are tapped.
        settle(headless);
        // The theory's first argument is the name of the tick box's game object in the scene.
        var toggle = Engine.Core.GameObject.Find(name)!.GetComponent<DeckOptionToggle>()!;
        Assert.False(toggle.Tick.ActiveSelf);

        headless.Tap(toggle.GameObject);
        headless.Step(2);
        Assert.Equal(1, SettingsStore.GetInt(key, 0));
        Assert.True(toggle.Tick.ActiveSelf);
        headless.Tap(toggle.GameObject);
        headless.Step(2);
        // The key was seen as 1 above, so a 0 here comes from the second tap.
        Assert.Equal(0, SettingsStore.GetInt(key, 0));
        Assert.False(toggle.Tick.ActiveSelf);
    }

    static void settle(HeadlessHost headless)
    {
        // Counts checks in a row with no tween running, and one running tween sets it back to 0.
        // Waiting for three covers the gap when one tween ends and another starts just after; the
        // wait fails if that isn't reached within the limit of 10.
        var quiet = 0;
        Assert.True(headless.RunUntil(() => (quiet = Tweens.RunningCount == 0 ? quiet + 1 : 0) >= 3, 10));
    }
}
