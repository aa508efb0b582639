using Varnholt.App.Smoke;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Tweening;
using Varnholt.Game.Scenes;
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

    public override string name => "play";
    public override bool animating => true;

    public override bool Prepare(BenchDriver driver)
    {
        this.driver = driver;
        return driver.ToLevelOne();
    }

    public override void Tick()
    {
        if (press is { done: false }) return;
        if (GameManager.instance is not { state: GameState.PLAYING } manager || Tweens.runningCount > 0) return;
        if (LevelCreator.instance is not { } creator || driver == null) return;
        Card? card = null;
        foreach (var c in creator.cards_on_table)
            if (c.isFront && !c.isCollected && c.check_value_fit(manager.current_number)) { card = c; break; }
        if (card == null && creator.cards_on_remaining.Count > 1) card = creator.cards_on_remaining[0];
        if (card == null)
        {
            manager.current_number = CardRules.Wild;
            return;
        }
        var at = HeadlessHost.ScreenPointOf(card.gameObject);
        if (press == null) press = ScriptedPress.AtPoint(driver.host, at);
        else press.Again(at);
    }
}
