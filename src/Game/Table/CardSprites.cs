using System.Globalization;

namespace Varnholt.Game.Table;

/// <summary>
/// Every picture name the table game asks the backend for, in one place: the painters register
/// exactly these names, so a name changed here is a picture gone on screen.
/// Sizes are the design sizes (width x height) the pictures are drawn at, in 1080p pixels.
/// </summary>
public static class CardSprites
{
    /// <summary>A card is 2.0 x 2.8 world units; its pictures are painted at this aspect (200 x 280).</summary>
    public const float CardWidth = 2.0f;
    public const float CardHeight = 2.8f;

    const string FacePrefix = "cards/face/";

    /// <summary>
    /// The front of a card of suit type 1..4 (1 hearts-like red, 2 spades-like black, 3 diamonds-like red,
    /// 4 clubs-like black; odd types red): a light card with the suit's symbols. The rank is not painted:
    /// two labels draw it (top-left corner index, large centre rank), so the top-left corner and the middle
    /// stay plain enough to read them. 200 x 280.
    /// </summary>
    public static string Face(int type) => FacePrefix + type.ToString(CultureInfo.InvariantCulture);

    /// <summary>The back of every card. 200 x 280.</summary>
    public const string Back = "cards/back";

    /// <summary>The wild card's front (it fits everything; it shows no rank). 200 x 280.</summary>
    public const string Wild = "cards/wild";

    /// <summary>The empty place of the collector pile before the first card lands on it. 200 x 280.</summary>
    public const string Slot = "cards/slot";

    public const int BackgroundCount = 117;
    const string BackgroundPrefix = "Backgrounds/";

    /// <summary>A full-screen table background, index 1..117, each distinct and calm. 1920 x 1080.</summary>
    public static string Background(int index) => BackgroundPrefix + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>The score bar's fill, drawn cut to its fill amount from the left. 720 x 44.</summary>
    public const string Bar = "ui/bar";

    /// <summary>The trough behind the score bar. 740 x 60.</summary>
    public const string BarFrame = "ui/bar_frame";

    /// <summary>A lit star (score bar marks and the level-end panel). 128 x 128.</summary>
    public const string Star = "ui/star";

    /// <summary>An unlit star mark, shown where a star will light up. 128 x 128.</summary>
    public const string StarSlot = "ui/star_slot";

    /// <summary>The coin of the coin counter. 128 x 128.</summary>
    public const string Coin = "ui/coin";

    /// <summary>The undo button's face: a round button with a back-turning arrow. 160 x 160.</summary>
    public const string Undo = "ui/undo";

    /// <summary>The level-end panel's body (nine-sliced, border 48). 900 x 720.</summary>
    public const string Panel = "ui/panel";

    /// <summary>The level-end panel's main button (nine-sliced, border 40). 420 x 130.</summary>
    public const string PanelButton = "ui/panel_button";

    /// <summary>The pointing hand of the first level's tap hint. 128 x 128.</summary>
    public const string Hand = "ui/hand";

    /// <summary>Every fixed name above (the backgrounds aside), for painters and checks.</summary>
    public static IReadOnlyList<string> Fixed { get; } =
    [
        Face(1), Face(2), Face(3), Face(4), Back, Wild, Slot,
        Bar, BarFrame, Star, StarSlot, Coin, Undo, Panel, PanelButton, Hand,
    ];
}
