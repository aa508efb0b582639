using System.Collections;
using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Persistence;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Routines;
using Varnholt.Engine.Services;
using Varnholt.Engine.Tweening;
using Varnholt.Engine.UI;
using Varnholt.Game.Services;
using Varnholt.Game.Services.Analytics;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Services.Sound;
using Varnholt.Game.Table;

namespace Varnholt.Game.Menu.Rewards;

/// <summary>
/// The fortune wheel panel: eight segments (five coin prizes, three boosters that each show the in-game
/// booster or the pre-level power-up of their number, drawn anew at every opening), a ring of blinking
/// lights, and a spin for 4000 coins that turns the wheel at least four times and pays where it stops.
/// </summary>
public sealed class FortuneWheel : Component
{
    public const int SpinPrice = 4000;
    /// <summary>The spin reads the balance with this default, not the menu's 5000: a new player cannot spin before the balance is first written.</summary>
    public const int SpinDefaultCoins = 900;
    const float LightSeconds = 0.5f;
    const float PrizeGrowSeconds = 1f;
    const float PrizeShrinkSeconds = 0.5f;
    const float PrizeScale = 2f;
    /// <summary>A wait holds only its length, so the blinking yields the same one every time.</summary>
    static readonly WaitSeconds lightWait = new(LightSeconds);

    public List<GameObject> lights = new();
    public Image wheel = null!;
    /// <summary>The panel's dimming image.</summary>
    public Image panel = null!;
    public GameObject reward_obj = null!;
    public Image reward_img = null!;
    public Button push_button = null!;
    public bool isStopped = true;
    public List<Label> coin_texts = new();
    /// <summary>The five coin prizes, by coin segment.</summary>
    public List<int> coin_values = new();
    public Button? close;
    public Button? close_1;
    public Routine? light_routine;
    public bool first_bool = true;
    public bool second_bool = true;
    public bool third_bool = true;
    public int first_one;
    public int second_one;
    public int third_one;
    /// <summary>Each booster segment's two faces: 0 the in-game booster, 1 the pre-level power-up; the first child carries the icon.</summary>
    public List<GameObject> first_go = new();
    public List<GameObject> second_go = new();
    public List<GameObject> third_go = new();

    protected override void Start()
    {
        for (var i = 0; i < coin_texts.Count && i < coin_values.Count; i++) coin_texts[i].text = CoinText.Amount(coin_values[i]);
        create_rewards();
        close?.onClick.AddListener(() => Menu.instance?.close_wheel());
        close_1?.onClick.AddListener(() => Menu.instance?.close_wheel());
        push_button.onClick.AddListener(rotate_wheel);
        SceneLocalizationHandler.instance?.LoadAgain();
    }

    /// <summary>Draws which face each booster segment shows.</summary>
    public void create_rewards()
    {
        var random = GameHost.Current.random;
        first_one = random.Range(0, 2);
        second_one = random.Range(0, 2);
        third_one = random.Range(0, 2);
        foreach (var face in first_go.Concat(second_go).Concat(third_go)) face.SetActive(false);
        first_bool = first_one == 0;
        second_bool = second_one == 0;
        third_bool = third_one == 0;
        first_go[first_one].SetActive(true);
        second_go[second_one].SetActive(true);
        third_go[third_one].SetActive(true);
    }

    /// <summary>Restarts the lights' blinking; it runs while the panel is shown.</summary>
    public void start_lights()
    {
        if (light_routine is { isRunning: true }) light_routine.Stop();
        light_routine = StartRoutine(Blinking());
    }

    IEnumerator Blinking()
    {
        var even = true;
        while (true)
        {
            for (var i = 0; i < lights.Count; i++) lights[i].SetActive(i % 2 == 0 == even);
            yield return lightWait;
            even = !even;
        }
    }

