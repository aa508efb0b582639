using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;
using Varnholt.Game.Boosters;
using Varnholt.Game.Menus;
using Varnholt.Game.Menus.Rewards;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Services.Overlays;
using Varnholt.Game.Table;

namespace Varnholt.Game.Scenes.MainMenu;

/// <summary>
/// The fortune wheel's template: the wheel on the left under a fixed pointer inside a ring of lights,
/// the title, the spin button and its price on the right. A segment's prize is drawn where the pointer
/// stands when the wheel's turn falls inside that segment's range, so what the pointer shows is what pays.
/// </summary>
static class MenuSceneRewardsWheel
{
    static readonly Vector2 centre = new(-300, -20);
    const float FaceSize = 660;
    const float FrameSize = 800;
    const float LightRadius = 364;
    const float PrizeRadius = 215;
    const float RightColumn = 320;
    static readonly Color cardColour = new(0.08f, 0.05f, 0.12f, 0.9f);
    static readonly Color coinInk = Color.FromBytes(0xFF, 0xF4, 0xD6);

    /// <summary>Puts the wheel's template and its button on the menu.</summary>
    public static void Bind(MenuSceneRefs refs)
    {
        refs.Menu.FortuneWheelTemplate = parent => Build(parent, refs.Menu, refs.Texts);
        var tile = refs.LuckyWheelButton;
        MenuSceneRewardsTile.Lay(tile);
        tile.Interactable = true;
        tile.OnClick.AddListener(refs.Menu.OpenWheel);
    }

    public static GameObject Build(Transform parent, Menu menu, SceneLocalizationHandler texts)
    {
        var root = new GameObject(nameof(FortuneWheel), parent);
        root.AddComponent<UiRect>().Stretch();
        var r = root.Transform;
        var dim = Widgets.Picture(r, "Dim", null, Vector2.Zero, Vector2.Zero, raycast: true);
        dim.GetComponent<UiRect>()!.Stretch();
        dim.Color = Color.Black.WithAlpha(0);
        var outside = dim.GameObject.AddComponent<Button>(b => b.Transition = ButtonTransition.None);
        // The wheel pops in and out by its body's scale; the dimming around it covers the menu from the first frame.
        var body = Widgets.Rect(r, PanelPop.BodyName, Vector2.Zero, Vector2.Zero).Transform;
        body.GameObject.GetComponent<UiRect>()!.Stretch();

        var frame = Widgets.Picture(body, "Frame", RewardSprites.WheelFrame, centre, new Vector2(FrameSize, FrameSize));
        var face = Widgets.Picture(body, "Wheel", RewardSprites.WheelFace, centre, new Vector2(FaceSize, FaceSize));
        // The face and its prizes turn as one: drawn as one picture, a spin costs one turned quad a frame.
        face.GameObject.AddComponent<DrawnAsOne>();
        var wheel = root.AddComponent<FortuneWheel>(w =>
        {
            w.Wire(menu, texts);
            w.Panel = dim;
            w.Wheel = face;
            w.Close1 = outside;
            w.CoinValues = [.. MenuSceneRewards.WheelCoins];
        });
        prizes(wheel, face.Transform);
        for (var i = 0; i < RewardSprites.WheelLights; i++)
        {
            var at = around(i * 360f / RewardSprites.WheelLights, LightRadius);
            wheel.Lights.Add(Widgets.Picture(frame.Transform, "Light", RewardSprites.Light, at, new Vector2(52, 52)).GameObject);
        }
        Widgets.Picture(body, "Hub", RewardSprites.WheelHub, centre, new Vector2(150, 150));
        Widgets.Picture(body, "Pointer", RewardSprites.WheelPointer, centre + new Vector2(0, FaceSize / 2 + 20), new Vector2(96, 122));

        // A dark card under the title and the spin, so the menu's own buttons behind do not show through there.
        var card = Widgets.Picture(body, "Card", OverlaySprites.Rounded, new Vector2(RightColumn, 70), new Vector2(540, 560));
        card.Type = ImageType.Sliced;
        card.PreserveAspect = false;
        card.Color = cardColour;
        MenuSceneUi.Headline(MenuSceneUi.Text(body, TextKeys.LuckyWheel, 1, "LUCKY WHEEL", new Vector2(RightColumn, 230), new Vector2(520, 120), 80));
        wheel.PushButton = MenuSceneRewardsUi.GreenButton(body, "SpinButton", TextKeys.Spin, "SPIN");
        wheel.PushButton.Transform.LocalPosition = new Vector3(RightColumn, -20, 0);
        var price = Widgets.Text(body, "Price", CoinText.WithIcon(FortuneWheel.SpinPrice), new Vector2(RightColumn, -140), new Vector2(400, 60), 46);
        price.Bold = true;
        price.Outline = MenuSceneUi.OutlineInk;
        wheel.Close = Widgets.Button(body, "Close", MenuSprites.Close, new Vector2(RightColumn + 250, 330), new Vector2(110, 110));

        var prize = Widgets.Picture(body, "Prize", null, centre, new Vector2(170, 170));
        wheel.RewardObj = prize.GameObject;
        wheel.RewardImg = prize;
        prize.GameObject.SetActive(false);

        root.Transform.LocalScale = Vector3.Zero;
        root.SetActive(false);
        return root;
    }

