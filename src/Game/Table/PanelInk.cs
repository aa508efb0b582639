using Varnholt.Engine.Rendering;

namespace Varnholt.Game.Table;

/// <summary>The inks of the pop-ups' and tags' texts: dark brown on the light panels, cream with a brown outline for headlines, light cream on dark tags.</summary>
static class PanelInk
{
    public static readonly Color Text = Color.FromBytes(0x2B, 0x1A, 0x0C);
    public static readonly Color Headline = Color.FromBytes(0xFF, 0xF4, 0xD6);
    public static readonly Color Outline = Color.FromBytes(0x3A, 0x1C, 0x06);
    /// <summary>Light text on the dark tags (prices, the cut hint).</summary>
    public static readonly Color OnDark = Color.FromBytes(0xFF, 0xF1, 0xC4);
}
