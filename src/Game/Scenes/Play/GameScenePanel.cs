using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;
using Varnholt.Game.Services.Effects;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Table;

namespace Varnholt.Game.Scenes.Play;

/// <summary>
/// The level end's overlays: the "level complete" banner, the dimming panel and the win/lost panel with
/// its headline, three stars, the coin figures and the button that leaves the level.
/// </summary>
static class GameScenePanel
{
    static readonly Color ink = Color.FromBytes(0x2B, 0x1A, 0x0C);
    static readonly Color headlineInk = Color.FromBytes(0xFF, 0xF4, 0xD6);
    static readonly Color outlineInk = Color.FromBytes(0x3A, 0x1C, 0x06);

    /// <summary>The panel button asks the menu to open the next (or the same) level's entry panel.</summary>
    const int OpenEntryPanel = 1;

    public static void Build(Transform canvas, LevelCreator creator)
    {
        var banner = Widgets.Text(canvas, "LevelComplete", "LEVEL COMPLETE", new Vector2(0, 40), new Vector2(1400, 180), 120);
        banner.Bold = true;
        banner.Color = headlineInk;
        banner.Outline = outlineInk;
        LocalizedLabel.Mark(banner, TextKeys.LevelComplete, 1);
        banner.GameObject.SetActive(false);
        creator.LevelCompleteGo = banner.GameObject;

        var dim = Widgets.Picture(canvas, "Dim", null, Vector2.Zero, Vector2.Zero);
        dim.GetComponent<UiRect>()!.Stretch();
        dim.Color = Color.Black.WithAlpha(0);
        dim.GameObject.SetActive(false);
        creator.Panel = dim;

        // The confetti rains between the dimmed table and the panel, so it never hides the panel's figures.
        creator.ConfettiGo = EffectTemplates.ConfettiWindow(canvas);
        buildResultPanel(canvas, creator);
    }

    static void buildResultPanel(Transform canvas, LevelCreator creator)
    {
        var body = Widgets.Picture(canvas, "WinLostPanel", CardSprites.Panel, Vector2.Zero, new Vector2(900, 780), raycast: true);
        body.Type = ImageType.Sliced;
        body.PreserveAspect = false;
        var panel = body.Transform;
        panel.LocalScale = Vector3.Zero;
        body.GameObject.SetActive(false);
        creator.WinlostPanel = body.GameObject;

        creator.WinlostText = Widgets.Text(panel, "Headline", "", new Vector2(0, 295), new Vector2(800, 110), 76);
        creator.WinlostText.Bold = true;
        creator.WinlostText.Color = headlineInk;
        creator.WinlostText.Outline = outlineInk;

        float[] starX = [-185, 0, 185];
        float[] starY = [135, 160, 135];
        for (var i = 0; i < 3; i++)
        {
            var size = i == 1 ? 190f : 150f;
            var slot = Widgets.Picture(panel, "StarSlot", CardSprites.StarSlot, new Vector2(starX[i], starY[i]), new Vector2(size, size));
            var star = Widgets.Picture(slot.Transform, "Star", CardSprites.Star, Vector2.Zero, new Vector2(size, size));
            star.Transform.LocalScale = Vector3.Zero;
            creator.StarsTransforms.Add(star.Transform);
        }

        creator.CreditsText = figureRow(panel, TextKeys.EarnedCards, "Cards played", 0);
        creator.LevelEarnText = figureRow(panel, TextKeys.EarnedLevel, "Level reward", -72);
        creator.TotalCoinText = figureRow(panel, TextKeys.EarnedTotal, "Total", -144);
        creator.TotalCoinText.Bold = true;

        var button = Widgets.Button(panel, "ActionButton", CardSprites.PanelButton, new Vector2(0, -285), new Vector2(440, 124),
            () => creator.CloseWinlostPanel(OpenEntryPanel));
        button.GetComponent<Image>()!.Type = ImageType.Sliced;
        button.IsDefault = true;
        creator.ActionText = Widgets.Caption(button.Transform, "", 50, ink);
    }

    /// <summary>A caption on the left and a coin amount on the right; returns the amount's label.</summary>
    static Label figureRow(Transform panel, string key, string english, float y)
    {
        var caption = Widgets.Text(panel, "Caption", english, new Vector2(-170, y), new Vector2(440, 64), 44, TextAlign.Left);
        caption.Color = ink;
        LocalizedLabel.Mark(caption, key);
        var amount = Widgets.Text(panel, "Amount", "0", new Vector2(200, y), new Vector2(220, 64), 46, TextAlign.Right);
        amount.Color = ink;
        Widgets.Picture(panel, "Coin", CardSprites.Coin, new Vector2(345, y), new Vector2(56, 56));
        return amount;
    }
}
