namespace Varnholt.Game.Levels;

/// <summary>
/// The stored form of the level set (content/Levels/levels.json):
/// <code>
/// { "format": 1, "levels": [ { "remaining_card": -1, "current_number": -1,
///     "cardData": [ { "position": [x, y, z], "rotation": [x, y, z, w], "sortingOrder": 3,
///                     "isFront": false, "isAssigned": false, "value": 0 } ] } ] }
/// </code>
/// The entry index is the level number; layout 0 is the classic game. "rotation" may be left out
/// (no turn); "isFront", "isAssigned" and "value" may be left out when false or 0.
/// </summary>
public sealed class LevelSetDocument
{
    public int format { get; set; } = 1;
    public List<LayoutDocument?>? levels { get; set; }
}
