namespace Varnholt.Game.Table.Keyboard;

/// <summary>The pictures of keyboard and pointer play on the table; the painters register exactly these names.</summary>
public static class KeyboardSprites
{
    /// <summary>The keyboard focus: a bright rounded outline a little larger than a card. 232 x 312.</summary>
    public const string Focus = "ui/card_focus";

    /// <summary>The pointer's hint on a card that would play: a soft glow around a card. 232 x 312.</summary>
    public const string Hover = "ui/card_hover";

    /// <summary>Both pictures are this much larger than a card (2.0 x 2.8 world units) on each side.</summary>
    public const float Margin = 0.16f;
}
