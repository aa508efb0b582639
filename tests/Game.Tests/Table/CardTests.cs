/*
 * Tests a single card's look and motion: the face and rank it shows, its drawing order, staggered
 * flips and the shake. Each test takes cards from a dealt table and changes them directly, without
 * playing. Timing checks advance the host by small amounts and read the transform midway, then
 * settle and read the resting state.
 */
using System.Numerics;
using Varnholt.Engine.Tweening;
using Varnholt.Game.Table;
using Varnholt.Game.Tests.Fixtures;

namespace Varnholt.Game.Tests.Table;

[Collection("host")]
public class CardTests
{
    /// <summary>
    /// The two table cards are dealt with value 0; tests that care about the value set it
    /// themselves.
    /// </summary>
    static TableFixture table() => TableFixture.Playing(Layouts.Repeat(3, () => Layouts.Row(20, 107, 0, 0)));

    [Fact]
    public void Setting_a_value_shows_the_back_until_the_card_turns_face_up()
    {
        var f = table();
        var card = f.Creator.CardsOnTable[0];
        // The hundreds give the type and the rest the number: 213 is type 2, number 13, shown as
        // K.
        card.SetCardValues(213, true);
        Assert.False(card.IsFront);
        Assert.Equal((2, 13, 213, Card.ColorType.Black), (card.Type, card.Number, card.RawValue, card.SuitColor));
        Assert.Equal(CardSprites.Back, card.SpriteRenderer.Sprite);
        Assert.Equal("", card.CenterText.Text);

        // With both arguments false the card is face up as soon as the call returns, with no step
        // needed.
        card.TurnOn(false, false);
        Assert.True(card.IsFront);
        Assert.Equal(CardSprites.Face(2), card.SpriteRenderer.Sprite);
        Assert.Equal("K", card.LeftRightText.Text);
        Assert.Equal("K", card.CenterText.Text);
        Assert.Equal(ResourceValues.Values.BlackVertexGradient, card.CenterText.Gradient);

        card.SetCardValues(310, false);
        card.TurnOn(false, false);
        Assert.Equal(CardSprites.Face(3), card.SpriteRenderer.Sprite);
        Assert.Equal("10", card.LeftRightText.Text);
        Assert.Equal(ResourceValues.Values.RedVertexGradient, card.LeftRightText.Gradient);
    }

    [Fact]
    public void Table_cards_draw_a_thousand_above_their_order_and_collector_cards_at_it()
    {
        var f = table();
        var card = f.Creator.CardsOnTable[0];
        card.SortingOrder = 5;
        card.SetSortingOrders();
        // An uncollected card adds 1000 to its order, 5 + 1000 = 1005, and takes the negative of
        // that as its Z. Collected, it uses the plain 5 and -5.
        Assert.Equal(1005, card.SpriteRenderer.SortingOrder);
        Assert.Equal(1005, card.CenterText.SortingOrder);
        Assert.Equal(-1005, card.Transform.Position.Z);
        card.IsCollected = true;
        card.SetSortingOrders();
        Assert.Equal(5, card.SpriteRenderer.SortingOrder);
        Assert.Equal(-5, card.Transform.Position.Z);
    }

    [Fact]
    public void Staggered_flips_start_a_tenth_of_a_second_apart_after_the_running_delay()
    {
        var f = table();
        var (a, b) = (f.Creator.CardsOnTable[0], f.Creator.CardsOnTable[1]);
        // Each flip waits for the gap it finds and then adds 0.1: a starts at 0.3 s, b at 0.4 s,
        // and the gap ends at 0.5.
        f.Creator.CardOpeningTimeGap = 0.3f;
        a.TurnOn(true, true);
        b.TurnOn(true, true);
        Assert.Equal(0.5f, f.Creator.CardOpeningTimeGap, 5);
        // At 0.35 s only a is turning. The next 0.1 s brings the clock to 0.45 s, when b has begun
        // as well.
        f.Headless.RunFor(0.35);
        Assert.True(a.Transform.LocalScale.X < Card.RestScale - 0.1f, "the first flip started at 0.3 s");
        Assert.Equal(Card.RestScale, b.Transform.LocalScale.X, 5);
        f.Headless.RunFor(0.1);
        Assert.True(b.Transform.LocalScale.X < Card.RestScale - 0.05f, "the second flip started at 0.4 s");
        f.Settle();
        Assert.Equal(new Vector3(Card.RestScale), a.Transform.LocalScale);
        Assert.True(a.IsFront && b.IsFront);
    }

    [Fact]
    public void A_shake_ends_at_the_rotation_the_last_flip_face_up_ended_with()
    {
        var f = table();
        var card = f.Creator.CardsOnTable[0];
        var recorded = card.Transform.Rotation;
        // The card is tilted by hand so that returning to the recorded rotation differs from
        // returning to where the shake began.
        card.Transform.EulerAngles = new Vector3(0, 0, 30);
        f.Cues.Clear();
        card.Shake();
        f.Headless.RunFor(0.2);
        Assert.True(Tweens.RunningCount > 0);
        f.Settle();
        Assert.Equal(recorded, card.Transform.Rotation);
        Assert.Equal(["oopsie"], f.Cues);
    }
}
