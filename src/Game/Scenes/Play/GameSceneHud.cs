using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;
using Varnholt.Game.Services.Localization;
using Varnholt.Game.Table;

namespace Varnholt.Game.Scenes.Play;

/// <summary>
/// The controls over the table: the score bar with its three stars, the level and the coin counter above it,
/// the undo and end-game buttons beside the collector. The top-left corner is kept free for the pause
/// button and the right of the bottom row for the booster buttons.
/// </summary>
static class GameSceneHud
{
    static readonly Color captionInk = Color.FromBytes(0x3A, 0x22, 0x04);
    const float StarSize = 78;

    public static Transform Build(Transform canvas, LevelCreator creator, GameManager manager)
    {
        var hud = new GameObject("Hud", canvas);
        hud.AddComponent<UiRect>(r => r.Stretch());
        var t = hud.Transform;
        buildBar(t, manager);
        buildCoins(t, manager);
        var level = Widgets.Text(t, "Level", "", GameSceneLayout.LevelLabel, new Vector2(180, 64), 36);
        level.Bold = true;
        level.Outline = Color.FromBytes(0x14, 0x10, 0x08);
        creator.LevelText = level;

        var undo = Widgets.Button(t, "Undo", CardSprites.Undo, GameSceneLayout.Undo, new Vector2(124, 124), manager.Undo);
        undo.GameObject.SetActive(false);
        creator.UndoGo = undo.GameObject;

        // It rests below the screen (at twice the undo button's height) until the stock runs out.
        var endPosition = GameSceneLayout.EndGame with { Y = GameSceneLayout.Undo.Y * 2 };
        var endGame = Widgets.Button(t, "EndGame", CardSprites.PanelButton, endPosition, new Vector2(250, 96), creator.EndGame);
        LocalizedLabel.Mark(Widgets.Caption(endGame.Transform, "END GAME", 40, captionInk), TextKeys.EndGame, 1);
        endGame.GameObject.SetActive(false);
        creator.EndGameGo = endGame.GameObject;
        return t;
    }

    static void buildBar(Transform hud, GameManager manager)
    {
        var at = GameSceneLayout.Bar;
        var frame = Widgets.Picture(hud, "BarFrame", CardSprites.BarFrame, at,
            new Vector2(GameSceneLayout.BarWidth + 20, GameSceneLayout.BarHeight + 16));
        frame.PreserveAspect = false;
        manager.Bar = Widgets.Picture(frame.Transform, "Bar", CardSprites.Bar, Vector2.Zero,
            new Vector2(GameSceneLayout.BarWidth, GameSceneLayout.BarHeight));
        manager.Bar.PreserveAspect = false;
        manager.Bar.Type = ImageType.Filled;
        manager.Bar.FillMethod = FillMethod.Horizontal;
        manager.Bar.FillAmount = 0;

        foreach (var mark in GameSceneLayout.StarMarks)
        {
            var x = (mark - 0.5f) * GameSceneLayout.BarWidth;
            var slot = Widgets.Picture(frame.Transform, "StarSlot", CardSprites.StarSlot, new Vector2(x, 0), new Vector2(StarSize, StarSize));
            var star = Widgets.Picture(slot.Transform, "Star", CardSprites.Star, Vector2.Zero, new Vector2(StarSize, StarSize));
            star.GameObject.SetActive(false);
            manager.StarsGo.Add(star.GameObject);
        }
    }

    static void buildCoins(Transform hud, GameManager manager)
    {
        var at = GameSceneLayout.Coins;
        var label = Widgets.Text(hud, "Coins", "", at, new Vector2(330, 70), 50, TextAlign.Left);
        label.Bold = true;
        label.Outline = Color.FromBytes(0x14, 0x10, 0x08);
        manager.CoinText = label;
        // Flying coins aim at the coin drawn first in the label.
        var icon = Widgets.Rect(hud, "CoinTarget", at + new Vector2(-165 + 28, 0), new Vector2(56, 56));
        manager.GoldTransform = icon.Transform;
    }
}
