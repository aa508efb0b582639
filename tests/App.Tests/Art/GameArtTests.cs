/*
 * Checks the table's pictures in the static art library, by name and design size, and the inks of
 * both decks. The constructor registers all art before each case, so the tests need no order among
 * themselves. Sizes are spelled out as numbers here, so a changed picture size has to be changed
 * in this table too.
 */
using System.Numerics;
using Varnholt.App.Art;
using Varnholt.Engine.Raylib.Art;
using Varnholt.Game.Table;

namespace Varnholt.App.Tests.Art;

// The picture library is one static registry, so tests that register into it do not run side by side.
[Collection("host")]
public class GameArtTests
{
    public GameArtTests() => GameArt.RegisterAll();

    [Theory]
    [InlineData("cards/face/1", 200, 280)]
    [InlineData("cards/face/2", 200, 280)]
    [InlineData("cards/face/3", 200, 280)]
    [InlineData("cards/face/4", 200, 280)]
    [InlineData(CardSprites.Back, 200, 280)]
    [InlineData(CardSprites.Wild, 200, 280)]
    [InlineData(CardSprites.Slot, 200, 280)]
    [InlineData(CardSprites.Bar, 720, 44)]
    [InlineData(CardSprites.BarFrame, 740, 60)]
    [InlineData(CardSprites.Star, 128, 128)]
    [InlineData(CardSprites.StarSlot, 128, 128)]
    [InlineData(CardSprites.Coin, 128, 128)]
    [InlineData(CardSprites.Undo, 160, 160)]
    [InlineData(CardSprites.Panel, 900, 720)]
    [InlineData(CardSprites.PanelButton, 420, 130)]
    [InlineData(CardSprites.Hand, 128, 128)]
    [InlineData("Backgrounds/1", 1920, 1080)]
    [InlineData("Backgrounds/117", 1920, 1080)]
    public void Each_picture_is_registered_at_its_design_size(string name, float width, float height) =>
        Assert.Equal(new Vector2(width, height), ArtLibrary.DesignSize(name));

    [Fact]
    public void Every_table_picture_name_and_every_background_is_registered()
    {
        // Fixed names and numbered backgrounds are joined into one sequence, so a name added to
        // CardSprites.Fixed is covered without touching this test.
        var names = CardSprites.Fixed.Concat(Enumerable.Range(1, CardSprites.BackgroundCount).Select(CardSprites.Background));
        Assert.All(names, name => Assert.True(ArtLibrary.Contains(name), $"{name} is not registered"));
        // The name one past the count must be unknown: a background registered without raising
        // BackgroundCount fails here, just as a count raised without its picture fails above.
        Assert.False(ArtLibrary.Contains(CardSprites.Background(CardSprites.BackgroundCount + 1)));
    }

    [Fact]
    public void The_two_colour_deck_inks_its_symbols_like_its_ranks()
    {
        var values = ResourceValues.Values;
        var deck = DeckColors.TwoColour;
        // Hearts and diamonds share the red gradient and spades and clubs the black one, the same
        // gradients that the card values hold for the rank texts.
        Assert.Equal(values.RedVertexGradient, deck.Of(Suit.Hearts));
        Assert.Equal(values.RedVertexGradient, deck.Of(Suit.Diamonds));
        Assert.Equal(values.BlackVertexGradient, deck.Of(Suit.Spades));
        Assert.Equal(values.BlackVertexGradient, deck.Of(Suit.Clubs));
    }

    [Fact]
    public void The_four_colour_deck_gives_every_suit_its_own_ink()
    {
        var deck = DeckColors.FourColour;
        // Only the top left corner of each gradient is compared, so two suits that share that
        // corner fail even if their other corners differ.
        var inks = Enum.GetValues<Suit>().Select(s => deck.Of(s).TopLeft).ToArray();
        Assert.Equal(4, inks.Distinct().Count());
    }
}
