using System.Globalization;
using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Services;
using Varnholt.Game.Services.Ads;
using Varnholt.Game.Services.Effects;

namespace Varnholt.App.Preview;

/// <summary>
/// The preview's coin counter, standing in for the game scene's controller: rewarded advertisements and
/// the rate prompt pay it, and its fly-ins head for its counter. Its balance lives only in the preview.
/// </summary>
sealed class PreviewCoins : Component, ICoinScene
{
    public readonly List<CoinPopUps> CoinPopUpList = new();
    public Transform CoinspopupParent = null!;
    public Transform GoldTransform = null!;
    public Label CoinText = null!;
    public int Balance = 5000;

    public Vector3 GoldTransformPosition { get; private set; }

    ISoundManager sound = null!;

    /// <summary>What its builder hands it: the sound manager the coins' fill cue plays on.</summary>
    public void Wire(ISoundManager sound) => this.sound = sound;

    protected override void Awake() => CoinScenes.Publish(CoinSceneKind.Game, this);

    protected override void Start()
    {
        GoldTransformPosition = CoinPopUps.PointOf(GoldTransform);
        show();
    }

    protected override void OnDestroy() => CoinScenes.Withdraw(CoinSceneKind.Game, this);

    public void AddCoinsRewarded()
    {
        Balance += AdsManager.RewardCoins;
        GetCoinsAnimation(null, 30);
        CoinPopUps.Instance?.Create(Vector3.Zero, null, CoinFlyIn.Speed, 5);
        show();
    }

    public void GetCoinsAnimation(Transform? from, int countNum) =>
        CoinFlyIn.Request(CoinPopUpList, parent => EffectTemplates.FlyIn(parent, sound), CoinspopupParent, from, countNum, sound);

    void show() => CoinText.Text = Balance.ToString("N0", CultureInfo.GetCultureInfo("en-US"));
}
