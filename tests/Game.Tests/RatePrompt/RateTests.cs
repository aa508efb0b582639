/*
 * Opens the rate prompt on a headless host, taps its buttons and checks the stored keys, the
 * opened addresses, the coin fly-ins and the state of the panel. The constructor puts Rate on a
 * canvas, wires it to the device and the profile, builds the panel and publishes a probe in the
 * role of the game scene. Opening and closing each take Rate.PopupSpeed seconds, so the tests run
 * the clock a little past that before they tap or judge the end state. SettingsStore reads the
 * same values that the profile writes through the host's settings.
 */
using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Services;
using Varnholt.Engine.UI;
using Varnholt.Game.Profile;
using Varnholt.Game.Services.Effects;
using Varnholt.Game.Services.RatePrompt;
using Varnholt.Game.Tests.Effects;

namespace Varnholt.Game.Tests.RatePrompt;

/// <summary>The rate prompt on a canvas of the game scene, answered by tapping its buttons.</summary>
[Collection("host")]
public class RateTests
{
    readonly HeadlessHost h = new();
    readonly Rate rate;
    readonly GameObject panel;
    readonly CoinSceneProbe game;

    public RateTests()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        rate = canvas.AddComponent<Rate>(r => r.Wire(h.Device, PlayerProfile.Of(h.Host.Settings)));
        panel = RatePanel.Build(canvas.Transform, rate);
        game = CoinSceneProbe.Publish(CoinSceneKind.Game);
    }

    /// <summary>
    /// Plays one whole exchange: the first run lets the box grow to full size before the tap, and
    /// the second lets it shrink until the panel is switched off.
    /// </summary>
    void answer(string button)
    {
        rate.OpenRate();
        h.RunFor(Rate.PopupSpeed + 0.1);
        h.Tap(panel.Transform.Find("Box/" + button)!.GameObject);
        h.RunFor(Rate.PopupSpeed + 0.1);
    }

    /// <summary>
    /// Never stores the same 1 as Yes but pays nothing, so the key means that the question was
    /// answered, not that the game was rated. Yes adds 10000 to the default 5000.
    /// </summary>
    [Theory]
    [InlineData("Yes", 1, 15000, 1, 1)]
    [InlineData("Later", 0, 5000, 0, 0)]
    [InlineData("Never", 1, 5000, 0, 0)]
    public void Each_answer_writes_its_keys_and_closes_the_prompt(string button, int storedRate, int coins, int pagesOpened, int flyIns)
    {
        answer(button);

        Assert.Equal(storedRate, SettingsStore.GetInt(StoreKeys.Rate, 0));
        Assert.Equal(coins, SettingsStore.GetInt(StoreKeys.Coins, 5000));
        Assert.Equal(pagesOpened, h.Device.OpenedAddresses.Count(a => a == StorePage.Address));
        Assert.Equal(flyIns == 0 ? [] : [((Transform?)null, 30)], game.FlyIns);
        Assert.False(panel.ActiveSelf);
    }

    /// <summary>A quick hand taps the answer again while the prompt shrinks away: it is answered once.</summary>
    [Theory]
    [InlineData("Yes", 0.0)]
    [InlineData("Yes", 0.1)]
    [InlineData("Never", 0.1)]
    public void A_second_tap_while_the_prompt_closes_changes_nothing(string first, double after)
    {
        rate.OpenRate();
        h.RunFor(Rate.PopupSpeed + 0.1);
        var yes = panel.Transform.Find("Box/Yes")!.GameObject;
        h.Tap(panel.Transform.Find("Box/" + first)!.GameObject);
        h.RunFor(after);
        // The second tap goes to Yes whatever came first, because that is the button that pays:
        // after Never it would otherwise still add coins and open the page.
        h.Tap(yes);
        h.RunFor(Rate.PopupSpeed + 0.1);

        Assert.Equal(first == "Yes" ? 15000 : 5000, SettingsStore.GetInt(StoreKeys.Coins, 5000));
        Assert.Equal(first == "Yes" ? 1 : 0, h.Device.OpenedAddresses.Count(a => a == StorePage.Address));
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void Later_writes_nothing_at_all()
    {
        answer("Later");
        // A text fallback tells a missing key from a stored 0, which the theory above, reading
        // with a default of 0, cannot do.
        Assert.Equal("missing", SettingsStore.GetString(StoreKeys.Rate, "missing"));
    }

    [Fact]
    public void Yes_pays_on_top_of_the_stored_balance()
    {
        // With 1234 stored the reward must give 11234; a payment based on the default balance
        // would give 15000.
        SettingsStore.SetInt(StoreKeys.Coins, 1234);
        answer("Yes");
        Assert.Equal(1234 + Rate.RewardCoins, SettingsStore.GetInt(StoreKeys.Coins, 5000));
    }

    [Fact]
    public void The_prompt_pops_in_from_nothing()
    {
        rate.OpenRate();
        var box = panel.Transform.Find("Box")!;
        Assert.True(panel.ActiveSelf);
        // No time has run since OpenRate, so the scale must be set to 0 at once; otherwise the box
        // would show at full size for a frame.
        Assert.Equal(0, box.LocalScale.X);
        h.RunFor(Rate.PopupSpeed + 0.05);
        Assert.Equal(1, box.LocalScale.X, 3);
    }

    [Fact]
    public void A_store_page_that_cannot_open_is_logged_and_the_answer_stands()
    {
        // This second call replaces the device from the constructor and keeps the same settings.
        rate.Wire(new UnopenableDevice(), PlayerProfile.Of(h.Host.Settings));
        answer("Yes");
        Assert.Contains(h.LogLines, l => l.StartsWith("warning: could not open the store page", StringComparison.Ordinal));
        // The exception from OpenAddress ends as a log line, and neither the answer nor the reward
        // is lost with it.
        Assert.Equal((1, 15000), (SettingsStore.GetInt(StoreKeys.Rate), SettingsStore.GetInt(StoreKeys.Coins, 5000)));
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void The_store_button_only_opens_the_page()
    {
        // RateGame is called without the prompt, so there is no answer to store and nothing to
        // pay.
        rate.RateGame();
        Assert.Equal([StorePage.Address], h.Device.OpenedAddresses);
        Assert.Equal((0, 5000), (SettingsStore.GetInt(StoreKeys.Rate), SettingsStore.GetInt(StoreKeys.Coins, 5000)));
        Assert.Empty(game.FlyIns);
    }
}
