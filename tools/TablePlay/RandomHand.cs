using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Input;
using Varnholt.Game.Shops;
using Varnholt.Game.Table;

namespace Varnholt.TablePlay;

/// <summary>
/// A quick, careless player: presses anything the game scene offers, by pointer and key, whether it is
/// shown, covered or useful at the moment. Every press goes through the host's input, as a player's would.
/// </summary>
sealed class RandomHand
{
    readonly Random rng;
    readonly HeadlessHost headless;
    readonly (int weight, string name, Action<LevelCreator> act)[] inputs;
    readonly int totalWeight;

    public RandomHand(Random rng, HeadlessHost headless)
    {
        this.rng = rng;
        this.headless = headless;
        inputs =
        [
            (20, "tap a table card", c => tapAny(c.CardsOnTable)),
            (25, "tap a card that plays", c => tapAny(c.CardsOnTable.Where(card => Plays(c, card)).ToList())),
            (14, "tap the stock", c => tapAny(c.CardsOnRemaining.Take(c.CardsOnRemaining.Count - 1).ToList())),
            (6, "click undo", c => Tap(c.UndoGo)),
            (4, "Ctrl+Z", _ => headless.ScriptedInput.Key(Key.Z, true)),
            (3, "click extra cards", _ => Tap(GameObject.Find("ExtraCardsButton"))),
            (3, "click wild card", c => Tap(c.WildCardGo)),
            (2, "click the more-cards offer", c => Tap(c.MoreCardsGo?.Transform.Find("TakeCards")?.GameObject)),
            (2, "click END GAME", c => Tap(c.EndGameGo)),
            (2, "click pause", _ => Tap(GameObject.Find("PauseButton"))),
            (2, "click RESUME", c => Tap(c.PausePanel?.Transform.Find("Resume")?.GameObject)),
            // Rarer than the rest, or few games would get as far as their level end.
            (1, "click MENU", c => Tap(rng.Next(4) == 0 ? c.PausePanel?.Transform.Find("Menu")?.GameObject : null)),
            // Rare too: a restart ends the game with no outcome to check.
            (1, "click RESTART", c => Tap(rng.Next(10) == 0 ? c.PausePanel?.Transform.Find("Restart")?.GameObject : null)),
            (1, "Ctrl+N", _ => { if (rng.Next(20) == 0) headless.ScriptedInput.Key(Key.N, true); }),
            (2, "click HINT", c => Tap(c.PausePanel?.Transform.Find("Hint")?.GameObject)),
            (2, "H", _ => headless.PressKey(Key.H)),
            (1, "click FREE COINS", c => Tap(c.PausePanel?.Transform.Find("FreeCoins")?.GameObject)),
            (3, "Escape", _ => headless.PressKey(Key.Escape)),
            (2, "click the shop", _ => Tap(GameObject.Find("ShopButton"))),
            (1, "click a shop pack", c => tapAny(c.ShopPanel?.GetComponentsInChildren<StoreItem>().Select(p => p.Button.GameObject).ToList())),
            (2, "D", _ => headless.PressKey(Key.D)),
            (2, "Enter", _ => headless.PressKey(Key.Enter)),
            (2, "an arrow key", _ => headless.PressKey(rng.Next(2) == 0 ? Key.Left : Key.Down)),
            (2, "click the level-end button", c => Tap(c.WinlostPanel.Transform.Find("ActionButton")?.GameObject)),
            (6, "nothing", _ => { }),
        ];
        totalWeight = inputs.Sum(i => i.weight);
    }

    /// <summary>Presses one thing, picked by weight; returns what it was.</summary>
    public string Act(LevelCreator creator)
    {
        var pick = rng.Next(totalWeight);
        foreach (var (weight, name, act) in inputs)
        {
            if ((pick -= weight) >= 0) continue;
            act(creator);
            return name;
        }
        return "nothing";
    }

    /// <summary>How long the hand waits before the next press: mostly at once, sometimes a while.</summary>
    public double Pause() => rng.Next(10) switch
    {
        < 5 => rng.Next(3) * headless.FrameTime,
        < 8 => rng.NextDouble() * 0.4,
        _ => rng.NextDouble() * 1.5,
    };

    public static bool Plays(LevelCreator creator, Card card) =>
        card is { IsFront: true, IsCollected: false, ColliderEnabled: true } && card.CheckValueFit(creator.Game.CurrentNumber);

    void tapAny<T>(IReadOnlyList<T>? objects) where T : class
    {
        if (objects is not { Count: > 0 }) return;
        var o = objects[rng.Next(objects.Count)];
        Tap(o as GameObject ?? (o as Component)?.GameObject);
    }

    public void Tap(GameObject? go)
    {
        if (go != null && go.Alive) headless.Tap(HeadlessHost.ScreenPointOf(go));
    }
}
