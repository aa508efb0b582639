using Varnholt.Engine.Rendering;

namespace Varnholt.Engine.Raylib.Text;

/// <summary>
/// The box and the size rules of one layout. A box width of zero or less means "one line per
/// explicit break, no wrapping"; text is centred vertically in the box.
/// </summary>
public readonly record struct TextSettings(
    float width,
    float height,
    float fontSize,
    TextAlign alignment = TextAlign.Center,
    bool bold = false,
    bool autoSize = false,
    float minFontSize = 12f,
    float lineSpacing = 1.15f);
