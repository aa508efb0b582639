using Varnholt.Game.Levels;
using Varnholt.LevelForge.Play;
using Varnholt.LevelForge.Shapes;
using static Varnholt.LevelForge.Tests.Layouts;

namespace Varnholt.LevelForge.Tests;

public class PlayerModelTests
{
    static readonly CoverGraph threeApart = new(new[] { Slot(-5, 0, 1), Slot(0, 0, 2), Slot(5, 0, 3) });

    static TableView view(CoverGraph cover, int[] ranks, int current)
    {
        var view = new TableView(cover, ranks);
        view.SetCurrent(current, 10);
        return view;
    }

    [Theory]
    [InlineData(5, new[] { 6, 4, 3 }, 1)] // 4 then 3 is a run of two; the 6 alone is one
    [InlineData(5, new[] { 4, 6, 7 }, 1)] // 6 then 7
    [InlineData(13, new[] { 9, 1, 2 }, 1)] // the Ace after the King, then the 2
    [InlineData(Ranks.WildCurrent, new[] { 9, 3, 4 }, 1)] // on a wild card the longest run anywhere: 3, 4
    [InlineData(5, new[] { 9, 10, 12 }, -1)] // nothing fits: draw
    public void Starts_the_longest_run_it_can_see(int current, int[] ranks, int expected)
    {
        Assert.Equal(expected, new PlayerModel().Choose(view(threeApart, ranks, current)));
    }

    [Fact]
    public void Of_two_equal_runs_takes_the_card_that_turns_a_card_up()
    {
        // Slot 0 lies under slot 1; slot 2 lies alone. Both 1 and 2 are 6s on a current 5.
        var cover = new CoverGraph(new[] { Slot(-3, 1, 1), Slot(-3, 0.2f, 2), Slot(4, 0, 3) });
        Assert.Equal(1, new PlayerModel().Choose(view(cover, new[] { 11, 6, 6 }, 5)));
    }

    [Fact]
    public void A_face_down_rank_cannot_be_read()
    {
        var view = PlayerModelTests.view(new CoverGraph(Pile(2)), new[] { 3, 4 }, 5);
        Assert.Equal(4, view.FaceUpRank(1));
        Assert.Throws<InvalidOperationException>(() => view.FaceUpRank(0));
    }

    [Fact]
    public void Face_down_ranks_never_change_what_it_does_until_a_card_turns_up()
    {
        var slots = ClassicLayout.Build().ToSlots();
        var cover = new CoverGraph(slots);
        var dealer = new Dealer(new LevelConstructSet { CardData = slots }, 0);
        for (var seed = 1UL; seed <= 40; seed++)
        {
            var deal = dealer.Deal(new SplitMix(seed));
            // The same deal with every covered card's rank changed.
            var other = deal.Table.Select((r, i) => cover.CoveredBy[i] == 0 ? r : r % 13 + 1).ToArray();
            Assert.Equal(movesUntilATurn(cover, deal.Table, deal.Stock), movesUntilATurn(cover, other, deal.Stock));
        }
    }

    /// <summary>The model's moves (card played, or -1 for a draw) up to and including the first play that turns a card up.</summary>
    static List<int> movesUntilATurn(CoverGraph cover, int[] table, int[] stock)
    {
        var model = new PlayerModel();
        var view = new TableView(cover, table);
        var next = 1;
        view.SetCurrent(Ranks.AfterDraw(stock[0]), stock.Length - 1);
        var moves = new List<int>();
        while (next <= stock.Length)
        {
            var card = model.Choose(view);
            moves.Add(card);
            if (card < 0)
            {
                if (next == stock.Length) break;
                view.SetCurrent(Ranks.AfterDraw(stock[next]), stock.Length - ++next);
                continue;
            }
            var rank = view.FaceUpRank(card);
            if (view.Remove(card) > 0) break;
            view.SetCurrent(rank, stock.Length - next);
        }
        return moves;
    }

    [Fact]
    public void Plays_whole_games_reading_only_face_up_cards()
    {
        // A model that looked under a card would meet the view's refusal and throw.
        var slots = ClassicLayout.Build().ToSlots();
        var trial = new LevelTrial(new LevelConstructSet { CardData = slots }, 0, new CoverGraph(slots));
        var wins = trial.PlayerWins(7, 300);
        Assert.InRange(wins, 90, 270);
    }
}
