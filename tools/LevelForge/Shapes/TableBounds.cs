namespace Varnholt.LevelForge.Shapes;

/// <summary>The part of the table the camera shows: x from -12 to 12, y from -7 to 7.</summary>
public static class TableBounds
{
    public const float HalfWidth = 12f;
    public const float HalfHeight = 7f;
}
