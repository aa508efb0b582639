using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;

namespace Varnholt.Game.Editor;

/// <summary>
/// The editor's board: one per scene, and the picture behind the table. The window already runs at
/// 60 frames a second, so there is no frame rate to ask for here.
/// </summary>
public sealed class GameBoard : Component
{
    public static GameBoard? Instance;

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

    protected override void Awake()
    {
        if (Instance != null)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
