using Varnholt.Engine.Raylib.Art;
using Varnholt.Engine.Rendering;
using Varnholt.Game.Table;

namespace Varnholt.App.Art;

/// <summary>
/// The four card fronts: an ivory face with a fine inner frame in the suit's ink, a small symbol under
/// the corner index and a large one low in the middle. The ranks are labels drawn over the picture
/// (corner index top left, large rank in the middle), so those places stay plain.
/// </summary>
public static class CardFaceArt
{
    static readonly Paint edge = Paint.Vertical(Tint.Hex(0xCFC8B8), Tint.Hex(0xA79E8B));
    public static readonly Paint Ivory = Paint.Vertical(Tint.Hex(0xFFFEFA), Tint.Hex(0xF3EEE1));

    /// <summary>Under the corner index, whose glyphs end near y 53 of the 200 x 280 picture; the large rank starts near y 99.</summary>
    const float CornerX = 38, CornerY = 73, CornerSize = 25;
    /// <summary>Below the large rank, whose glyphs end near y 195.</summary>
    const float CentreY = 232, CentreSize = 52;

    /// <param name="name">the picture name of a suit type; the usual faces' names when none is given</param>
    public static void Register(DeckColors colors, Func<int, string>? name = null)
    {
        foreach (var suit in Enum.GetValues<Suit>())
        {
            var ink = colors.Of(suit);
            ArtLibrary.Register((name ?? CardSprites.Face)((int)suit), CardBody.Width, CardBody.Height, c => draw(c, suit, ink));
        }
    }

    static void draw(ArtCanvas c, Suit suit, ColorGradient ink)
    {
        CardBody.Shadow(c);
        CardBody.Fill(c, 0, edge);
        CardBody.Fill(c, 1.8f, Ivory);
        CardBody.Stroke(c, 6.5f, 1.7f, Color.Lerp(ink.TopLeft, Tint.Hex(0xF3EEE1), 0.55f));
        var symbol = Paint.Vertical(ink.TopLeft, ink.BottomLeft);
        SuitShapes.Draw(c, suit, CornerX, CornerY, CornerSize, symbol);
        SuitShapes.Draw(c, suit, CardBody.Width / 2, CentreY, CentreSize, symbol);
    }
}
