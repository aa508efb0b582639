using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Input;
using Varnholt.Engine.UI;
using Varnholt.Game.Profile;
using Varnholt.Game.Scenes.MainMenu;
using Varnholt.Game.Table;
using Varnholt.Game.Tests.Rewards;
using static Varnholt.Game.Profile.CoinReason;

namespace Varnholt.Game.Tests.Menus;

/// <summary>
/// A seeded random hand over the whole menu: bursts of clicks on any of its buttons (at one place, or at
/// several in one frame), clicks anywhere, Enter, Escape and Tab, at random moments, through panels popping
/// in and shrinking away, the wheel's spin, the rewards and the level's start; the menu starts again each
/// time a level is entered. After every frame it checks the coin ledger: the balance is the start plus
/// every change the wallet reported and never negative, one frame's input pays or grants for one cause at
/// most (only the shop's free packs may come again, one a click), each one-shot change comes once, a bet
/// paid leaves the menu for the table, the daily reward comes at most once, and clicks at one place pay
/// only for the panel that was on top and fully shown as their frame began.
/// </summary>
sealed class MenuTapRun
{
    const int Frames = 3600;
    static readonly Key[] keys = [Key.Enter, Key.Escape, Key.Tab];
    /// <summary>Paid or granted once by one tap: a second in the same frame is the same tap counted twice.</summary>
    static readonly CoinReason[] oneShot = [LevelBet, PowerUpBought, WheelSpin, WheelPrize, RewardPopup, DeveloperControl];
    /// <summary>Changes no tap makes: the menu's top-up and the daily reward, both at the menu's start.</summary>
    static readonly CoinReason[] byThemselves = [BetTopUp, DailyReward];

    public readonly List<string> Broken = new();
    public readonly List<CoinChange> Ledger = new();
    public int Starts;

    readonly int seed;
    readonly Random random;
    readonly BurstInput input = new();
    readonly List<CoinChange> thisFrame = new();
    string lastInput = "";
    /// <summary>This frame's clicks all land on one place (or there are none).</summary>
    bool onePlace;

    MenuTapRun(int seed)
    {
        this.seed = seed;
        random = new Random(seed);
    }

    public static MenuTapRun Play(int seed)
    {
        var run = new MenuTapRun(seed);
        run.play();
        return run;
    }

    void play()
    {
        var f = new MenuFixture(setUp, start: RewardsFixture.Noon, realPanels: true,
            addOns: [MenuSceneRewards.AddOn, MenuSceneStatistics.Build]);
        var wallet = f.Menu.Profile.Coins;
        var start = wallet.Balance;
        wallet.Changed += c =>
        {
            Ledger.Add(c);
            thisFrame.Add(c);
        };
        f.Headless.Host.Input.Source = input;
        var offerAt = random.Next(2) == 0 ? random.Next(10, 200) : -1;
        var idle = 0;
        for (var frame = 0; frame < Frames && Broken.Count == 0; frame++)
        {
            if (frame == offerAt && f.Scene == MenuScene.Name) f.Menu.ShowSpecialOffer();
            if (idle-- <= 0)
            {
                press(f);
                // Often the very next frames, while what the taps opened or closed is still moving.
                idle = random.Next(2) == 0 ? random.Next(3) : random.Next(5, 36);
            }
            thisFrame.Clear();
            var menu = f.Menu;
            var top = menu.Panels.Top;
            f.Headless.Step();
            check(frame, start + Ledger.Sum(c => c.Amount), wallet.Balance, f.Scene);
            if (onePlace) checkOwner(frame, menu, top);
            onePlace = false;
            if (f.Scene != LevelCreator.GameSceneName) continue;
            Starts++;
            f.Restart();
        }
        f.AssertNoErrors();
    }

    void setUp()
    {
        RewardsFixture.Store(StoreKeys.Coins, pick(300, 4600, 25000));
        RewardsFixture.Store(StoreKeys.MaxLevel, pick(3, 12, 31));
        RewardsFixture.Store(StoreKeys.OpenEnterPanel, random.Next(2));
        RewardsFixture.SetDate(StoreKeys.DailyDate, RewardsFixture.Noon.AddHours(pick(-1, -30)));
        RewardsFixture.Store(StoreKeys.TotalStar, pick(0, 25));
        for (var i = 0; i < 3; i++) RewardsFixture.Store(StoreKeys.PowerupCount(i), random.Next(2));
    }

    int pick(params int[] values) => values[random.Next(values.Length)];

