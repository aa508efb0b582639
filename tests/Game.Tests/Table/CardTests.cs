using System.Numerics;
using Varnholt.Engine.Tweening;
using Varnholt.Game.Table;
using Varnholt.Game.Tests.Fixtures;

namespace Varnholt.Game.Tests.Table;

[Collection("host")]
public class CardTests
{
    static TableFixture Table() => TableFixture.Playing(Layouts.Repeat(3, () => Layouts.Row(20, 107, 0, 0)));

    [Fact]
    public void Setting_a_value_shows_the_back_until_the_card_turns_face_up()
    {
        var f = Table();
        var card = f.creator.cards_on_table[0];
        card.set_card_values(213, true);
        Assert.False(card.isFront);
        Assert.Equal((2, 13, 213, Card.ColorType.BLACK), (card.type, card.number, card.raw_value, card.color_type));
        Assert.Equal(CardSprites.Back, card.spriteRenderer.sprite);
        Assert.Equal("", card.center_text.text);

        card.turn_on(false, false);
        Assert.True(card.isFront);
        Assert.Equal(CardSprites.Face(2), card.spriteRenderer.sprite);
        Assert.Equal("K", card.left_right_text.text);
        Assert.Equal("K", card.center_text.text);
        Assert.Equal(ResourceValues.values.black_vertexGradient, card.center_text.gradient);

        card.set_card_values(310, false);
        card.turn_on(false, false);
        Assert.Equal(CardSprites.Face(3), card.spriteRenderer.sprite);
        Assert.Equal("10", card.left_right_text.text);
        Assert.Equal(ResourceValues.values.red_vertexGradient, card.left_right_text.gradient);
    }

    [Fact]
    public void Table_cards_draw_a_thousand_above_their_order_and_collector_cards_at_it()
    {
        var f = Table();
        var card = f.creator.cards_on_table[0];
        card.sortingOrder = 5;
        card.SetSortingOrders();
        Assert.Equal(1005, card.spriteRenderer.sortingOrder);
        Assert.Equal(1005, card.center_text.sortingOrder);
        Assert.Equal(-1005, card.transform.position.Z);
        card.isCollected = true;
        card.SetSortingOrders();
        Assert.Equal(5, card.spriteRenderer.sortingOrder);
        Assert.Equal(-5, card.transform.position.Z);
    }

    [Fact]
    public void Staggered_flips_start_a_tenth_of_a_second_apart_after_the_running_delay()
    {
        var f = Table();
        var (a, b) = (f.creator.cards_on_table[0], f.creator.cards_on_table[1]);
        f.creator.card_opening_time_gap = 0.3f;
        a.turn_on(true, true);
        b.turn_on(true, true);
        Assert.Equal(0.5f, f.creator.card_opening_time_gap, 5);
        f.headless.RunFor(0.35);
        Assert.True(a.transform.localScale.X < Card.RestScale - 0.1f, "the first flip started at 0.3 s");
        Assert.Equal(Card.RestScale, b.transform.localScale.X, 5);
        f.headless.RunFor(0.1);
        Assert.True(b.transform.localScale.X < Card.RestScale - 0.05f, "the second flip started at 0.4 s");
        f.Settle();
        Assert.Equal(new Vector3(Card.RestScale), a.transform.localScale);
        Assert.True(a.isFront && b.isFront);
    }

    [Fact]
    public void A_shake_ends_at_the_rotation_the_last_flip_face_up_ended_with()
    {
        var f = Table();
        var card = f.creator.cards_on_table[0];
        var recorded = card.transform.rotation;
        card.transform.eulerAngles = new Vector3(0, 0, 30);
        f.cues.Clear();
        card.shake();
        f.headless.RunFor(0.2);
        Assert.True(Tweens.runningCount > 0);
        f.Settle();
        Assert.Equal(recorded, card.transform.rotation);
        Assert.Equal(["oopsie"], f.cues);
    }
}
