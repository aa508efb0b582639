using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;

namespace Varnholt.Game.Editor;

/// <summary>
/// The editor's board: the picture behind the table, one per editor scene, made by its builder. The window already runs at
/// 60 frames a second, so there is no frame rate to ask for here.
/// </summary>
public sealed class GameBoard : Component
{
    /// <summary>The board's background picture.</summary>
    public SpriteRenderer? backGround;

    /// <summary>The picture the board shows; setting it does nothing while the board has no renderer.</summary>
    public string? BackGround
    {
        get => backGround?.Sprite;
        set
        {
            if (backGround != null) backGround.Sprite = value;
        }
    }
}
