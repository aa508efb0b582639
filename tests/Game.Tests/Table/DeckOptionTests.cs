using Varnholt.Engine.Hosting;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Tweening;
using Varnholt.Game.Menu;
using Varnholt.Game.Scenes;
using Varnholt.Game.Services;
using Varnholt.Game.Table;
using Varnholt.Game.Table.Deck;
using Varnholt.Game.Tests.Fixtures;
using static Varnholt.Game.Tests.Fixtures.Layouts;
using MenuController = Varnholt.Game.Menu.Menu;

namespace Varnholt.Game.Tests.Table;

[Collection("host")]
public class DeckOptionTests
{
    [Theory]
    // four-colour deck, suit type, its colour -> the face shown, the rank ink is the suit's own (else red or black)
    [InlineData(false, 3, Card.ColorType.RED, "cards/face/3", false)]
    [InlineData(true, 1, Card.ColorType.RED, "cards/face4/1", false)]
    [InlineData(true, 3, Card.ColorType.RED, "cards/face4/3", true)]
    [InlineData(true, 4, Card.ColorType.BLACK, "cards/face4/4", true)]
    public void The_deck_option_picks_the_face_and_the_rank_ink(bool fourColour, int type, Card.ColorType colour, string face, bool ownInk)
    {
        _ = new HeadlessHost();
        SettingsStore.SetInt(StoreKeys.FourColourDeck, fourColour ? 1 : 0);
        Assert.Equal(face, DeckOptions.Face(type));
        var values = ResourceValues.values;
        var usual = colour == Card.ColorType.RED ? values.red_vertexGradient : values.black_vertexGradient;
        var expected = type == 3 ? DeckOptions.diamondsInk : type == 4 ? DeckOptions.clubsInk : usual;
        Assert.Equal(ownInk ? expected : usual, DeckOptions.RankInk(type, colour));
    }

    [Fact]
    public void Cards_dealt_with_both_options_on_show_the_four_colour_face_and_the_larger_index()
    {
        var f = TableFixture.Playing(Repeat(3, () => Row(20, 107, 106, 412)), store: () =>
        {
            SettingsStore.SetInt(StoreKeys.FourColourDeck, 1);
            SettingsStore.SetInt(StoreKeys.LargeCardIndices, 1);
        });
        var clubs = f.TableCard(412);
        Assert.Equal(DeckOptions.FourColourFace(4), clubs.spriteRenderer.sprite);
        Assert.Equal(DeckOptions.clubsInk, clubs.left_right_text.gradient);
        Assert.Equal(DeckOptions.clubsInk, clubs.center_text.gradient);
        Assert.Equal(DeckOptions.LargeCornerFontSize, clubs.left_right_text.fontSize);
    }

    [Fact]
    public void Cards_dealt_with_the_options_off_keep_the_usual_face_and_index()
    {
        var f = TableFixture.Playing(Repeat(3, () => Row(20, 107, 106, 412)));
        var clubs = f.TableCard(412);
        Assert.Equal(CardSprites.Face(4), clubs.spriteRenderer.sprite);
        Assert.Equal(ResourceValues.values.black_vertexGradient, clubs.left_right_text.gradient);
        Assert.Equal(DeckOptions.CornerFontSize, clubs.left_right_text.fontSize);
    }

    [Theory]
    [InlineData("FourColourDeck", StoreKeys.FourColourDeck)]
    [InlineData("LargeCardIndices", StoreKeys.LargeCardIndices)]
    public void Each_tick_box_of_the_settings_panel_turns_its_stored_key_on_and_off(string name, string key)
    {
        var headless = new HeadlessHost(seed: 11);
        MenuController.instance = null;
        EnterPanel.instance = null;
        SpecialOffer.instance = null;
        Services.Shop.Shop.instance = null;
        MenuScene.Register(headless.host, Repeat(3, () => Row(20, 107, 106)), null);
        headless.host.scenes.Load(MenuScene.Name);
        headless.Step(2);
        MenuController.instance!.open_settings_panel();
        Settle(headless);
        var toggle = Engine.Core.GameObject.Find(name)!.GetComponent<DeckOptionToggle>()!;
        Assert.False(toggle.tick.activeSelf);

        headless.Tap(toggle.gameObject);
        headless.Step(2);
        Assert.Equal(1, SettingsStore.GetInt(key, 0));
        Assert.True(toggle.tick.activeSelf);
        headless.Tap(toggle.gameObject);
        headless.Step(2);
        Assert.Equal(0, SettingsStore.GetInt(key, 0));
        Assert.False(toggle.tick.activeSelf);
    }

    static void Settle(HeadlessHost headless)
    {
        var quiet = 0;
        Assert.True(headless.RunUntil(() => (quiet = Tweens.runningCount == 0 ? quiet + 1 : 0) >= 3, 10));
    }
}
