using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Input;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Scenes;
using Varnholt.Engine.Services;
using Varnholt.Game.Boosters;
using Varnholt.Game.Levels;
using Varnholt.Game.Profile;
using Varnholt.Game.Scenes;
using Varnholt.Game.Scenes.Play;
using Varnholt.Game.Services.Ads;
using Varnholt.Game.Services.RatePrompt;
using Varnholt.Game.Shops;
using Varnholt.Game.Table;

namespace Varnholt.TablePlay;

/// <summary>
/// One seeded game on the headless host: a random player's setup, random presses at random moments
/// for a while, then plain play to the level end and its panel's button. The invariants are checked
/// after every press and when the scene has been left; the first one broken ends the game.
/// </summary>
sealed class RandomGame
{
    const string MenuScene = LevelCreator.MenuSceneName;
    /// <summary>Virtual seconds a game may take to reach its end once the random presses stop.</summary>
    const double FinishSeconds = 300;

    readonly int seed;
    readonly GameConstructSet levels;
    readonly HeadlessHost headless;
    readonly Random rng;
    readonly GameSetup setup;
    readonly CoinLedger ledger;
    readonly RandomHand hand;
    readonly GameRecord before;
    GameManager? manager;
    LevelCreator? creator;
    List<Card> dealt = new();

    public int Presses { get; private set; }
    public GameOutcome Outcome => manager?.Game.Outcome ?? GameOutcome.None;

    /// <summary>Where each press is written with its moment and the phase, when a game is played again to see how it broke.</summary>
    readonly TextWriter? trace;

    public RandomGame(int seed, GameConstructSet levels, TextWriter? trace = null)
    {
        this.trace = trace;
        this.seed = seed;
        this.levels = levels;
        forgetEarlierScenes();
        headless = new HeadlessHost(seed, secureRandom: new SeededBytes(seed));
        rng = new Random(seed);
        setup = GameSetup.Random(rng, levels.LevelCount);
        setup.Store();
        before = GameRecord.Read();
        ledger = new CoinLedger(headless.Analytics, headless.Sounds, setup.FreeUses);
        hand = new RandomHand(rng, headless);
        // The level in use starts afresh with each game, as it would in a run of its own.
        levels.UseLevel(0);
        var services = new HostServices(levels, ledger, ledger, headless.Ads, headless.Notifications, headless.Device,
            PlayerProfile.Of(headless.Host.Settings));
        headless.Host.Scenes.Register(new SceneDefinition(GameScene.Name,
            () => GameScene.Build(services, [GameSceneBoosters.Build, GameSceneKeyboard.Build])));
        // The menu only stands for "the game scene was left".
        headless.Host.Scenes.Register(new SceneDefinition(MenuScene, () => { }));
        headless.Host.Scenes.Load(GameScene.Name);
        headless.Step();
    }

    // A game that broke an invariant is dropped with its scene still loaded, so its controllers still hold the statics.
    static void forgetEarlierScenes()
    {
        LevelCreator.Instance = null;
        GameManager.Instance = null;
        AdsManager.Instance = null;
    }

    /// <summary>The game scene has been left for the menu, or for a fresh game of its level.</summary>
    bool left => headless.Host.Scenes.ActiveScene == MenuScene || GameManager.Instance != manager;

    /// <summary>Plays the game out; the first invariant broken, or null.</summary>
    public string? Play()
    {
        manager = GameManager.Instance;
        creator = LevelCreator.Instance;
        if (manager == null || creator == null) return fault("the game scene has no table");
        var randomUntil = headless.Host.Time + 2 + rng.NextDouble() * 50;
        while (!left && headless.Host.Time < randomUntil)
        {
            var pressed = hand.Act(creator);
            Presses++;
            Trace(pressed);
            if (wait(hand.Pause()) is { } fault) return this.fault($"after \"{pressed}\": {fault}");
        }
        var finishUntil = headless.Host.Time + FinishSeconds;
        while (!left)
        {
            if (headless.Host.Time > finishUntil) return this.fault($"the game did not reach its end ({where()})");
            var pressed = finish(creator);
            Trace("finishing: " + pressed);
            if (wait(0.4) is { } fault) return this.fault($"finishing, after \"{pressed}\": {fault}");
        }
        return endFault() is { } end ? fault(end) : null;
    }

    void Trace(string pressed) => trace?.WriteLine($"{headless.Host.Time,8:F2} s  {pressed,-28} {where()}");

    string where() =>
        $"phase {manager!.Game.Phase}, {manager.Game.Table.Count} table and {manager.Game.Stock.Count} stock cards, " +
        $"{Engine.Tweening.Tweens.RunningCount} animations running";

