/*
 * Builds the daily reward panel that a RewardTimer opens through its DailyRewardTemplate, as one
 * dimmed panel carrying a DailyRewardPanel component. Build reads the timer's two parallel lists,
 * reward keys and amounts, and has dayCard make one card per ladder day. The cards go into the
 * panel's DailyRewardItems in day order, so an item's index is its day minus one. Each card's
 * parts are handed to a DailyRewardItem, which holds them for later state changes.
 */
using System.Globalization;
using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;
using Varnholt.Game.Menus;
using Varnholt.Game.Menus.Rewards;
using Varnholt.Game.Profile;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Table;

namespace Varnholt.Game.Scenes.MainMenu;

/// <summary>The daily reward panel's template: seven day cards in a row under the title, the claim button below.</summary>
static class MenuSceneRewardsDaily
{
    const float Width = 1420;
    static readonly Vector2 cardSize = new(176, 270);
    /// <summary>
    /// The distance between card centres: 192 leaves a gap of 16 between cards 176 wide, and seven
    /// cards span 6 × 192 + 176 = 1328, inside the panel's 1420.
    /// </summary>
    const float CardStep = 192;

    public static GameObject Build(Transform parent, RewardTimer timer, SceneLocalizationHandler texts)
    {
        var rewards = timer.Rewards;
        var values = timer.RewardValues;
        var (root, body) = MenuSceneRewardsUi.DimmedPanel(parent, nameof(DailyRewardPanel), Width);
        var panel = root.GameObject.AddComponent<DailyRewardPanel>(p => p.Wire(timer, texts));
        MenuSceneUi.Headline(MenuSceneUi.Text(body, TextKeys.DailyReward, 1, "DAILY REWARD", new Vector2(0, MenuSceneUi.HeadlineY),
            new Vector2(900, 110), 76));
        // The keys are indexed unchecked, so the timer needs at least LadderDays rewards; the
        // amounts may be fewer, and a day without one shows 0.
        for (var i = 0; i < RewardRules.LadderDays; i++)
            panel.DailyRewardItems.Add(dayCard(body, i, rewards[i], i < values.Count ? values[i] : 0));
        panel.ClaimButton = MenuSceneRewardsUi.ClaimButton(body);
        return root.GameObject;
    }

    static DailyRewardItem dayCard(Transform body, int i, string key, int value)
    {
        // Subtracting 3 centres a row of seven: day 1 stands at -576, day 4 at 0 and day 7 at 576.
        // Another ladder length needs another offset.
        var card = Widgets.Picture(body, "Day" + (i + 1).ToString(CultureInfo.InvariantCulture), MenuSprites.Tile,
            new Vector2((i - 3) * CardStep, 20), cardSize);
        card.Type = ImageType.Sliced;
        card.PreserveAspect = false;
        var c = card.Transform;
        var title = Widgets.Text(c, "Title", LocalizationManager.GetLocalizedText(TextKeys.Day, 1) + " " +
            (i + 1).ToString(CultureInfo.InvariantCulture), new Vector2(0, 100), new Vector2(160, 50), 34);
        title.Bold = true;
        title.Color = MenuSceneUi.HeadlineInk;
        var coins = key == StoreKeys.Coins;
        // Coins go through the coin formatter, while any other reward is shown as a count, such as
        // "x3" for 3.
        var amount = Widgets.Text(c, "Amount", coins ? CoinText.Amount(value) : "x" + value.ToString(CultureInfo.InvariantCulture),
            new Vector2(0, -78), new Vector2(160, 50), 38);
        amount.Bold = true;
        amount.Outline = MenuSceneUi.OutlineInk;
        return card.GameObject.AddComponent<DailyRewardItem>(d =>
        {
            d.IconGo = Widgets.Picture(c, "Icon", MenuSceneRewards.IconOf(key), new Vector2(0, 12), new Vector2(110, 110)).GameObject;
            d.TextGo = amount.GameObject;
            d.QuestGo = Widgets.Picture(c, "Question", RewardSprites.Question, new Vector2(0, -10), new Vector2(120, 120)).GameObject;
            d.TickGo = Widgets.Picture(c, "Tick", RewardSprites.Tick, new Vector2(58, 62), new Vector2(64, 64)).GameObject;
        });
    }
}
