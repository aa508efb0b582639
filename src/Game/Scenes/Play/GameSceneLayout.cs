using System.Numerics;

namespace Varnholt.Game.Scenes.Play;

/// <summary>
/// Where things are in the game scene. The table's slots lie in x -12..12, y -7..7; a card reaches
/// 1.4 above and below its slot, so the table fills y -8.4..8.4. Above it sits the score bar with its
/// stars and the coin counter, below it the stock and the collector. At 16:9 the camera shows all of
/// that with a little margin; taller windows see more around it, wider ones more at the sides.
/// The UI is anchored to the canvas centre at the same scale as the world, so it stays beside the
/// table at every window shape.
/// </summary>
static class GameSceneLayout
{
    /// <summary>Half the visible height at 16:9, in world units: y -12.5 .. 10.7 around the camera.</summary>
    public const float CameraSize = 11.6f;
    public static readonly Vector3 CameraPosition = new(0, -0.9f, 0);

    public static readonly Vector3 Collector = new(4f, -10.6f, 0);
    /// <summary>The stock fans out to the left of the collector, card 0 on top.</summary>
    public static readonly Vector3 StockStep = new(-0.25f, 0, 0);

    /// <summary>Canvas units per world unit: the 1080 canvas rows over the camera's visible height.</summary>
    public const float CanvasPerWorld = 1080f / (2 * CameraSize);

    /// <summary>The canvas point (centre-anchored) over a world point.</summary>
    public static Vector2 ToCanvas(float x, float y) => new(x * CanvasPerWorld, (y - CameraPosition.Y) * CanvasPerWorld);

    /// <summary>The score bar's centre, between the table's top and the window's.</summary>
    public static Vector2 Bar => ToCanvas(0, 9.4f);
    public const float BarWidth = 720;
    public const float BarHeight = 40;

    /// <summary>Fill levels at which the three stars light up.</summary>
    public static readonly float[] StarMarks = [0.4f, 0.7f, 1f];

    public static Vector2 Coins => ToCanvas(15.5f, 9.4f);
    /// <summary>Between the score bar's right end and the coin counter.</summary>
    public static Vector2 LevelLabel => ToCanvas(9.95f, 9.4f);
    public static Vector2 Undo => ToCanvas(7.3f, -10.6f);
    public static Vector2 EndGame => ToCanvas(11.8f, -10.6f);
    public static readonly Vector3 TapHint = new(2.2f, -8.2f, 0);
}
