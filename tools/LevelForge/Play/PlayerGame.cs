namespace Varnholt.LevelForge.Play;

/// <summary>
/// One game of the player model with the game's own rules and streak rewards: the opening card is
/// turned from the stock, then the model plays or draws until the table is clear or nothing fits and
/// the stock is empty. Only then does it reach for the boosters it owns, as a player does at the end:
/// the wild card (from the level that shows it), then the extra cards, then an undo of its last play
/// when another card could have been played there.
/// </summary>
public static class PlayerGame
{
    /// <summary>Coins per point earned on the table (points div 2), and the points of a play in a streak.</summary>
    const int PointsPerPlay = 10;

    public static bool Play(CoverGraph cover, DealtGame deal, SplitMix rng, int maxLevel, PlayerModel model) =>
        Play(cover, deal, rng, maxLevel, model, BoosterUses.None()).Cleared;

    public static PlayerOutcome Play(CoverGraph cover, DealtGame deal, SplitMix rng, int maxLevel, PlayerModel model, BoosterUses boosters)
    {
        var view = new TableView(cover, deal.Table);
        var stock = new List<int>(deal.Stock);
        var rewards = new StreakRewards(rng, maxLevel);
        int coins = 0, streak = 0;
        if (stock.Count == 0) return new PlayerOutcome(view.Cleared, 0, 0);
        view.SetCurrent(Ranks.AfterDraw(stock[0]), stock.Count - 1);
        stock.RemoveAt(0);
        TakeBack? last = null;
        var avoid = -1;
        while (!view.Cleared)
        {
            var card = model.Choose(view, avoid);
            avoid = -1;
            if (card >= 0)
            {
                if (boosters.Undos > 0) last = new TakeBack(view.Save(), card);
                var rank = view.FaceUpRank(card);
                view.Remove(card);
                coins += PointsPerPlay * ++streak / 2;
                give(rewards.Increase(), stock, deal.Deck, rng);
                view.SetCurrent(rank, stock.Count);
                continue;
            }
            if (stock.Count == 0 && !useBooster(view, stock, deal.Deck, rng, maxLevel, boosters, ref last, ref avoid)) break;
            if (avoid >= 0) continue;
            rewards.Reset();
            streak = 0;
            // Taking back a draw only returns the card to the stock: the undo is for plays.
            last = null;
            view.SetCurrent(Ranks.AfterDraw(stock[0]), stock.Count - 1);
            stock.RemoveAt(0);
        }
        return new PlayerOutcome(view.Cleared, coins, stock.Count);
    }

    /// <summary>The position before the last play, to go back to with an undo, and the card played from it.</summary>
    sealed record TakeBack(TableView.State State, int Played);

    /// <summary>
    /// Stuck with an empty stock: a booster that may help, if one is owned. A wild or extra cards go on
    /// top of the stock; an undo puts the last card played back (what its streak gave stays, as in the
    /// game) and bars that card for the next choice.
    /// </summary>
    static bool useBooster(TableView view, List<int> stock, int[] deck, SplitMix rng, int maxLevel, BoosterUses boosters,
        ref TakeBack? last, ref int avoid)
    {
        if (boosters.WildCards > 0 && maxLevel >= BoosterUses.FirstWildLevel)
        {
            boosters.WildCards--;
            stock.Insert(0, DealtGame.Wild);
            return true;
        }
        if (boosters.ExtraCards > 0)
        {
            boosters.ExtraCards--;
            var fitting = rng.Range(0, ExtraCards);
            for (var c = ExtraCards - 1; c >= 0; c--)
                stock.Insert(0, c == fitting ? fittingRank(view, rng) : deck[rng.Range(0, deck.Length)]);
            return true;
        }
        if (boosters.Undos > 0 && last is { } back && hasOther(view, back))
        {
            boosters.Undos--;
            view.Restore(back.State with { StockLeft = stock.Count });
            avoid = back.Played;
            last = null;
            return true;
        }
        return false;
    }

    const int ExtraCards = 5;

    /// <summary>Whether, where the last play was made, another face-up card fitted too.</summary>
    static bool hasOther(TableView view, TakeBack back)
    {
        var now = view.Save();
        view.Restore(back.State);
        var other = false;
        for (var up = view.FaceUp; up != 0 && !other; up &= up - 1)
        {
            var i = (int)UInt128.TrailingZeroCount(up);
            other = i != back.Played && Ranks.Fits(view.Current, view.FaceUpRank(i));
        }
        view.Restore(now);
        return other;
    }

    /// <summary>The extra card made to fit: one rank below a random face-up card, one above once in eight.</summary>
    static int fittingRank(TableView view, SplitMix rng)
    {
        var up = new List<int>();
        for (var bits = view.FaceUp; bits != 0; bits &= bits - 1) up.Add((int)UInt128.TrailingZeroCount(bits));
        var rank = view.FaceUpRank(up[rng.Range(0, up.Count)]);
        var above = rng.Range(0, 4) == 0 & rng.Range(0, 2) == 0;
        return above ? rank % 13 + 1 : rank == 1 ? 13 : rank - 1;
    }

    /// <summary>A wild or extra card goes into the stock at a random place among the cards left (on top when none are).</summary>
    static void give(StreakReward reward, List<int> stock, int[] deck, SplitMix rng)
    {
        switch (reward)
        {
            case StreakReward.WildCard:
                stock.Insert(rng.Range(0, stock.Count), DealtGame.Wild);
                break;
            case StreakReward.ExtraCard:
                var rank = deck[rng.Range(0, deck.Length)];
                stock.Insert(rng.Range(0, stock.Count), rank);
                break;
        }
    }
}
