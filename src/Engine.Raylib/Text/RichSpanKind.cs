namespace Varnholt.Engine.Raylib.Text;

public enum RichSpanKind
{
    Text,
    /// <summary>An inline picture ("&lt;sprite=N&gt;").</summary>
    Sprite,
    LineBreak,
}
