using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Services;
using Varnholt.Engine.UI;
using Varnholt.Game.Services;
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
        Rate.instance = null;
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        rate = canvas.AddComponent<Rate>();
        panel = RatePanel.Build(canvas.transform, rate);
        game = CoinSceneProbe.Publish(CoinSceneKind.Game);
    }

    void Answer(string button)
    {
        rate.open_rate();
        h.RunFor(Rate.popup_speed + 0.1);
        h.Tap(panel.transform.Find("Box/" + button)!.gameObject);
        h.RunFor(Rate.popup_speed + 0.1);
    }

    [Theory]
    [InlineData("Yes", 1, 15000, 1, 1)]
    [InlineData("Later", 0, 5000, 0, 0)]
    [InlineData("Never", 1, 5000, 0, 0)]
    public void Each_answer_writes_its_keys_and_closes_the_prompt(string button, int storedRate, int coins, int pagesOpened, int flyIns)
    {
        Answer(button);

        Assert.Equal(storedRate, SettingsStore.GetInt(StoreKeys.Rate, 0));
        Assert.Equal(coins, SettingsStore.GetInt(StoreKeys.Coins, 5000));
        Assert.Equal(pagesOpened, h.device.openedAddresses.Count(a => a == StorePage.Address));
        Assert.Equal(flyIns == 0 ? [] : [((Transform?)null, 30)], game.flyIns);
        Assert.False(panel.activeSelf);
    }

    /// <summary>A quick hand taps the answer again while the prompt shrinks away: it is answered once.</summary>
    [Theory]
    [InlineData("Yes", 0.0)]
    [InlineData("Yes", 0.1)]
    [InlineData("Never", 0.1)]
    public void A_second_tap_while_the_prompt_closes_changes_nothing(string first, double after)
    {
        rate.open_rate();
        h.RunFor(Rate.popup_speed + 0.1);
        var yes = panel.transform.Find("Box/Yes")!.gameObject;
        h.Tap(panel.transform.Find("Box/" + first)!.gameObject);
        h.RunFor(after);
        h.Tap(yes);
        h.RunFor(Rate.popup_speed + 0.1);

        Assert.Equal(first == "Yes" ? 15000 : 5000, SettingsStore.GetInt(StoreKeys.Coins, 5000));
        Assert.Equal(first == "Yes" ? 1 : 0, h.device.openedAddresses.Count(a => a == StorePage.Address));
        Assert.False(panel.activeSelf);
    }

    [Fact]
    public void Later_writes_nothing_at_all()
    {
        Answer("Later");
        Assert.Equal("missing", SettingsStore.GetString(StoreKeys.Rate, "missing"));
    }

    [Fact]
    public void Yes_pays_on_top_of_the_stored_balance()
    {
        SettingsStore.SetInt(StoreKeys.Coins, 1234);
        Answer("Yes");
        Assert.Equal(1234 + Rate.RewardCoins, SettingsStore.GetInt(StoreKeys.Coins, 5000));
    }

    [Fact]
    public void The_prompt_pops_in_from_nothing()
    {
        rate.open_rate();
        var box = panel.transform.Find("Box")!;
        Assert.True(panel.activeSelf);
        Assert.Equal(0, box.localScale.X);
        h.RunFor(Rate.popup_speed + 0.05);
        Assert.Equal(1, box.localScale.X, 3);
    }

    [Fact]
    public void A_store_page_that_cannot_open_is_logged_and_the_answer_stands()
    {
        Platform.device = new UnopenableDevice();
        Answer("Yes");
        Assert.Contains(h.logLines, l => l.StartsWith("warning: could not open the store page", StringComparison.Ordinal));
        Assert.Equal((1, 15000), (SettingsStore.GetInt(StoreKeys.Rate), SettingsStore.GetInt(StoreKeys.Coins, 5000)));
        Assert.False(panel.activeSelf);
    }

    [Fact]
    public void The_store_button_only_opens_the_page()
    {
        rate.rate();
        Assert.Equal([StorePage.Address], h.device.openedAddresses);
        Assert.Equal((0, 5000), (SettingsStore.GetInt(StoreKeys.Rate), SettingsStore.GetInt(StoreKeys.Coins, 5000)));
        Assert.Empty(game.flyIns);
    }

    [Fact]
    public void A_second_controller_leaves_the_first_in_place()
    {
        var second = new GameObject("Other").AddComponent<Rate>();
        Assert.Same(rate, Rate.instance);
        Assert.False(second.enabled);
        Assert.True(second.gameObject.alive);
    }

}
