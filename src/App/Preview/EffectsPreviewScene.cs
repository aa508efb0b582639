/*
 * Builds its scene in code each time the delegate in the scene definition is called. The main
 * canvas carries the title, the buttons and a PreviewCoins component, which keeps the balance and
 * receives the coin flights. The coin layer, counter label and icon are made here and handed to
 * that component, and its Start reads the label and icon, so both must be set by then. The rate
 * prompt gets a second canvas, and its panel and its button share one Rate component.
 */
using System.Numerics;
using Varnholt.App.Scenes;
using Varnholt.Engine.Core;
using Varnholt.Engine.Raylib.Art;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Scenes;
using Varnholt.Engine.UI;
using Varnholt.Game.Scenes;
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

    public static SceneDefinition Definition(HostServices services) => new(Name, () => build(services));

    static void build(HostServices services)
    {
        new GameObject("Main Camera").AddComponent<Camera>(c => c.BackgroundColor = PlatformScene.TableGreen);
        var ads = services.Ads;

        var canvas = Widgets.Canvas().Transform;
        var confetti = EffectTemplates.ConfettiWindow(canvas);
        Widgets.Pin(Widgets.Text(canvas, "Title", "Effects preview", new(0, -60), new(900, 90), 60), 0.5f, 1).Bold = true;

        var layer = EffectTemplates.CoinLayer();
        var coins = canvas.GameObject.AddComponent<PreviewCoins>(c => c.Wire(services.Sound));
        coins.CoinspopupParent = layer;
        // Two, as a rewarded advertisement's second flight goes to the newest effect while the first is busy.
        for (var i = 0; i < 2; i++) coins.CoinPopUpList.Add(EffectTemplates.FlyIn(layer, services.Sound).GetComponent<CoinPopUps>()!);
        // Empty at first, since PreviewCoins.Start writes the balance, 5000 shown as "5,000".
        coins.CoinText = Widgets.Pin(Widgets.Text(canvas, "Coins", "", new(-60, -60), new(250, 80), 52, TextAlign.Left), 1, 1);
        var icon = Widgets.Pin(Widgets.Rect(canvas, "CoinIcon", new(-330, -60), new(76, 76)), 1, 1);
        icon.AddComponent<Image>(img => img.Sprite = BuiltinArt.Coin);
        // PreviewCoins.Start turns this transform into a point once, so moving the icon later
        // would not move that point.
        coins.GoldTransform = icon.Transform;

        var rate = canvas.GameObject.AddComponent<Rate>(r => r.Wire(services.Device, services.Profile));
        var rateCanvas = Widgets.Canvas("RateCanvas");
        // The high order puts the prompt over the main canvas and its buttons.
        rateCanvas.GetComponent<Canvas>()!.SortingOrder = 100;
        RatePanel.Build(rateCanvas.Transform, rate);

        (string caption, Action press)[] buttons =
        [
            ("Interstitial", ads.ShowInterstitial),
            ("Rewarded ad", ads.ShowRewardedAd),
            ("Coin fly-in", () => coins.GetCoinsAnimation(null, 65)),
            ("Confetti", () => confetti.SetActive(!confetti.ActiveSelf)),
            ("Rate prompt", rate.OpenRate),
        ];
        for (var i = 0; i < buttons.Length; i++)
        {
            // Subtracting 2, the middle index of five, centres the row: offsets run -700, -350, 0,
            // 350, 700, and the 320 width leaves gaps of 30. Another button needs a new middle.
            var button = Widgets.Pin(Widgets.Rect(canvas, "Button" + i, new((i - 2) * 350, 110), new(320, 110)), 0.5f, 0);
            button.AddComponent<Image>(img =>
            {
                img.Sprite = BuiltinArt.Rounded;
                img.Type = ImageType.Sliced;
                img.Color = buttonFace;
            });
            button.AddComponent<Button>().OnClick.AddListener(buttons[i].press);
            Widgets.Caption(button.Transform, buttons[i].caption, 44, buttonInk);
        }
    }
}
