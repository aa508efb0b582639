using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Input;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Scenes;
using Varnholt.Engine.Services;
using Varnholt.Game.Boosters;
using Varnholt.Game.Levels;
using Varnholt.Game.Scenes;
using Varnholt.Game.Services;
using Varnholt.Game.Services.Ads;
using Varnholt.Game.Services.RatePrompt;
using Varnholt.Game.Services.Shop;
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

    public int presses { get; private set; }
    public GameOutcome outcome => manager?.game.Outcome ?? GameOutcome.None;

    /// <summary>Where each press is written with its moment and the phase, when a game is played again to see how it broke.</summary>
    readonly TextWriter? trace;

    public RandomGame(int seed, GameConstructSet levels, TextWriter? trace = null)
    {
        this.trace = trace;
        this.seed = seed;
        this.levels = levels;
        ForgetEarlierScenes();
        headless = new HeadlessHost(seed, secureRandom: new SeededBytes(seed));
        rng = new Random(seed);
        setup = GameSetup.Random(rng, levels.LevelCount);
        setup.Store();
        before = GameRecord.Read();
        ledger = new CoinLedger(headless.analytics, headless.sounds, setup.freeUses);
        Platform.analytics = ledger;
        Platform.sound = ledger;
        hand = new RandomHand(rng, headless);
        headless.host.scenes.Register(new SceneDefinition(GameScene.Name,
            () => GameScene.Build(levels, [GameSceneBoosters.Build, GameSceneKeyboard.Build])));
        // The menu only stands for "the game scene was left".
        headless.host.scenes.Register(new SceneDefinition(MenuScene, () => { }));
        headless.host.scenes.Load(GameScene.Name);
        headless.Step();
    }

    // A game that broke an invariant is dropped with its scene still loaded, so its controllers still hold the statics.
    static void ForgetEarlierScenes()
    {
        LevelCreator.instance = null;
        GameManager.instance = null;
        AdsManager.instance = null;
        Rate.instance = null;
        StrikeController.instance = null;
        Shop.instance = null;
        GameConstructSet.CurrentLevel = 0;
    }

    /// <summary>The game scene has been left for the menu, or for a fresh game of its level.</summary>
    bool left => headless.host.scenes.activeScene == MenuScene || GameManager.instance != manager;

    /// <summary>Plays the game out; the first invariant broken, or null.</summary>
    public string? Play()
    {
        manager = GameManager.instance;
        creator = LevelCreator.instance;
        if (manager == null || creator == null) return Fault("the game scene has no table");
        var randomUntil = headless.host.time + 2 + rng.NextDouble() * 50;
        while (!left && headless.host.time < randomUntil)
        {
            var pressed = hand.Act(creator);
            presses++;
            Trace(pressed);
            if (Wait(hand.Pause()) is { } fault) return Fault($"after \"{pressed}\": {fault}");
        }
        var finishUntil = headless.host.time + FinishSeconds;
        while (!left)
        {
            if (headless.host.time > finishUntil) return Fault($"the game did not reach its end ({Where()})");
            var pressed = Finish(creator);
            Trace("finishing: " + pressed);
            if (Wait(0.4) is { } fault) return Fault($"finishing, after \"{pressed}\": {fault}");
        }
        return End() is { } end ? Fault(end) : null;
    }

    void Trace(string pressed) => trace?.WriteLine($"{headless.host.time,8:F2} s  {pressed,-28} {Where()}");

    string Where() =>
        $"phase {manager!.game.Phase}, {manager.game.Table.Count} table and {manager.game.Stock.Count} stock cards, " +
        $"{Engine.Tweening.Tweens.runningCount} animations running";

    string Fault(string what) => $"seed {seed} ({setup}): {what}";

    /// <summary>Steps frame by frame for about that long, checking the table after every frame.</summary>
    string? Wait(double seconds)
    {
        var frames = Math.Max(1, (int)Math.Round(seconds / headless.frameTime));
        for (var i = 0; i < frames && !left; i++)
        {
            headless.Step();
            if (Check() is { } fault) return fault;
        }
        return null;
    }

    string? Check()
    {
        if (headless.host.log.errorCount > 0) return "error logged: " + headless.logLines.First(l => l.StartsWith("error"));
        if (left || manager == null || creator == null) return null;
        if (creator.shop_panel != null) ledger.Watch(creator.shop_panel.GetComponentsInChildren<StoreItem>(includeInactive: true));
        // The dealt cards are known once the stock has been built.
        if (dealt.Count == 0 && manager.game.Stock.Count > 0) dealt = creator.cards.ToList();
        if (CardPlaces.Check(manager.game, dealt) is { } misplaced) return misplaced;
        return Balances();
    }

    /// <summary>Coins and booster counts are what the table earned and the rules charged, no more and no less.</summary>
    string? Balances()
    {
        if (Coins() is { } coins) return coins;
        for (var i = 0; i < ledger.boosters.Length; i++)
        {
            var uses = SettingsStore.GetInt(StoreKeys.IngamePu(i), QuotaController.DefaultFreeUses);
            if (uses != ledger.boosters[i].freeUses) return $"booster {i} has {uses} free uses, by the rules {ledger.boosters[i].freeUses}";
        }
        return null;
    }

    /// <summary>The balance is what it started at, plus what the game earned, less what the rules charged.</summary>
    string? Coins()
    {
        var game = manager!.game;
        var reward = game is { OutcomeRecorded: true, Outcome: GameOutcome.Won } ? LevelEndRules.Reward(e) : 0;
        var rated = headless.device.openedAddresses.Count * Rate.RewardCoins;
        var expected = setup.coins + manager.new_coins + reward + ledger.streakCoins + ledger.packCoins + rated - ledger.coinsSpent;
        if (game.Outcome == GameOutcome.Restarted) expected = RestartRules.CoinsAfter(expected, SettingsStore.GetInt(StoreKeys.Bet, 0));
        var coins = SettingsStore.GetInt(StoreKeys.Coins, GameManager.DefaultCoins);
        return coins == expected ? null
            : $"coins {coins}, by the rules {expected} (table {manager.new_coins}, reward {reward}, streak {ledger.streakCoins}, " +
              $"packs {ledger.packCoins}, rated {rated}, spent {ledger.coinsSpent}, outcome {game.Outcome})";
    }

    int e => setup.classic ? 0 : setup.maxLevel;

    /// <summary>Plain play: close what is open, play a card that fits, else draw, else end the game; at the end take the panel's button.</summary>
    string Finish(LevelCreator c)
    {
        var game = c.game;
        if (Rate.instance?.rate_panel is { activeSelf: true } rate)
        {
            hand.Tap(rate.transform.Find("Box/Later")?.gameObject);
            return "rate later";
        }
        if (game.Phase == TablePhase.Ended)
        {
            hand.Tap(c.winlost_panel.transform.Find("ActionButton")?.gameObject);
            return "the level-end button";
        }
        if (Open(c.pause_panel) || Open(c.shop_panel))
        {
            headless.PressKey(Key.Escape);
            return "Escape";
        }
        if (c.cards_on_table.FirstOrDefault(card => RandomHand.Plays(c, card)) is { } playable)
        {
            hand.Tap(playable.gameObject);
            return "a card that plays";
        }
        if (c.cards_on_remaining.Count > 1)
        {
            hand.Tap(c.cards_on_remaining[0].gameObject);
            return "the stock";
        }
        hand.Tap(c.end_game_go);
        return "END GAME";
    }

    /// <summary>Shown and fully popped in (Back on one still popping in or out would only turn it round).</summary>
    static bool Open(GameObject? panel) => panel is { activeSelf: true } && panel.transform.localScale.X > 0.99f;

    string? End()
    {
        if (manager == null) return "no game";
        if (Coins() is { } coins) return coins;
        var lastStored = setup.maxLevel == levels.LevelCount;
        return OutcomeCheck.Check(manager.game.Outcome, before, GameRecord.Read(), headless.analytics.events, e, setup.classic,
            lastStored, manager.star_count);
    }
}
