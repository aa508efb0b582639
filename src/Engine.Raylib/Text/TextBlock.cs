namespace Varnholt.Engine.Raylib.Text;

/// <summary>
/// What a layout came to: the size factor chosen, the text's extent in label units, whether it fits
/// its box and whether a word had to be broken between letters.
/// </summary>
public readonly record struct TextBlock(float Scale, float Width, float Height, bool Fits, bool BrokeWord);
