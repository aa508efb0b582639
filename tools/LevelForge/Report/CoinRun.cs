using Varnholt.Game.Levels;
using Varnholt.Game.Menus;
using Varnholt.Game.Profile;
using Varnholt.Game.Table;
using Varnholt.LevelForge.Generation;
using Varnholt.LevelForge.Play;

namespace Varnholt.LevelForge.Report;

/// <summary>
/// The player model as one new player going through the levels in order with the game's coins: it
/// starts with the game's opening balance, pays each level's bet (the menu tops up a balance that
/// cannot cover it by one bet), earns the table's coins, and on a win the stock cards' coins and the
/// level reward; a loss is played again, with the longer stock the game gives after losses. It buys no
/// boosters and collects no daily, hourly, wheel or chest rewards.
/// </summary>
public static class CoinRun
{
    public const int StartCoins = Wallet.DefaultCoins;
    /// <summary>Coins of a stock card sent off at a win: 15 points, half of them as coins.</summary>
    const int StockCardCoins = 15 / 2;
    /// <summary>The stock grows with every loss after the third, so a level this stubborn means a broken set.</summary>
    const int MaxTries = 200;

    public sealed record Game(int Level, int Attempt, int CoinsAfter, bool Won);

    public sealed record Result(IReadOnlyList<Game> Games, int TopUps, int CoinsTopped)
    {
        public int Losses => Games.Count(g => !g.Won);
        public int FinalCoins => Games[^1].CoinsAfter;
        public int Lowest => Games.Min(g => g.CoinsAfter);
    }

    public static Result Play(GameConstructSet set, int lastLevel, ulong seed)
    {
        var runSeed = SplitMix.For(seed, Catalogue.StableHash("coins")).NextULong();
        var model = new PlayerModel();
        var games = new List<Game>();
        int coins = StartCoins, fails = 0, totalFails = 0, topUps = 0, topped = 0;
        for (var level = 1; level <= Math.Min(lastLevel, set.LevelCount - 1); level++)
        {
            var layout = set.LevelSets![level]!;
            var cover = new CoverGraph(layout.CardData!);
            for (var attempt = 1; ; attempt++)
            {
                var bet = BetRules.Bet(level);
                if (coins < bet)
                {
                    coins += bet;
                    topUps++;
                    topped += bet;
                }
                coins -= bet;
                var dealer = new Dealer(layout, level, fails, level, totalFails);
                var rng = SplitMix.For(runSeed, level, attempt);
                var outcome = PlayerGame.Play(cover, dealer.Deal(rng), rng, level, model, BoosterUses.None());
                coins += outcome.TableCoins;
                if (outcome.Cleared)
                {
                    coins += outcome.StockLeft * StockCardCoins + LevelEndRules.Reward(level);
                    games.Add(new Game(level, attempt, coins, true));
                    fails = 0;
                    break;
                }
                if (attempt == MaxTries) throw new InvalidOperationException($"level {level}: not cleared in {MaxTries} games");
                fails++;
                totalFails++;
                games.Add(new Game(level, attempt, coins, false));
            }
        }
        return new Result(games, topUps, topped);
    }
}
