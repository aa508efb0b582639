using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.Services;
using Varnholt.Engine.UI;

namespace Varnholt.Game.Services.Effects;

/// <summary>
/// The effects' templates and settings as the scenes use them: the coin layer, a fly-in effect with its
/// coin, and the confetti window with its pieces and colours.
/// </summary>
public static class EffectTemplates
{
    /// <summary>The picture of a flying coin.</summary>
    public const string CoinSprite = "ui/coin";
    /// <summary>The coin layer draws over every panel of a scene (the house advertisement draws over it).</summary>
    public const int CoinLayerSortingOrder = 500;
    public const float CoinSize = 64;
    static readonly Vector2 pieceSize = new(16, 26);

    /// <summary>Warm gold, coral, teal, violet, sky blue, pink, fresh green and cream.</summary>
    public static readonly Color[] ConfettiColours =
    [
        Color.FromBytes(0xFF, 0xC8, 0x3D), Color.FromBytes(0xFF, 0x6B, 0x5A), Color.FromBytes(0x2E, 0xC4, 0xB6),
        Color.FromBytes(0x8E, 0x6C, 0xF0), Color.FromBytes(0x4A, 0xA8, 0xFF), Color.FromBytes(0xFF, 0x7E, 0xB6),
        Color.FromBytes(0x7B, 0xE0, 0x7B), Color.FromBytes(0xFF, 0xF3, 0xD6),
    ];

    /// <summary>A canvas of its own for the fly-ins of a scene, so coins fly over open panels.</summary>
    public static Transform CoinLayer(string name = "CoinLayer")
    {
        var go = new GameObject(name);
        go.AddComponent<Canvas>().SortingOrder = CoinLayerSortingOrder;
        return go.Transform;
    }

    /// <summary>A fly-in effect with an empty pool; its coins are made on its first run.</summary>
    public static GameObject FlyIn(Transform parent, ISoundManager sound)
    {
        var go = new GameObject("CoinPopUps", parent);
        go.AddComponent<UiRect>().SetSize(0, 0);
        go.AddComponent<CoinPopUps>(c =>
        {
            c.Wire(sound);
            c.CoinGo = Coin;
        });
        return go;
    }

    /// <summary>One coin of a fly-in, hidden, taking no taps.</summary>
    public static GameObject Coin(Transform parent)
    {
        var go = new GameObject("Coin", parent);
        go.AddComponent<Image>(i =>
        {
            i.Sprite = CoinSprite;
            i.RaycastTarget = false;
        });
        go.GetComponent<UiRect>()!.SetSize(CoinSize, CoinSize);
        go.SetActive(false);
        return go;
    }

    /// <summary>A confetti window filling its parent, hidden until the scene shows it.</summary>
    public static GameObject ConfettiWindow(Transform parent)
    {
        var go = new GameObject("Confetti", parent);
        go.AddComponent<UiRect>().Stretch();
        go.AddComponent<Window_Confetti>(w =>
        {
            w.PfConfetti = ConfettiPiece;
            w.ColorArray = [.. ConfettiColours];
        });
        go.SetActive(false);
        return go;
    }

    /// <summary>A plain rectangle of colour, taking no taps.</summary>
    public static GameObject ConfettiPiece(Transform parent)
    {
        var go = new GameObject("Piece", parent);
        go.AddComponent<Image>().RaycastTarget = false;
        go.GetComponent<UiRect>()!.SetSize(pieceSize.X, pieceSize.Y);
        return go;
    }
}
