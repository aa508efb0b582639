namespace Varnholt.Game.Menus.Rewards;

/// <summary>
/// The picture names of the chests, the timed rewards, the reward popup and the fortune wheel, in one
/// place for the painters. Sizes are design sizes (width x height) in 1080p pixels.
/// </summary>
public static class RewardSprites
{
    /// <summary>A soft gold glow that fades to nothing at its edge, behind a ready reward. 256 x 256.</summary>
    public const string Glow = "rewards/glow";
    /// <summary>The chests opened, gold spilling over the rim. 160 x 160 each.</summary>
    public const string LevelChestFull = "rewards/level_chest_full";
    public const string StarChestFull = "rewards/star_chest_full";
    /// <summary>The star chest's bar: a dark trough (nine-sliced, border 18) and its gold filling (drawn filled). 240 x 40.</summary>
    public const string BarTrack = "rewards/bar_track";
    public const string BarFill = "rewards/bar_fill";
    public const float BarBorder = 18;
    /// <summary>A green disc with a white tick: chosen, or claimed. 96 x 96.</summary>
    public const string Tick = "rewards/tick";
    /// <summary>A violet disc with a question mark: a day still to come. 128 x 128.</summary>
    public const string Question = "rewards/question";
    /// <summary>The wheel's face: eight segments, their edges on multiples of 45° from the right. 720 x 720.</summary>
    public const string WheelFace = "rewards/wheel_face";
    /// <summary>The gold rim around the wheel with a socket for each light. 840 x 840.</summary>
    public const string WheelFrame = "rewards/wheel_frame";
    /// <summary>The red pointer over the wheel's top, its tip down. 110 x 140.</summary>
    public const string WheelPointer = "rewards/wheel_pointer";
    /// <summary>The wheel's hub. 170 x 170.</summary>
    public const string WheelHub = "rewards/wheel_hub";
    /// <summary>A lit bulb of the wheel's ring. 56 x 56.</summary>
    public const string Light = "rewards/light";

    /// <summary>Lights around the wheel.</summary>
    public const int WheelLights = 16;

    public static IReadOnlyList<string> All { get; } =
    [
        Glow, LevelChestFull, StarChestFull, BarTrack, BarFill, Tick, Question,
        WheelFace, WheelFrame, WheelPointer, WheelHub, Light,
    ];
}