    /// <summary>The five coin amounts and the three boosters' two faces each, at their segments' middles, reading outwards.</summary>
    static void prizes(FortuneWheel wheel, Transform face)
    {
        var coin = 0;
        List<GameObject>[] boosters = [wheel.FirstGo, wheel.SecondGo, wheel.ThirdGo];
        for (var s = 0; s < WheelSegments.Count; s++)
        {
            var prize = WheelSegments.At(WheelSegments.Middle(s));
            var angle = SegmentAngle(s);
            if (prize.IsBooster)
            {
                var k = prize.booster - 1;
                boosters[k].Add(MenuSceneRewardsWheel.face(face, angle, MenuSceneRewards.KindIcons[k]));
                boosters[k].Add(MenuSceneRewardsWheel.face(face, angle, MenuSceneRewards.KindIcons[3 + k]));
                continue;
            }
            var group = turned(face, "Coins" + coin, angle);
            Widgets.Picture(group, "Coin", CardSprites.Coin, new Vector2(0, 48), new Vector2(74, 74));
            var label = Widgets.Text(group, "Amount", "", new Vector2(0, -22), new Vector2(170, 60), 46);
            label.Bold = true;
            label.Color = coinInk;
            label.Outline = MenuSceneUi.OutlineInk;
            wheel.CoinTexts.Add(label);
            coin++;
        }
    }

    /// <summary>One face of a booster segment; its first child is the icon the prize pop-up shows.</summary>
    static GameObject face(Transform wheel, float angle, string icon)
    {
        var group = turned(wheel, "Booster", angle);
        Widgets.Picture(group, "Icon", icon, new Vector2(0, 10), new Vector2(120, 120));
        var count = Widgets.Text(group, "Count", "x1", new Vector2(0, -66), new Vector2(100, 44), 36);
        count.Bold = true;
        count.Color = coinInk;
        count.Outline = MenuSceneUi.OutlineInk;
        group.GameObject.SetActive(false);
        return group.GameObject;
    }

    static Transform turned(Transform wheel, string name, float angle)
    {
        var go = Widgets.Rect(wheel, name, around(angle, PrizeRadius), new Vector2(170, 170));
        go.Transform.LocalEulerAngles = new Vector3(0, 0, angle - 90);
        return go.Transform;
    }

    /// <summary>
    /// Where on the unturned wheel segment <paramref name="s"/> lies (degrees, anticlockwise from the
    /// right): turned by z, the wheel brings the point at 90° − z under the pointer, so the segment of
    /// the turns 45s..45(s+1) is centred at 67.5° − 45s.
    /// </summary>
    public static float SegmentAngle(int s) => 90 - WheelSegments.Middle(s);

    static Vector2 around(float degrees, float radius)
    {
        var a = degrees * MathF.PI / 180;
        return new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
    }
}
