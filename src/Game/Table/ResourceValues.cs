using Varnholt.Engine.Rendering;

namespace Varnholt.Game.Table;

/// <summary>Holds the card art, made the first time a card asks for it.</summary>
public static class ResourceValues
{
    static Values? loaded;

    public static Values Values => loaded ??= make();

    static Values make() => new()
    {
        Name = "Values",
        // Deep and slightly darker towards the bottom, so the ranks read on the light faces at any size.
        RedVertexGradient = ColorGradient.Vertical(Color.FromBytes(0xE0, 0x2A, 0x2E), Color.FromBytes(0x9E, 0x0C, 0x16)),
        BlackVertexGradient = ColorGradient.Vertical(Color.FromBytes(0x34, 0x36, 0x40), Color.FromBytes(0x08, 0x09, 0x0E)),
        CardBgSprite = CardSprites.Back,
    };
}
