using Varnholt.Game.Levels;
using Varnholt.LevelForge.Play;
using Varnholt.LevelForge.Shapes;
using static Varnholt.LevelForge.Tests.Layouts;

namespace Varnholt.LevelForge.Tests;

public class BoosterPlayTests
{
    static readonly CoverGraph oneCard = new(new[] { Slot(0, 0, 1) });

    /// <summary>A lone 9 on the table and a stock of one 2: nothing ever fits without help.</summary>
    static PlayerOutcome stuck(int level, BoosterUses boosters) =>
        PlayerGame.Play(oneCard, new DealtGame(new[] { 9 }, new[] { 2 }, new[] { 5 }), new SplitMix(3), level, new PlayerModel(), boosters);

    [Theory]
    [InlineData(5, 0, 1, 0, true)] // the wild card fits the 9
    [InlineData(4, 0, 1, 0, false)] // the wild-card button is not shown before level 5
    [InlineData(4, 1, 0, 0, true)] // one of the five extra cards is made to fit a face-up card
    [InlineData(5, 0, 0, 1, false)] // nothing was played, so there is nothing to take back
    [InlineData(5, 0, 0, 0, false)]
    public void Reaches_for_a_booster_only_when_stuck_with_an_empty_stock(int level, int extra, int wild, int undo, bool cleared)
    {
        var boosters = new BoosterUses(extra, wild, undo);
        Assert.Equal(cleared, stuck(level, boosters).Cleared);
        Assert.Equal(0, boosters.ExtraCards);
        Assert.Equal(level >= BoosterUses.FirstWildLevel ? 0 : wild, boosters.WildCards);
    }

    [Fact]
    public void An_undo_takes_back_the_last_play_and_plays_the_other_card()
    {
        // On a current 5: an open 4 lying on a 3, and an open 6 lying on two 9s. The 6 turns more cards up,
        // so it goes first and leads nowhere; taken back, the 4 and then the 3 are played instead.
        var cover = new CoverGraph(new[] { Slot(-6, 0, 1), Slot(-6, 0.8f, 2), Slot(3.8f, 0, 1), Slot(6.2f, 0, 1), Slot(5, 0.8f, 2) });
        var deal = new DealtGame(new[] { 3, 4, 9, 9, 6 }, new[] { 5 }, new[] { 11 });
        var without = PlayerGame.Play(cover, deal, new SplitMix(1), 5, new PlayerModel(), BoosterUses.None());
        var undo = new BoosterUses(0, 0, 1);
        var with = PlayerGame.Play(cover, deal, new SplitMix(1), 5, new PlayerModel(), undo);
        Assert.Equal(5, without.TableCoins);
        // The streak is not taken back: the 4 and the 3 are its second and third plays (10 and 15 coins).
        Assert.Equal(30, with.TableCoins);
        Assert.Equal(0, undo.Undos);
    }

    [Fact]
    public void Boosters_change_nothing_until_used_and_then_only_help()
    {
        var slots = ClassicLayout.Build().ToSlots();
        var trial = new LevelTrial(new LevelConstructSet { CardData = slots, RemainingCard = 20 }, 30, new CoverGraph(slots));
        var f = trial.Run(11, 400, 0);
        Assert.InRange(f.PlayerRate, 0.05, 0.95);
        Assert.True(f.BoosterRate > f.PlayerRate, $"boosters {f.BoosterRate:P1}, without {f.PlayerRate:P1}");
        for (var k = 0; k < 400; k++)
        {
            var deal = trial.Deal(11, k);
            if (trial.PlayerClears(11, k, deal)) Assert.True(trial.PlayerWithBoostersClears(11, k, deal), $"deal {k} was won without boosters only");
        }
    }

    [Fact]
    public void Table_coins_are_half_the_points_of_each_play_in_a_streak()
    {
        // Three open cards 6, 7, 8 on a current 5: plays worth 10, 20 and 30 points, 5 + 10 + 15 coins.
        var cover = new CoverGraph(new[] { Slot(-6, 0, 1), Slot(0, 0, 2), Slot(6, 0, 3) });
        var outcome = PlayerGame.Play(cover, new DealtGame(new[] { 6, 7, 8 }, new[] { 5, 1, 1 }, new[] { 1 }), new SplitMix(2), 1, new PlayerModel(), BoosterUses.None());
        Assert.True(outcome.Cleared);
        Assert.Equal(30, outcome.TableCoins);
        Assert.Equal(2, outcome.StockLeft);
    }
}
