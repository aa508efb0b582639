/*
 * Checks that the pictures of the four-colour deck and of the keyboard focus are in the static art
 * library, and that the four-colour suit symbols use the same inks as the ranks.
 */
using Varnholt.App.Art;
using Varnholt.Engine.Raylib.Art;
using Varnholt.Game.Table;
using Varnholt.Game.Table.Deck;
using Varnholt.Game.Table.Keyboard;

namespace Varnholt.App.Tests.Art;

/// <summary>Kept out of the parallel run: the other art tests register into the same static library at the same time.</summary>
[Collection("host")]
public class DeckOptionArtTests
{
    /// <summary>
    /// xUnit builds a new instance for each case, so registration runs again before every one and
    /// has to bear being repeated.
    /// </summary>
    public DeckOptionArtTests() => GameArt.RegisterAll();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_four_colour_faces_are_registered_beside_the_usual_ones_at_the_same_size(int type)
    {
        Assert.NotEqual(CardSprites.Face(type), DeckOptions.FourColourFace(type));
        // Equal design sizes let one face stand in for the other without changing the card's size.
        Assert.Equal(ArtLibrary.DesignSize(CardSprites.Face(type)), ArtLibrary.DesignSize(DeckOptions.FourColourFace(type)));
    }

    [Fact]
    public void The_focus_and_hover_pictures_are_registered() =>
        Assert.All([KeyboardSprites.Focus, KeyboardSprites.Hover], name => Assert.True(ArtLibrary.Contains(name), name));

    [Fact]
    public void The_four_colour_symbols_share_the_inks_the_ranks_are_drawn_with()
    {
        var deck = DeckColors.FourColour;
        Assert.Equal(DeckOptions.DiamondsInk, deck.Of(Suit.Diamonds));
        Assert.Equal(DeckOptions.ClubsInk, deck.Of(Suit.Clubs));
    }
}
