using Varnholt.Engine.Raylib.Art;
using Varnholt.Engine.Rendering;
using Varnholt.Game.Table;

namespace Varnholt.App.Art;

/// <summary>The empty collector place: a faint, lightly filled rounded outline with a faint diamond.</summary>
public static class CollectorSlotArt
{
    public static void Register() => ArtLibrary.Register(CardSprites.Slot, CardBody.Width, CardBody.Height, draw);

    static void draw(ArtCanvas c)
    {
        CardBody.Fill(c, 0, Color.Black.WithAlpha(0.12f));
        CardBody.Stroke(c, 0, 4, Color.White.WithAlpha(0.32f));
        CardBody.Stroke(c, 10, 1.5f, Color.White.WithAlpha(0.16f));
        SuitShapes.Draw(c, Suit.Diamonds, CardBody.Width / 2, 138, 70, Color.White.WithAlpha(0.14f));
    }
}
