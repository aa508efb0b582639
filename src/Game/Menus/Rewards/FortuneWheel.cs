using System.Collections;
using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Routines;
using Varnholt.Engine.Services;
using Varnholt.Engine.Tweening;
using Varnholt.Engine.UI;
using Varnholt.Game.Profile;
using Varnholt.Game.Services.Analytics;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Services.Sound;
using Varnholt.Game.Table;

namespace Varnholt.Game.Menus.Rewards;

/// <summary>
/// The fortune wheel panel: eight segments (five coin prizes, three boosters that each show the in-game
/// booster or the pre-level power-up of their number, drawn anew at every opening), a ring of blinking
/// lights, and a spin for 4000 coins that turns the wheel at least four times and pays where it stops.
/// </summary>
public sealed class FortuneWheel : TemplatePanel<Menu>
{
    public const int SpinPrice = 4000;
    const float LightSeconds = 0.5f;
    const float PrizeGrowSeconds = 1f;
    const float PrizeShrinkSeconds = 0.5f;
    const float PrizeScale = 2f;
    /// <summary>A wait holds only its length, so the blinking yields the same one every time.</summary>
    static readonly WaitSeconds lightWait = new(LightSeconds);

    public List<GameObject> Lights = new();
    public Image Wheel = null!;
    /// <summary>The panel's dimming image.</summary>
    public Image Panel = null!;
    public GameObject RewardObj = null!;
    public Image RewardImg = null!;
    public Button PushButton = null!;
    public bool IsStopped = true;
    public List<Label> CoinTexts = new();
    /// <summary>The five coin prizes, by coin segment.</summary>
    public List<int> CoinValues = new();
    public Button? Close;
    public Button? Close1;
    public Routine? LightRoutine;
    public bool FirstBool = true;
    public bool SecondBool = true;
    public bool ThirdBool = true;
    public int FirstOne;
    public int SecondOne;
    public int ThirdOne;
    /// <summary>Each booster segment's two faces: 0 the in-game booster, 1 the pre-level power-up; the first child carries the icon.</summary>
    public List<GameObject> FirstGo = new();
    public List<GameObject> SecondGo = new();
    public List<GameObject> ThirdGo = new();

    Menu menu => Owner;

    protected override void Bind()
    {
        for (var i = 0; i < CoinTexts.Count && i < CoinValues.Count; i++) CoinTexts[i].Text = CoinText.Amount(CoinValues[i]);
        CreateRewards();
        Close?.OnClick.AddListener(menu.CloseWheel);
        Close1?.OnClick.AddListener(menu.CloseWheel);
        PushButton.OnClick.AddListener(RotateWheel);
    }

    /// <summary>Draws which face each booster segment shows.</summary>
    public void CreateRewards()
    {
        var random = GameHost.Current.Random;
        FirstOne = random.Range(0, 2);
        SecondOne = random.Range(0, 2);
        ThirdOne = random.Range(0, 2);
        foreach (var face in FirstGo.Concat(SecondGo).Concat(ThirdGo)) face.SetActive(false);
        FirstBool = FirstOne == 0;
        SecondBool = SecondOne == 0;
        ThirdBool = ThirdOne == 0;
        FirstGo[FirstOne].SetActive(true);
        SecondGo[SecondOne].SetActive(true);
        ThirdGo[ThirdOne].SetActive(true);
    }

    /// <summary>Restarts the lights' blinking; it runs while the panel is shown.</summary>
    public void StartLights()
    {
        if (LightRoutine is { IsRunning: true }) LightRoutine.Stop();
        LightRoutine = StartRoutine(blinking());
    }

    IEnumerator blinking()
    {
        var even = true;
        while (true)
        {
            for (var i = 0; i < Lights.Count; i++) Lights[i].SetActive(i % 2 == 0 == even);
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
    public void RotateWheel()
    {
        var coins = menu.Profile.Coins;
        if (!coins.SpendOnSpin(SpinPrice))
        {
            menu.OpenShopPanel();
            return;
        }
        var left = coins.Balance;
        menu.Analytics.SendDesignEvent(AnalyticsEvents.Rotate);
        PushButton.Interactable = false;
        var random = GameHost.Current.Random;
        var a = random.Range(1, 4);
        var b = random.Range(0, 360);
        var t = random.Range(4f, 7f);
        var turn = -(a * (b + 1440));
        var rest = (float)WheelSegments.Reduce(Wheel.Transform.LocalEulerAngles.Z + turn);
        var prize = WheelSegments.At(rest);
        grant(prize);
        menu.CoinText.Text = CoinText.Amount(left);
        IsStopped = false;
        Tweens.RotateBy(Wheel.Transform, new Vector3(0, 0, turn), t, local: true).OnComplete(() =>
        {
            // The angle read back carries float noise; the wheel rests exactly where the prize was read.
            Wheel.Transform.LocalEulerAngles = new Vector3(0, 0, rest);
            showReward(prize);
            IsStopped = true;
        });
    }

    /// <summary>Pays the segment the wheel rests on.</summary>
    public void GetReward()
    {
        var prize = WheelSegments.At(Wheel.Transform.LocalEulerAngles.Z);
        grant(prize);
        showReward(prize);
    }

    void grant(WheelPrize prize)
    {
        if (prize.IsBooster)
        {
            var key = boosterShowsIngame(prize.booster) ? StoreKeys.IngamePu(prize.booster - 1) : StoreKeys.PowerupCount(prize.booster - 1);
            menu.Profile.Boosters.AddBought(key, 1);
        }
        else
        {
            var amount = prize.CoinIndex < CoinValues.Count ? CoinValues[prize.CoinIndex] : 0;
            menu.Profile.Coins.Earn(amount, CoinReason.WheelPrize);
        }
    }

    /// <summary>The prize already granted, as the player sees it: the booster grows over the wheel or the coins fly in.</summary>
    void showReward(WheelPrize prize)
    {
        PushButton.Interactable = true;
        if (prize.IsBooster) GetRewardAnim(shownFace(prize.booster).Transform.GetChild(0).GameObject.GetComponent<Image>()?.Sprite);
        else menu.GetCoinsAnimation(null);
        menu.Sound.Play(SoundCues.Win);
        menu.CombostarterInitialize(false);
        menu.CoinsToK();
    }

    /// <summary>The booster won grows big over the wheel and shrinks away.</summary>
    public void GetRewardAnim(string? sprite)
    {
        RewardImg.Sprite = sprite;
        var t = RewardObj.Transform;
        Tweens.Kill(RewardObj);
        t.LocalScale = Vector3.Zero;
        RewardObj.SetActive(true);
        Tweens.Scale(t, PrizeScale, PrizeGrowSeconds).OnComplete(() =>
            Tweens.Scale(t, 0f, PrizeShrinkSeconds).OnComplete(() => RewardObj.SetActive(false)));
    }

    bool boosterShowsIngame(int k) => k switch
    {
        1 => FirstBool,
        2 => SecondBool,
        _ => ThirdBool,
    };

    GameObject shownFace(int k) => k switch
    {
        1 => FirstGo[FirstOne],
        2 => SecondGo[SecondOne],
        _ => ThirdGo[ThirdOne],
    };
}
