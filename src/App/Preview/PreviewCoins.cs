using System.Globalization;
using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Game.Services.Ads;
using Varnholt.Game.Services.Effects;

namespace Varnholt.App.Preview;

/// <summary>
/// The preview's coin counter, standing in for the game scene's controller: rewarded advertisements and
/// the rate prompt pay it, and its fly-ins head for its counter. Its balance lives only in the preview.
/// </summary>
sealed class PreviewCoins : Component, ICoinScene
{
    public readonly List<CoinPopUps> coin_pop_up_list = new();
    public Transform coinspopup_parent = null!;
    public Transform gold_transform = null!;
    public Label coin_text = null!;
    public int balance = 5000;

    public Vector3 gold_transform_position { get; private set; }

    protected override void Awake() => CoinScenes.Publish(CoinSceneKind.Game, this);

    protected override void Start()
    {
        gold_transform_position = CoinPopUps.PointOf(gold_transform);
        Show();
    }

    protected override void OnDestroy() => CoinScenes.Withdraw(CoinSceneKind.Game, this);

    public void add_coins_rewarded()
    {
        balance += AdsManager.RewardCoins;
        get_coins_animation(null, 30);
        CoinPopUps.instance?.Create(Vector3.Zero, null, CoinFlyIn.Speed, 5);
        Show();
    }

    public void get_coins_animation(Transform? from, int count_num) =>
        CoinFlyIn.Request(coin_pop_up_list, EffectTemplates.FlyIn, coinspopup_parent, from, count_num);

    void Show() => coin_text.text = balance.ToString("N0", CultureInfo.GetCultureInfo("en-US"));
}
