/*
 * Requests coin fly-ins through CoinFlyIn.Request and checks which effect gets the job. The
 * request takes the first pooled effect that is not running, or has the template callback make a
 * new one when all are busy, then starts it and plays a cue. Each test starts with a pool of two
 * idle effects and a published game scene that supplies the coin counter.
 */
using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.UI;
using Varnholt.Game.Services.Effects;

namespace Varnholt.Game.Tests.Effects;

/// <summary>A scene controller's fly-in request over its pool of effects.</summary>
[Collection("host")]
public class CoinFlyInTests
{
    readonly HeadlessHost h = new();
    readonly Transform layer = EffectTemplates.CoinLayer();
    readonly List<CoinPopUps> pool;
    /// <summary>
    /// Counts template calls only; the two pooled effects are built through another helper, so it
    /// starts at 0.
    /// </summary>
    int made;

    public CoinFlyInTests()
    {
        pool = [effect(), effect()];
        CoinSceneProbe.Publish(CoinSceneKind.Game, new Vector3(700, 420, 0));
    }

    CoinPopUps effect() => EffectTemplates.FlyIn(layer, h.Sounds).GetComponent<CoinPopUps>()!;

    GameObject template(Transform parent)
    {
        made++;
        return EffectTemplates.FlyIn(parent, h.Sounds);
    }

    [Fact]
    public void The_first_effect_that_is_not_running_flies_from_the_given_object_after_a_coin_fill()
    {
        // Setting the flag alone makes the effect count as busy, without any coins in flight.
        pool[0].IsRunning = true;
        var card = new GameObject("Card", layer);
        card.AddComponent<UiRect>();
        card.Transform.LocalPosition = new Vector3(-200, 0, 0);

        var effect = CoinFlyIn.Request(pool, template, layer, card.Transform, 5, h.Sounds);

        Assert.Same(pool[1], effect);
        Assert.Equal((5, CoinFlyIn.Speed), (pool[1].Gos.Count, pool[1].Speed));
        // The effect may start beside the card, from 0.2 units left to 0.6 units right of its x of
        // -200, so a range is checked.
        Assert.InRange(pool[1].Transform.Position.X, -200 - 0.2f * pool[1].Unit, -200 + 0.6f * pool[1].Unit);
        Assert.Equal(["coin_fill"], h.Sounds.Cues);
        Assert.Equal(0, made);
    }

    [Fact]
    public void With_every_pooled_effect_running_a_new_one_is_made_that_does_not_join_the_pool()
    {
        foreach (var e in pool) e.IsRunning = true;
        var effect = CoinFlyIn.Request(pool, template, layer, null, 65, h.Sounds);
        Assert.Equal(1, made);
        Assert.DoesNotContain(effect, pool);
        // The pool stays at two, so an extra effect is not found again by later requests.
        Assert.Equal(2, pool.Count);
        Assert.Same(layer, effect!.Transform.Parent);
        Assert.True(effect.IsRunning);
    }

    [Fact]
    public void The_menu_logs_each_entry_it_looks_at()
    {
        pool[0].IsRunning = true;
        CoinFlyIn.Request(pool, template, layer, null, 65, h.Sounds, logEntries: true);
        // Entry 0 is busy and is logged before the search moves on to entry 1, which is free.
        Assert.Equal(["0 2", "1 2"], h.LogLines);
    }

    [Fact]
    public void A_template_without_the_effect_is_reported_and_nothing_flies()
    {
        // With the whole pool busy the request must turn to the template, whose object here lacks
        // the effect component.
        foreach (var e in pool) e.IsRunning = true;
        var effect = CoinFlyIn.Request(pool, parent => new GameObject("Wrong", parent), layer, null, 5, h.Sounds);
        Assert.Null(effect);
        Assert.Contains(h.LogLines, l => l.StartsWith("error: ", StringComparison.Ordinal));
        // The fill cue must not play when no coins fly.
        Assert.Empty(h.Sounds.Cues);
    }
}
