/*
 * Builds the stress scene under one root object whose BenchStage records what moves. Cards, coins
 * and labels are moved by endless tweens and listed in Tweened, while the confetti is moved by a
 * single ConfettiRain. BenchStage.Freeze relies on that split: it kills the tweens of the listed
 * objects and disables the rain, so anything new that moves must be registered in one of the two
 * ways. BenchRun reaches the stage through Stage once the scene is loaded.
 */
using System.Globalization;
using System.Numerics;
using Varnholt.App.Scenes;
using Varnholt.Engine.Core;
using Varnholt.Engine.Raylib.Art;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Scenes;
using Varnholt.Engine.Services;
using Varnholt.Engine.Tweening;
using Varnholt.Engine.UI;

namespace Varnholt.App.Bench;

/// <summary>
/// A scene heavier than any level: a table's worth of cards flying and turning, a shower of coins,
/// a full win's confetti and a screen of labels, all moving at once.
/// </summary>
public static class BenchScene
{
    public const string Name = "Bench";
    public const int CardCount = 112, CoinCount = 65, ConfettiCount = 150, LabelCount = 40;
    /// <summary>
    /// Half the area the sprites are spread over, in world units around the origin.
    /// </summary>
    const float HalfWidth = 8.5f, HalfHeight = 4.6f;

    static readonly Color[] confettiColours =
    [
        new(0.95f, 0.26f, 0.21f), new(1f, 0.76f, 0.03f), new(0.3f, 0.69f, 0.31f),
        new(0.13f, 0.59f, 0.95f), new(0.61f, 0.15f, 0.69f), new(1f, 0.6f, 0f),
    ];

    public static SceneDefinition Definition() => new(Name, build);

    /// <summary>
    /// Finds the root by the name build gives it, so the two strings must match; null while no such
    /// object exists.
    /// </summary>
    public static BenchStage? Stage => GameObject.Find("Bench")?.GetComponent<BenchStage>();

    static void build()
    {
        var random = GameHost.Current.Random;
        new GameObject("Main Camera").AddComponent<Camera>(c => c.BackgroundColor = PlatformScene.TableGreen);
        var root = new GameObject("Bench");
        var stage = root.AddComponent<BenchStage>();

        for (var i = 0; i < CardCount; i++)
        {
            // Sorting orders go in bands, cards from 1000, coins from 2000 and confetti from 3000,
            // so the last card at 1111 stays below the first coin.
            var card = sprite(root.Transform, $"Card{i}", BenchArt.CardSprite(i), new Vector2(1f, 1.4f), 1000 + i, randomPoint(random));
            Tweens.Move(card.Transform, randomPoint(random), random.Range(1.5f, 3.5f)).SetLoops(-1, LoopType.Yoyo);
            // A whole turn either way ends at the angle it began with, and the linear ease keeps
            // the speed even across the loop.
            var turn = random.Value < 0.5f ? -360f : 360f;
            Tweens.Rotate(card.Transform, new Vector3(0, 0, turn), random.Range(2f, 6f), RotateMode.Beyond360)
                .SetEase(Ease.Linear).SetLoops(-1);
            stage.Tweened.Add(card);
        }
        stage.Cards = CardCount;

        // The point near the top left, (-7.9, 4.6), that all coins fly to from below the bottom
        // edge.
        var counter = new Vector3(-HalfWidth + 0.6f, HalfHeight, 0);
        for (var i = 0; i < CoinCount; i++)
        {
            var start = new Vector3(random.Range(-HalfWidth, HalfWidth), -HalfHeight - 0.5f, 0);
            var coin = sprite(root.Transform, $"Coin{i}", BuiltinArt.Coin, new Vector2(0.5f, 0.5f), 2000 + i, start);
            // Differing delays and durations keep the coins from flying as one block.
            Tweens.Move(coin.Transform, counter, random.Range(0.8f, 1.6f)).SetDelay(random.Range(0f, 1.5f)).SetLoops(-1);
            Tweens.Scale(coin.Transform, 0.6f, 0.4f).SetLoops(-1, LoopType.Yoyo);
            stage.Tweened.Add(coin);
        }
        stage.Coins = CoinCount;

        var rain = root.AddComponent<ConfettiRain>();
        for (var i = 0; i < ConfettiCount; i++)
        {
            var piece = sprite(root.Transform, $"Confetti{i}", BuiltinArt.White, new Vector2(0.14f, 0.24f), 3000 + i,
                new Vector3(random.Range(-HalfWidth, HalfWidth), random.Range(-HalfHeight, HalfHeight + 1), 0));
            piece.GetComponent<SpriteRenderer>()!.Color = confettiColours[i % confettiColours.Length];
            // Add keeps the piece's current X as the middle of its sway, so the piece must be
            // placed before this call.
            rain.Add(piece.Transform, random.Range(1.5f, 3f), random.Range(90f, 360f));
        }
        stage.Rain = rain;

        var canvas = Widgets.Canvas().Transform;
        for (var i = 0; i < LabelCount; i++)
        {
            // Eight columns by five rows: label 13 is column 5, row 1, and so stands at (360,
            // 200).
            var (col, row) = (i % 8, i / 8);
            // Even labels mix a sprite with a grouped number, such as 3,750 for label 2; the fixed
            // culture keeps the text the same on every machine.
            var text = i % 2 == 0
                ? "<sprite=0> " + (1250 * (i + 1)).ToString("N0", CultureInfo.GetCultureInfo("en-US"))
                : $"Level {i + 1}";
            var label = Widgets.Text(canvas, $"Label{i}", text, new(-840 + col * 240, 400 - row * 200), new(230, 60), 36);
            label.Outline = new Color(0.05f, 0.1f, 0.07f);
            Tweens.Scale(label.Transform, 1.15f, random.Range(0.6f, 1.2f)).SetLoops(-1, LoopType.Yoyo);
            stage.Tweened.Add(label.GameObject);
        }
        stage.Labels = LabelCount;
    }

    static Vector3 randomPoint(IRandomSource random) =>
        new(random.Range(-HalfWidth, HalfWidth), random.Range(-HalfHeight, HalfHeight), 0);

    static GameObject sprite(Transform parent, string name, string sprite, Vector2 size, int order, Vector3 at)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = at;
        go.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = sprite;
            s.Size = size;
            s.SortingOrder = order;
        });
        return go;
    }
}
