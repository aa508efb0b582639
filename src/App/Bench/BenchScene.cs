using System.Globalization;
using System.Numerics;
using Varnholt.App.Scenes;
using Varnholt.Engine.Core;
using Varnholt.Engine.Raylib.Art;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Scenes;
using Varnholt.Engine.Services;
using Varnholt.Engine.Tweening;

namespace Varnholt.App.Bench;

/// <summary>
/// A scene heavier than any level: a table's worth of cards flying and turning, a shower of coins,
/// a full win's confetti and a screen of labels, all moving at once.
/// </summary>
public static class BenchScene
{
    public const string Name = "Bench";
    public const int CardCount = 112, CoinCount = 65, ConfettiCount = 150, LabelCount = 40;
    const float HalfWidth = 8.5f, HalfHeight = 4.6f;

    static readonly Color[] confettiColours =
    [
        new(0.95f, 0.26f, 0.21f), new(1f, 0.76f, 0.03f), new(0.3f, 0.69f, 0.31f),
        new(0.13f, 0.59f, 0.95f), new(0.61f, 0.15f, 0.69f), new(1f, 0.6f, 0f),
    ];

    public static SceneDefinition Definition() => new(Name, Build);

    public static BenchStage? stage => GameObject.Find("Bench")?.GetComponent<BenchStage>();

    static void Build()
    {
        var random = GameHost.Current.random;
        new GameObject("Main Camera").AddComponent<Camera>(c => c.backgroundColor = PlatformScene.tableGreen);
        var root = new GameObject("Bench");
        var stage = root.AddComponent<BenchStage>();

        for (var i = 0; i < CardCount; i++)
        {
            var card = Sprite(root.transform, $"Card{i}", BenchArt.CardSprite(i), new Vector2(1f, 1.4f), 1000 + i, RandomPoint(random));
            Tweens.Move(card.transform, RandomPoint(random), random.Range(1.5f, 3.5f)).SetLoops(-1, LoopType.Yoyo);
            var turn = random.value < 0.5f ? -360f : 360f;
            Tweens.Rotate(card.transform, new Vector3(0, 0, turn), random.Range(2f, 6f), RotateMode.Beyond360)
                .SetEase(Ease.Linear).SetLoops(-1);
            stage.tweened.Add(card);
        }
        stage.cards = CardCount;

        var counter = new Vector3(-HalfWidth + 0.6f, HalfHeight, 0);
        for (var i = 0; i < CoinCount; i++)
        {
            var start = new Vector3(random.Range(-HalfWidth, HalfWidth), -HalfHeight - 0.5f, 0);
            var coin = Sprite(root.transform, $"Coin{i}", BuiltinArt.Coin, new Vector2(0.5f, 0.5f), 2000 + i, start);
            Tweens.Move(coin.transform, counter, random.Range(0.8f, 1.6f)).SetDelay(random.Range(0f, 1.5f)).SetLoops(-1);
            Tweens.Scale(coin.transform, 0.6f, 0.4f).SetLoops(-1, LoopType.Yoyo);
            stage.tweened.Add(coin);
        }
        stage.coins = CoinCount;

        var rain = root.AddComponent<ConfettiRain>();
        for (var i = 0; i < ConfettiCount; i++)
        {
            var piece = Sprite(root.transform, $"Confetti{i}", BuiltinArt.White, new Vector2(0.14f, 0.24f), 3000 + i,
                new Vector3(random.Range(-HalfWidth, HalfWidth), random.Range(-HalfHeight, HalfHeight + 1), 0));
            piece.GetComponent<SpriteRenderer>()!.color = confettiColours[i % confettiColours.Length];
            rain.Add(piece.transform, random.Range(1.5f, 3f), random.Range(90f, 360f));
        }
        stage.rain = rain;

        var canvas = UiBuild.Canvas().transform;
        for (var i = 0; i < LabelCount; i++)
        {
            var (col, row) = (i % 8, i / 8);
            var text = i % 2 == 0
                ? "<sprite=0> " + (1250 * (i + 1)).ToString("N0", CultureInfo.GetCultureInfo("en-US"))
                : $"Level {i + 1}";
            var label = UiBuild.Text(canvas, $"Label{i}", text, new(0.5f, 0.5f),
                new(-840 + col * 240, 400 - row * 200), new(230, 60), 36);
            label.outline = new Color(0.05f, 0.1f, 0.07f);
            Tweens.Scale(label.transform, 1.15f, random.Range(0.6f, 1.2f)).SetLoops(-1, LoopType.Yoyo);
            stage.tweened.Add(label.gameObject);
        }
        stage.labels = LabelCount;
    }

    static Vector3 RandomPoint(IRandomSource random) =>
        new(random.Range(-HalfWidth, HalfWidth), random.Range(-HalfHeight, HalfHeight), 0);

    static GameObject Sprite(Transform parent, string name, string sprite, Vector2 size, int order, Vector3 at)
    {
        var go = new GameObject(name, parent);
        go.transform.position = at;
        go.AddComponent<SpriteRenderer>(s =>
        {
            s.sprite = sprite;
            s.size = size;
            s.sortingOrder = order;
        });
        return go;
    }
}