    string fault(string what) => $"seed {seed} ({setup}): {what}";

    /// <summary>Steps frame by frame for about that long, checking the table after every frame.</summary>
    string? wait(double seconds)
    {
        var frames = Math.Max(1, (int)Math.Round(seconds / headless.FrameTime));
        for (var i = 0; i < frames && !left; i++)
        {
            headless.Step();
            if (check() is { } fault) return fault;
        }
        return null;
    }

    string? check()
    {
        if (headless.Host.Log.ErrorCount > 0) return "error logged: " + headless.LogLines.First(l => l.StartsWith("error"));
        if (left || manager == null || creator == null) return null;
        if (creator.ShopPanel != null) ledger.Watch(creator.ShopPanel.GetComponentsInChildren<StoreItem>(includeInactive: true));
        // The dealt cards are known once the stock has been built.
        if (dealt.Count == 0 && manager.Game.Stock.Count > 0) dealt = creator.Cards.ToList();
        if (CardPlaces.Check(manager.Game, dealt) is { } misplaced) return misplaced;
        return balances();
    }

    /// <summary>Coins and booster counts are what the table earned and the rules charged, no more and no less.</summary>
    string? balances()
    {
        if (coinsFault() is { } coins) return coins;
        for (var i = 0; i < ledger.Boosters.Length; i++)
        {
            var uses = SettingsStore.GetInt(StoreKeys.IngamePu(i), Inventory.StartingCount);
            if (uses != ledger.Boosters[i].FreeUses) return $"booster {i} has {uses} free uses, by the rules {ledger.Boosters[i].FreeUses}";
        }
        return null;
    }

    /// <summary>The balance is what it started at, plus what the game earned, less what the rules charged.</summary>
    string? coinsFault()
    {
        var game = manager!.Game;
        var reward = game is { OutcomeRecorded: true, Outcome: GameOutcome.Won } ? LevelEndRules.Reward(e) : 0;
        var rated = headless.Device.OpenedAddresses.Count * Rate.RewardCoins;
        var expected = setup.Coins + manager.NewCoins + reward + ledger.StreakCoins + ledger.PackCoins + rated - ledger.CoinsSpent;
        if (game.Outcome == GameOutcome.Restarted) expected = RestartRules.CoinsAfter(expected, SettingsStore.GetInt(StoreKeys.Bet, 0));
        var coins = SettingsStore.GetInt(StoreKeys.Coins, Wallet.DefaultCoins);
        return coins == expected ? null
            : $"coins {coins}, by the rules {expected} (table {manager.NewCoins}, reward {reward}, streak {ledger.StreakCoins}, " +
              $"packs {ledger.PackCoins}, rated {rated}, spent {ledger.CoinsSpent}, outcome {game.Outcome})";
    }

    int e => setup.Classic ? 0 : setup.MaxLevel;

    /// <summary>Plain play: close what is open, play a card that fits, else draw, else end the game; at the end take the panel's button.</summary>
    string finish(LevelCreator c)
    {
        var game = c.Game;
        if (c.RatePrompt?.RatePanel is { ActiveSelf: true } rate)
        {
            hand.Tap(rate.Transform.Find("Box/Later")?.GameObject);
            return "rate later";
        }
        if (game.Phase == TablePhase.Ended)
        {
            hand.Tap(c.WinlostPanel.Transform.Find("ActionButton")?.GameObject);
            return "the level-end button";
        }
        if (open(c.PausePanel) || open(c.ShopPanel))
        {
            headless.PressKey(Key.Escape);
            return "Escape";
        }
        if (c.CardsOnTable.FirstOrDefault(card => RandomHand.Plays(c, card)) is { } playable)
        {
            hand.Tap(playable.GameObject);
            return "a card that plays";
        }
        if (c.CardsOnRemaining.Count > 1)
        {
            hand.Tap(c.CardsOnRemaining[0].GameObject);
            return "the stock";
        }
        hand.Tap(c.EndGameGo);
        return "END GAME";
    }

    /// <summary>Shown and fully popped in (Back on one still popping in or out would only turn it round).</summary>
    static bool open(GameObject? panel) => panel is { ActiveSelf: true } && panel.Transform.LocalScale.X > 0.99f;

    string? endFault()
    {
        if (manager == null) return "no game";
        if (coinsFault() is { } coins) return coins;
        var lastStored = setup.MaxLevel == levels.LevelCount;
        return OutcomeCheck.Check(manager.Game.Outcome, before, GameRecord.Read(), headless.Analytics.Events, e, setup.Classic,
            lastStored, manager.StarCount);
    }
}