    /// <summary>One frame's input: one to three clicks, all on one place or each on its own, and now and then a key.</summary>
    void press(MenuFixture f)
    {
        var buttons = f.Headless.Host.World.All<Button>().Where(b => b.IsActiveAndEnabled).ToList();
        // Mostly what a player sees: the buttons of the top panel, or of the menu when no panel is shown.
        var top = f.Menu.Panels.Top?.Transform ?? f.Menu.PopupsTransform.Parent!;
        var seen = buttons.Where(b => under(b.Transform, top) && (top != f.Menu.PopupsTransform.Parent || !under(b.Transform, f.Menu.PopupsTransform))).ToList();
        if (seen.Count > 0 && random.Next(4) > 0) buttons = seen;
        var count = random.Next(1, 4);
        var burst = random.Next(2) == 0;
        var clicks = new List<Vector2>();
        var pressed = new List<Key>();
        var words = new List<string>();
        for (var i = 0; i < count; i++)
        {
            if (burst && i > 0)
            {
                clicks.Add(clicks[0]);
                continue;
            }
            var kind = random.Next(10);
            if (burst || kind < 9) clicks.Add(target(buttons, kind, words));
            else pressed.Add(keys[random.Next(keys.Length)]);
        }
        onePlace = clicks.Distinct().Count() <= 1;
        lastInput = $"clicks on {string.Join(", ", words)}, keys {string.Join(", ", pressed)}";
        input.Next([.. clicks], [.. pressed]);
    }

    /// <summary>Mostly a button, shown or covered (a click at its centre reaches whatever is on top there), else anywhere.</summary>
    Vector2 target(List<Button> buttons, int kind, List<string> words)
    {
        if (kind < 7 && buttons.Count > 0)
        {
            // A name first, so the shop's many packs weigh as one button.
            var names = buttons.Select(b => b.GameObject.Name).Distinct().ToList();
            var name = names[random.Next(names.Count)];
            var alike = buttons.Where(b => b.GameObject.Name == name).ToList();
            var button = alike[random.Next(alike.Count)];
            words.Add(button.GameObject.Name);
            return HeadlessHost.ScreenPointOf(button.GameObject);
        }
        words.Add("a point");
        return new Vector2(random.Next(1280), random.Next(720));
    }

    /// <summary>
    /// Clicks at one place act on what is on top there: a change they make belongs to the panel that was on
    /// top, fully shown, as the frame began (the menu itself when none was). A shrinking panel is no longer
    /// on top, and one that vanished lets no later click through to what it covered.
    /// </summary>
    void checkOwner(int frame, Game.Menus.Menu menu, GameObject? top)
    {
        foreach (var change in thisFrame.Where(c => !byThemselves.Contains(c.Reason)))
        {
            GameObject?[] owners = change.Reason switch
            {
                LevelBet => [menu.EnterPanel],
                PowerUpBought => [menu.ComboBuyPanel],
                WheelSpin or WheelPrize => [menu.FortuneWheelPanel],
                DeveloperControl => [menu.SettingsPanel],
                Pack => [menu.ShopPanel, menu.SpecialOfferGo],
                _ => [null],
            };
            if (!owners.Contains(top))
                Broken.Add($"seed {seed}, frame {frame}, after {lastInput}: {change.Reason} paid with {top?.Name ?? "no panel"} on top");
        }
    }

    static bool under(Transform t, Transform ancestor)
    {
        for (var p = t; p != null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    void check(int frame, int expected, int balance, string scene)
    {
        var at = $"seed {seed}, frame {frame}, after {lastInput}";
        if (balance != expected) Broken.Add($"{at}: the balance is {balance}, the start and the changes make {expected}");
        if (balance < 0) Broken.Add($"{at}: the balance is {balance}");
        var tapped = thisFrame.Where(c => !byThemselves.Contains(c.Reason)).ToList();
        // The wheel's prize is paid with its spin: one cause.
        var causes = tapped.Select(c => c.Reason == WheelPrize ? WheelSpin : c.Reason).Distinct().ToList();
        if (causes.Count > 1) Broken.Add($"{at}: one frame's input paid for {string.Join(" and ", causes)}");
        foreach (var reason in oneShot)
            if (tapped.Count(c => c.Reason == reason) > 1) Broken.Add($"{at}: {reason} came twice in one frame");
        if (tapped.Any(c => c.Reason == LevelBet) && scene != LevelCreator.GameSceneName)
            Broken.Add($"{at}: the bet was paid and the menu stayed");
        if (Ledger.Count(c => c.Reason == DailyReward) > 1) Broken.Add($"{at}: the daily reward came twice");
    }
}
