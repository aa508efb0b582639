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
/// are in <see cref="Unit"/>s.
/// </para>
/// </summary>
public sealed class CoinPopUps : Component
{
    public const float DefaultSpeed = 1.1f;
    /// <summary>The stagger repeats every this many coins.</summary>
    public const int StaggerCycle = 20;

    /// <summary>
    /// The effect created most recently. Kept because the level end, a rewarded advertisement and the
    /// streak's coins are described as starting the newest effect by that name, whichever made it last.
    /// </summary>
    public static CoinPopUps? Instance;

    /// <summary>Builds one coin inside the effect, inactive, at the effect's centre; a scene setting.</summary>
    public Func<Transform, GameObject>? CoinGo;
    /// <summary>When set, its point replaces the requested start point.</summary>
    public Transform? StartTransform;
    /// <summary>Where the current run flies to.</summary>
    public Vector3 GotoTransformPosition;
    /// <summary>A coin's full scale.</summary>
    public float ScaleValue = 1f;
    /// <summary>The pool of coins, reused run after run and grown only when a run needs more.</summary>
    public List<GameObject> Gos = new();
    public bool IsRunning;
    /// <summary>Flight time in seconds.</summary>
    public float Speed = DefaultSpeed;
    /// <summary>Canvas units per unit of the random offsets: about a tenth of the screen's height, the scale the burst was drawn for.</summary>
    public float Unit = 100f;

    int flying;
    /// <summary>Every coin of every run lands through this one delegate, made once.</summary>
    Action? landed;

    ISoundManager sound = null!;

    /// <summary>What its builder hands it: the sound manager each landing coin plays on.</summary>
    public void Wire(ISoundManager sound) => this.sound = sound;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The delay step of coin <paramref name="i"/>: coins 15 and 35 of a run start together.</summary>
    public static int Stagger(int i) => (i + 5) % StaggerCycle;

    /// <summary>
    /// Starts a run from <paramref name="position"/> (a point of the coin layer) to
    /// <paramref name="gotoTransform"/>'s point, or, without one, to the live scene's coin counter.
    /// A run on a running effect starts over with the new count.
    /// </summary>
    public CoinPopUps Create(Vector3 position, Transform? gotoTransform, float speed, int count)
    {
        var random = GameHost.Current.Random;
        var r1 = random.Range(0.1f, 0.3f);
        var r2 = random.Range(-0.3f, 0f);
        var r3 = random.Range(-0.3f, 0.3f);
        Speed = speed;
        if (StartTransform != null)
        {
            var start = PointOf(StartTransform);
            position = new Vector3(start.X, start.Y, position.Z);
        }
        GotoTransformPosition = gotoTransform != null ? PointOf(gotoTransform) : liveCounter() ?? GotoTransformPosition;
        Transform.Position = new Vector3(position.X + (r1 + r3) * Unit, position.Y + (r2 + r3) * Unit, Transform.Position.Z);
        // A run cut short leaves no coin hanging where it was stopped: each goes back to the centre, hidden.
        var centre = Transform.Position;
        foreach (var child in Transform.Children)
        {
            Tweens.Kill(child.GameObject);
            child.Position = centre;
            child.GameObject.SetActive(false);
        }
        IsRunning = true;
        Setup(count);
        return this;
    }

    /// <summary>The animation of each coin of a run; <see cref="Create"/> calls it.</summary>
    public void Setup(int count)
    {
        // With nothing to fly the run is over as soon as it starts, and the effect is free again.
        if (count <= 0)
        {
            IsRunning = false;
            return;
        }
        var grow = Gos.Count < count;
        if (grow && CoinGo == null)
        {
            Debug.LogError($"{Name}: no coin template, so no coins fly");
            IsRunning = false;
            return;
        }
        flying = count;
        var random = GameHost.Current.Random;
        for (var i = 0; i < count; i++)
        {
            var k = Stagger(i);
            var coin = grow ? newCoin() : Gos[i];
            var t = coin.Transform;
            t.SetAsFirstSibling();
            coin.SetActive(true);
            t.LocalScale = Vector3.Zero;
            Tweens.Scale(t, ScaleValue, 0.1f).SetDelay(k * 0.09f);
            var a = random.Range(0.2f, 1f);
            var b = random.Range(-1f, -0.2f);
            var c = random.Range(-1f, 1f);
            var d = random.Range(-1f, 1f);
            if (count > 1)
            {
                Tweens.Scale(t, ScaleValue, 0.1f);
                Tweens.MoveBy(t, new Vector3(a + c, b + d, 0) * Unit, Speed * 2 / 3).SetDelay(i * 0.01f);
            }
            else Tweens.Scale(t, ScaleValue, 0.1f).SetDelay(k * 0.09f);
            // A lone coin grows only when its shrink would begin; started together, the shrink (the later
            // tween wins) would read a scale of 0 and the coin would never show, so it waits for the growth.
            var shrinkDelay = count > 1 ? k * 0.09f : k * 0.09f + 0.1f;
            Tweens.Scale(t, 0f, Speed).SetEase(Ease.InBack).SetDelay(shrinkDelay);
            Tweens.Move(t, GotoTransformPosition, Speed).SetEase(Ease.InBack).SetDelay(k * 0.06f).OnComplete(landed ??= Landed);
        }
    }

    GameObject newCoin()
    {
        var coin = CoinGo!(Transform);
        Gos.Add(coin);
        return coin;
    }

    void Landed()
    {
        sound.Play(SoundCues.CoinFill);
        if (--flying > 0) return;
        foreach (var coin in Gos) coin.SetActive(false);
        IsRunning = false;
    }

    /// <summary>The game scene's counter, overridden by the menu's when the menu is live.</summary>
    static Vector3? liveCounter()
    {
        Vector3? target = null;
        if (CoinScenes.Live(CoinSceneKind.Game) is { } game) target = game.GoldTransformPosition;
        if (CoinScenes.Live(CoinSceneKind.Menu) is { } menu) target = menu.GoldTransformPosition;
        return target;
    }

    /// <summary>
    /// An object's point in the coin layer: the centre of a UI object's rectangle, a world object's position
    /// where the main camera shows it on the canvas, and the layer's origin (the screen's centre) for none.
    /// </summary>
    public static Vector3 PointOf(Transform? t)
    {
        if (t == null) return Vector3.Zero;
        if (t.GameObject.GetComponent<UiRect>() is { } rect)
        {
            var (min, max) = rect.LocalRect();
            return t.TransformPoint(new Vector3((min + max) / 2, 0));
        }
        if (Camera.Main is not { } camera) return t.Position;
        var screen = camera.WorldToScreenPoint(t.Position);
        var canvas = Canvas.CanvasSize(Screen.Width, Screen.Height);
        var perPixel = canvas.Y / Screen.Height;
        return new Vector3((screen.X - Screen.Width / 2f) * perPixel, (Screen.Height / 2f - screen.Y) * perPixel, 0);
    }
}
