using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Services;
using Varnholt.Engine.Tweening;
using Varnholt.Engine.UI;
using Varnholt.Game.Services.Sound;

namespace Varnholt.Game.Services.Effects;

/// <summary>
/// The coin fly-in: coins burst out of a point and fly into the coin counter, a "coin_fill" as each
/// lands. It only shows coins; the balance is changed by whoever grants them.
/// <para>
/// The effect lives on a canvas (the coin layer, drawn over the panels), so its points are canvas
/// points; <see cref="PointOf"/> gives one for any object. The random offsets of the start and the burst
/// are in <see cref="unit"/>s.
/// </para>
/// </summary>
public sealed class CoinPopUps : Component
{
    public const float DefaultSpeed = 1.1f;
    /// <summary>The stagger repeats every this many coins.</summary>
    public const int StaggerCycle = 20;

    /// <summary>The effect created most recently.</summary>
    public static CoinPopUps? instance;

    /// <summary>Builds one coin inside the effect, inactive, at the effect's centre; a scene setting.</summary>
    public Func<Transform, GameObject>? coin_go;
    /// <summary>When set, its point replaces the requested start point.</summary>
    public Transform? start_transform;
    /// <summary>Where the current run flies to.</summary>
    public Vector3 goto_transform_position;
    /// <summary>A coin's full scale.</summary>
    public float scale_value = 1f;
    /// <summary>The pool of coins, reused run after run and grown only when a run needs more.</summary>
    public List<GameObject> gos = new();
    public bool isRunning;
    /// <summary>Flight time in seconds.</summary>
    public float speed = DefaultSpeed;
    /// <summary>Canvas units per unit of the random offsets: about a tenth of the screen's height, the scale the burst was drawn for.</summary>
    public float unit = 100f;

    int flying;
    /// <summary>Every coin of every run lands through this one delegate, made once.</summary>
    Action? landed;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The delay step of coin <paramref name="i"/>: coins 15 and 35 of a run start together.</summary>
    public static int Stagger(int i) => (i + 5) % StaggerCycle;

    /// <summary>
    /// Starts a run from <paramref name="position"/> (a point of the coin layer) to
    /// <paramref name="_goto_transform"/>'s point, or, without one, to the live scene's coin counter.
    /// A run on a running effect starts over with the new count.
    /// </summary>
    public CoinPopUps Create(Vector3 position, Transform? _goto_transform, float _speed, int count)
    {
        var random = GameHost.Current.random;
        var r1 = random.Range(0.1f, 0.3f);
        var r2 = random.Range(-0.3f, 0f);
        var r3 = random.Range(-0.3f, 0.3f);
        speed = _speed;
        if (start_transform != null)
        {
            var start = PointOf(start_transform);
            position = new Vector3(start.X, start.Y, position.Z);
        }
        goto_transform_position = _goto_transform != null ? PointOf(_goto_transform) : LiveCounter() ?? goto_transform_position;
        transform.position = new Vector3(position.X + (r1 + r3) * unit, position.Y + (r2 + r3) * unit, transform.position.Z);
        // A run cut short leaves no coin hanging where it was stopped: each goes back to the centre, hidden.
        var centre = transform.position;
        foreach (var child in transform.Children)
        {
            Tweens.Kill(child.gameObject);
            child.position = centre;
            child.gameObject.SetActive(false);
        }
        isRunning = true;
        Setup(count);
        return this;
    }

    /// <summary>The animation of each coin of a run; <see cref="Create"/> calls it.</summary>
    public void Setup(int count)
    {
        // With nothing to fly the run is over as soon as it starts, and the effect is free again.
        if (count <= 0)
        {
            isRunning = false;
            return;
        }
        var grow = gos.Count < count;
        if (grow && coin_go == null)
        {
            Debug.LogError($"{name}: no coin template, so no coins fly");
            isRunning = false;
            return;
        }
        flying = count;
        var random = GameHost.Current.random;
        for (var i = 0; i < count; i++)
        {
            var k = Stagger(i);
            var coin = grow ? NewCoin() : gos[i];
            var t = coin.transform;
            t.SetAsFirstSibling();
            coin.SetActive(true);
            t.localScale = Vector3.Zero;
            Tweens.Scale(t, scale_value, 0.1f).SetDelay(k * 0.09f);
            var a = random.Range(0.2f, 1f);
            var b = random.Range(-1f, -0.2f);
            var c = random.Range(-1f, 1f);
            var d = random.Range(-1f, 1f);
            if (count > 1)
            {
                Tweens.Scale(t, scale_value, 0.1f);
                Tweens.MoveBy(t, new Vector3(a + c, b + d, 0) * unit, speed * 2 / 3).SetDelay(i * 0.01f);
            }
            else Tweens.Scale(t, scale_value, 0.1f).SetDelay(k * 0.09f);
            // A lone coin grows only when its shrink would begin; started together, the shrink (the later
            // tween wins) would read a scale of 0 and the coin would never show, so it waits for the growth.
            var shrinkDelay = count > 1 ? k * 0.09f : k * 0.09f + 0.1f;
            Tweens.Scale(t, 0f, speed).SetEase(Ease.InBack).SetDelay(shrinkDelay);
            Tweens.Move(t, goto_transform_position, speed).SetEase(Ease.InBack).SetDelay(k * 0.06f).OnComplete(landed ??= Landed);
        }
    }

    GameObject NewCoin()
    {
        var coin = coin_go!(transform);
        gos.Add(coin);
        return coin;
    }

    void Landed()
    {
        Platform.sound.Play(SoundCues.CoinFill);
        if (--flying > 0) return;
        foreach (var coin in gos) coin.SetActive(false);
        isRunning = false;
    }

    /// <summary>The game scene's counter, overridden by the menu's when the menu is live.</summary>
    static Vector3? LiveCounter()
    {
        Vector3? target = null;
        if (CoinScenes.Live(CoinSceneKind.Game) is { } game) target = game.gold_transform_position;
        if (CoinScenes.Live(CoinSceneKind.Menu) is { } menu) target = menu.gold_transform_position;
        return target;
    }

    /// <summary>
    /// An object's point in the coin layer: the centre of a UI object's rectangle, a world object's position
    /// where the main camera shows it on the canvas, and the layer's origin (the screen's centre) for none.
    /// </summary>
    public static Vector3 PointOf(Transform? t)
    {
        if (t == null) return Vector3.Zero;
        if (t.gameObject.GetComponent<UiRect>() is { } rect)
        {
            var (min, max) = rect.LocalRect();
            return t.TransformPoint(new Vector3((min + max) / 2, 0));
        }
        if (Camera.main is not { } camera) return t.position;
        var screen = camera.WorldToScreenPoint(t.position);
        var canvas = Canvas.CanvasSize(Screen.width, Screen.height);
        var perPixel = canvas.Y / Screen.height;
        return new Vector3((screen.X - Screen.width / 2f) * perPixel, (Screen.height / 2f - screen.Y) * perPixel, 0);
    }
}
