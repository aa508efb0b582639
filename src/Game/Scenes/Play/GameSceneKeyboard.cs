using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Game.Table;
using Varnholt.Game.Table.Keyboard;

namespace Varnholt.Game.Scenes.Play;

/// <summary>The game scene's keyboard play and pointer hint: the focus and hover markers and the component that moves them.</summary>
public static class GameSceneKeyboard
{
    static readonly Vector2 markerSize = new(CardSprites.CardWidth + 2 * KeyboardSprites.Margin, CardSprites.CardHeight + 2 * KeyboardSprites.Margin);

    /// <summary>The scene add-on.</summary>
    public static void Build(GameSceneRefs refs)
    {
        var go = new GameObject("CardKeyboard");
        go.AddComponent<CardKeyboard>(k =>
        {
            k.Wire(refs.Creator);
            k.HoverMarker = marker("HoverMarker", KeyboardSprites.Hover);
            k.FocusMarker = marker("FocusMarker", KeyboardSprites.Focus);
        });
    }

    static SpriteRenderer marker(string name, string sprite) =>
        new GameObject(name).AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = sprite;
            s.Size = markerSize;
            s.Enabled = false;
        });
}