    /// <summary>
    /// The spin button: pays 4000 coins and turns the wheel for four to seven seconds; too few coins open the
    /// shop. Where it will stop is known when it starts, so the price and the prize go into the same save:
    /// a game closed while the wheel turns neither keeps the coins nor loses the prize. The balance on
    /// screen leaves the prize out until the wheel shows it.
    /// </summary>
    public void rotate_wheel()
    {
        var coins = SettingsStore.GetInt(StoreKeys.Coins, SpinDefaultCoins);
        if (coins < SpinPrice)
        {
            Menu.instance?.open_shop_panel();
            return;
        }
        Platform.analytics.SendDesignEvent(AnalyticsEvents.Rotate);
        SettingsStore.SetInt(StoreKeys.Coins, coins - SpinPrice);
        push_button.interactable = false;
        var random = GameHost.Current.random;
        var a = random.Range(1, 4);
        var b = random.Range(0, 360);
        var t = random.Range(4f, 7f);
        var turn = -(a * (b + 1440));
        var rest = (float)WheelSegments.Reduce(wheel.transform.localEulerAngles.Z + turn);
        var prize = WheelSegments.At(rest);
        grant(prize);
        if (Menu.instance is { } menu) menu.coin_text.text = CoinText.Amount(coins - SpinPrice);
        isStopped = false;
        Tweens.RotateBy(wheel.transform, new Vector3(0, 0, turn), t, local: true).OnComplete(() =>
        {
            // The angle read back carries float noise; the wheel rests exactly where the prize was read.
            wheel.transform.localEulerAngles = new Vector3(0, 0, rest);
            show_reward(prize);
            isStopped = true;
        });
    }

    /// <summary>Pays the segment the wheel rests on.</summary>
    public void get_reward()
    {
        var prize = WheelSegments.At(wheel.transform.localEulerAngles.Z);
        grant(prize);
        show_reward(prize);
    }

    void grant(WheelPrize prize)
    {
        if (prize.isBooster)
        {
            var key = booster_shows_ingame(prize.booster) ? StoreKeys.IngamePu(prize.booster - 1) : StoreKeys.PowerupCount(prize.booster - 1);
            SettingsStore.SetInt(key, SettingsStore.GetInt(key, 3) + 1);
        }
        else
        {
            var amount = prize.coinIndex < coin_values.Count ? coin_values[prize.coinIndex] : 0;
            SettingsStore.SetInt(StoreKeys.Coins, SettingsStore.GetInt(StoreKeys.Coins, Menu.DefaultCoins) + amount);
        }
    }

    /// <summary>The prize already granted, as the player sees it: the booster grows over the wheel or the coins fly in.</summary>
    void show_reward(WheelPrize prize)
    {
        push_button.interactable = true;
        if (prize.isBooster) get_reward_anim(shown_face(prize.booster).transform.GetChild(0).gameObject.GetComponent<Image>()?.sprite);
        else Menu.instance?.get_coins_animation(null);
        Platform.sound.Play(SoundCues.Win);
        Menu.instance?.combostarter_initialize(false);
        Menu.instance?.coins_to_k();
    }

    /// <summary>The booster won grows big over the wheel and shrinks away.</summary>
    public void get_reward_anim(string? sprite)
    {
        reward_img.sprite = sprite;
        var t = reward_obj.transform;
        Tweens.Kill(reward_obj);
        t.localScale = Vector3.Zero;
        reward_obj.SetActive(true);
        Tweens.Scale(t, PrizeScale, PrizeGrowSeconds).OnComplete(() =>
            Tweens.Scale(t, 0f, PrizeShrinkSeconds).OnComplete(() => reward_obj.SetActive(false)));
    }

    bool booster_shows_ingame(int k) => k switch
    {
        1 => first_bool,
        2 => second_bool,
        _ => third_bool,
    };

    GameObject shown_face(int k) => k switch
    {
        1 => first_go[first_one],
        2 => second_go[second_one],
        _ => third_go[third_one],
    };
}
