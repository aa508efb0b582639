using Varnholt.Engine.Rendering;

namespace Varnholt.Engine.Raylib.Text;

/// <summary>
/// The box and the size rules of one layout. A box width of zero or less means "one line per
/// explicit break, no wrapping"; text is centred vertically in the box.
/// </summary>
public readonly record struct TextSettings(
    float Width,
    float Height,
    float FontSize,
    TextAlign Alignment = TextAlign.Center,
    bool Bold = false,
    bool AutoSize = false,
    float MinFontSize = 12f,
    float LineSpacing = 1.15f);
