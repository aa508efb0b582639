using Varnholt.App.Smoke;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Tweening;
using Varnholt.Game.Table;

namespace Varnholt.App.Bench;

/// <summary>
/// Level 1 in play from the menu's play buttons: whenever the table takes taps, a fitting face-up card
/// (else the stock) is tapped through the real input routing, so cards keep flying to the collector.
/// With nothing left to tap the collector's card is made wild, as the smoke run does.
/// </summary>
sealed class PlayBench : BenchScript
{
    BenchDriver? driver;
    ScriptedPress? press;

    public override string Name => "play";
    public override bool Animating => true;

    public override bool Prepare(BenchDriver driver)
    {
        this.driver = driver;
        return driver.ToLevelOne();
    }

    public override void Tick()
    {
        if (press is { Done: false }) return;
        if (GameManager.Instance is not { State: GameState.Playing } manager || Tweens.RunningCount > 0) return;
        if (LevelCreator.Instance is not { } creator || driver == null) return;
        Card? card = null;
        foreach (var c in creator.CardsOnTable)
            if (c.IsFront && !c.IsCollected && c.CheckValueFit(manager.CurrentNumber)) { card = c; break; }
        if (card == null && creator.CardsOnRemaining.Count > 1) card = creator.CardsOnRemaining[0];
        if (card == null)
        {
            manager.CurrentNumber = CardRules.Wild;
            return;
        }
        var at = HeadlessHost.ScreenPointOf(card.GameObject);
        if (press == null) press = ScriptedPress.AtPoint(driver.Host, at);
        else press.Again(at);
    }
}
