namespace Varnholt.LevelForge.Play;

/// <summary>
/// One game of the player model with the game's own rules and streak rewards, no boosters bought:
/// the opening card is turned from the stock, then the model plays or draws until the table is clear
/// or nothing fits and the stock is empty.
/// </summary>
public static class PlayerGame
{
    public static bool Play(CoverGraph cover, DealtGame deal, SplitMix rng, int maxLevel, PlayerModel model)
    {
        var view = new TableView(cover, deal.table);
        var stock = new List<int>(deal.stock);
        var rewards = new StreakRewards(rng, maxLevel);
        if (stock.Count == 0) return view.cleared;
        view.SetCurrent(Ranks.AfterDraw(stock[0]), stock.Count - 1);
        stock.RemoveAt(0);
        while (!view.cleared)
        {
            var card = model.Choose(view);
            if (card >= 0)
            {
                var rank = view.FaceUpRank(card);
                view.Remove(card);
                Give(rewards.Increase(), stock, deal.deck, rng);
                view.SetCurrent(rank, stock.Count);
                continue;
            }
            if (stock.Count == 0) return false;
            rewards.Reset();
            view.SetCurrent(Ranks.AfterDraw(stock[0]), stock.Count - 1);
            stock.RemoveAt(0);
        }
        return true;
    }

    /// <summary>A wild or extra card goes into the stock at a random place among the cards left (on top when none are).</summary>
    static void Give(StreakReward reward, List<int> stock, int[] deck, SplitMix rng)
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
