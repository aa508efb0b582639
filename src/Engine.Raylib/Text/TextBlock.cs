namespace Varnholt.Engine.Raylib.Text;

/// <summary>What a layout came to: the size factor auto-size chose, and the text's extent in label units.</summary>
public readonly record struct TextBlock(float scale, float width, float height, bool fits);
