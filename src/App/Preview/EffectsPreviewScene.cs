using System.Numerics;
using Varnholt.App.Scenes;
using Varnholt.Engine.Core;
using Varnholt.Engine.Raylib.Art;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Scenes;
using Varnholt.Engine.UI;
using Varnholt.Game.Services.Ads;
using Varnholt.Game.Services.Effects;
using Varnholt.Game.Services.RatePrompt;

namespace Varnholt.App.Preview;

/// <summary>
/// A developer's scene (--preview-effects), not part of the game: buttons that show an interstitial and
/// a rewarded house advertisement, fly 65 coins into a counter, rain confetti and open the rate prompt,
/// so each can be looked at on its own.
/// </summary>
public static class EffectsPreviewScene
{
    public const string Name = "EffectsPreview";
    static readonly Color buttonFace = new(0.98f, 0.77f, 0.25f);
    static readonly Color buttonInk = new(0.2f, 0.12f, 0.02f);

    public static SceneDefinition Definition() => new(Name, Build);

    static void Build()
    {
        new GameObject("Main Camera").AddComponent<Camera>(c => c.backgroundColor = PlatformScene.tableGreen);
        new GameObject("AdsManager").AddComponent<AdsManager>();

        var canvas = UiBuild.Canvas().transform;
        var confetti = EffectTemplates.ConfettiWindow(canvas);
        UiBuild.Text(canvas, "Title", "Effects preview", new(0.5f, 1), new(0, -60), new(900, 90), 60).bold = true;

        var layer = EffectTemplates.CoinLayer();
        var coins = canvas.gameObject.AddComponent<PreviewCoins>();
        coins.coinspopup_parent = layer;
        // Two, as a rewarded advertisement's second flight goes to the newest effect while the first is busy.
        for (var i = 0; i < 2; i++) coins.coin_pop_up_list.Add(EffectTemplates.FlyIn(layer).GetComponent<CoinPopUps>()!);
        coins.coin_text = UiBuild.Text(canvas, "Coins", "", new(1, 1), new(-60, -60), new(250, 80), 52, TextAlign.Left);
        var icon = UiBuild.Rect(canvas, "CoinIcon", new(1, 1), new(-330, -60), new(76, 76));
        icon.AddComponent<Image>(img => img.sprite = BuiltinArt.Coin);
        coins.gold_transform = icon.transform;

        var rate = canvas.gameObject.AddComponent<Rate>();
        var rateCanvas = UiBuild.Canvas("RateCanvas");
        rateCanvas.GetComponent<Canvas>()!.sortingOrder = 100;
        RatePanel.Build(rateCanvas.transform, rate);

        (string caption, Action press)[] buttons =
        [
            ("Interstitial", () => AdsManager.instance?.ShowInterstitial()),
            ("Rewarded ad", () => AdsManager.instance?.ShowRewardedAd()),
            ("Coin fly-in", () => coins.get_coins_animation(null, 65)),
            ("Confetti", () => confetti.SetActive(!confetti.activeSelf)),
            ("Rate prompt", rate.open_rate),
        ];
        for (var i = 0; i < buttons.Length; i++)
        {
            var button = UiBuild.Rect(canvas, "Button" + i, new(0.5f, 0), new((i - 2) * 350, 110), new(320, 110));
            button.AddComponent<Image>(img =>
            {
                img.sprite = BuiltinArt.Rounded;
                img.type = ImageType.Sliced;
                img.color = buttonFace;
            });
            button.AddComponent<Button>().onClick.AddListener(buttons[i].press);
            UiBuild.Caption(button.transform, buttons[i].caption, 44, buttonInk).bold = true;
        }
    }
}
