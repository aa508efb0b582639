using System.Collections;
using Varnholt.Engine.Core;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Routines;
using Varnholt.Engine.Services;
using Varnholt.Game.Services;
using Varnholt.Game.Services.Effects;
using Varnholt.Game.Services.Sound;
using Varnholt.Game.Table;

namespace Varnholt.Game.Boosters;

/// <summary>
/// The streak display of the game scene: a row of progress points toward the reward being earned, its
/// icon and the icon of the reward after it. Plays step it on, a draw clears it, an undo steps it back;
/// reaching the reward's length gives the reward at once and starts the announced one. Nothing of it
/// is stored.
/// </summary>
public sealed class StrikeController : Component, IStrikeCounter
{
    public static StrikeController? instance;

    public int strike_count;
    public int max_strike_count;
    public List<GameObject> strike_points = new();
    public List<GameObject> strike_points_green = new();
    /// <summary>Reward icons by reward index: coin, card, wild card.</summary>
    public List<string> strike_sprites = new();
    public Strikes current_strike;
    public int next_strike_index;
    /// <summary>The icon of the reward being earned; rewards start from where it is.</summary>
    public SpriteRenderer current_strike_image = null!;
    public SpriteRenderer next_strike_image = null!;

    protected override void Awake() => instance ??= this;

    protected override void Start() => create_reward();

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    static int pick_reward_index() =>
        StrikeRules.PickIndex(GameHost.Current.random.Range(0, StrikeRules.RewardCount), SettingsStore.GetInt(StoreKeys.MaxLevel, 1));

    public void create_reward() => set_new_reward(pick_reward_index());

    /// <summary>Makes reward index <paramref name="random_strike"/> the one being earned, from zero, and announces the next.</summary>
    public void set_new_reward(int random_strike)
    {
        if (random_strike is >= 0 and < StrikeRules.RewardCount)
        {
            max_strike_count = StrikeRules.Length(random_strike);
            current_strike = StrikeRules.Kind(random_strike);
            current_strike_image.sprite = strike_sprites[random_strike];
        }
        foreach (var point in strike_points) point.SetActive(false);
        foreach (var mark in strike_points_green) mark.SetActive(false);
        for (var i = 0; i < max_strike_count && i < strike_points.Count; i++) strike_points[i].SetActive(true);
        strike_count = 0;
        next_strike_index = pick_reward_index();
        next_strike_image.sprite = strike_sprites[next_strike_index];
    }

    public void increase_strike()
    {
        strike_count += 1;
        if (strike_count == max_strike_count)
        {
            give_the_reward();
            set_new_reward(next_strike_index);
            return;
        }
        show_marks();
    }

    /// <summary>A draw from the stock: the streak starts again; the reward and the one after it stay.</summary>
    public void reset_strikes()
    {
        strike_count = 0;
        foreach (var mark in strike_points_green) mark.SetActive(false);
    }

    /// <summary>An undo takes one step back, never below zero.</summary>
    public void decrease_strike()
    {
        strike_count -= 1;
        if (strike_count <= 0)
        {
            reset_strikes();
            return;
        }
        show_marks();
    }

    /// <summary>Exactly the marks of the plays made so far.</summary>
    void show_marks()
    {
        for (var i = 0; i < strike_points_green.Count; i++) strike_points_green[i].SetActive(i < strike_count);
    }

    public void give_the_reward()
    {
        Platform.sound.Play(SoundCues.Strike);
        Platform.sound.Play(SoundCues.StrikeApplause);
        switch (current_strike)
        {
            case Strikes.WILD_CARD:
                if (LevelCreator.instance is { } creator)
                    creator.get_card(creator.wild_card_template, current_strike_image.transform, true, true, false);
                break;
            case Strikes.TWO_CARD:
                StartRoutine(getter_cards(1));
                break;
            case Strikes.COIN:
                give_coins();
                break;
        }
    }

    /// <summary>
    /// Coins fly from the medallion into the counter; they are credited too, so the shower is a real
    /// reward and the counter ends at what it was seen to receive.
    /// </summary>
    void give_coins()
    {
        CoinPopUps.instance?.Create(CoinPopUps.PointOf(current_strike_image.transform), null, StrikeRules.RewardCoinSpeed, StrikeRules.RewardCoins);
        SettingsStore.SetInt(StoreKeys.Coins, SettingsStore.GetInt(StoreKeys.Coins, GameManager.DefaultCoins) + StrikeRules.RewardCoins);
        GameManager.instance?.coins_to_k();
    }

    IEnumerator getter_cards(int count)
    {
        if (LevelCreator.instance is not { } creator) yield break;
        var isRandom = creator.cards_on_remaining.Count > 1;
        while (count > 0)
        {
            count -= 1;
            creator.get_card(creator.card_template, current_strike_image.transform, false, isRandom, false);
            yield return new WaitSeconds(0.1);
        }
    }
}
