using System.Numerics;

namespace Varnholt.Game.Scenes.Play;

/// <summary>
/// Where the boosters and the pop-ups sit in the game scene, in world units like the table (the UI is
/// placed over the same points through <see cref="GameSceneLayout.ToCanvas"/>). The two booster buttons
/// close the bottom row on the right, after the undo and end-game buttons; the streak display takes the
/// top row left of the score bar, the pause button the top-left corner, the cut hint the bottom-left
/// corner, which the stock's fan does not reach.
/// </summary>
static class GameSceneBoosterLayout
{
    const float BottomRow = -10.6f;
    const float TopRow = 9.4f;

    public static readonly Vector3 ExtraCards = new(16.0f, BottomRow, 0);
    public static readonly Vector3 WildCard = new(18.8f, BottomRow, 0);
    public const float BoosterButtonSize = 124;

    public static Vector2 Pause => GameSceneLayout.ToCanvas(-19.0f, TopRow);
    /// <summary>The shop button, right of the coin counter.</summary>
    public static Vector2 Shop => GameSceneLayout.ToCanvas(19.4f, TopRow);
    public const float ShopSize = 80;
    public const float PauseSize = 104;

    /// <summary>The streak display: the reward's medallion, its progress points, and the next reward's.</summary>
    public static readonly Vector3 RewardIcon = new(-16.3f, TopRow, 0);
    public const float RewardIconSize = 2.0f;
    public static readonly Vector3 FirstPoint = new(-14.7f, TopRow, 0);
    public const float PointStep = 0.72f;
    public const float PointSize = 0.56f;
    public static readonly Vector3 NextRewardIcon = new(-9.9f, TopRow, 0);
    public const float NextRewardIconSize = 1.2f;

    public static Vector2 CutHint => GameSceneLayout.ToCanvas(-15.0f, BottomRow);
    /// <summary>The more-cards offer over the emptied stock, between the cut hint and the collector, clear of the window's foot.</summary>
    public static Vector2 MoreCards => GameSceneLayout.ToCanvas(-3.1f, BottomRow + 0.4f);
}
