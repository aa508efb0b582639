using System.Numerics;

namespace Varnholt.Game.Table;

/// <summary>The table set-up's arithmetic: which slots are dealt, the background of a level and the camera factor.</summary>
public static class TableSetupRules
{
    public const float TableHalfWidth = 12f;
    public const float TableHalfHeight = 7f;
    /// <summary>The table is laid out for a landscape 16:9 screen.</summary>
    public const float DesignAspect = 0.5625f;

    /// <summary>A slot on the bound is dealt; one past it is dropped.</summary>
    public static bool OnTable(Vector3 position) =>
        position.X >= -TableHalfWidth && position.X <= TableHalfWidth &&
        position.Y >= -TableHalfHeight && position.Y <= TableHalfHeight;

    /// <summary>The background picture 1..117 of a level other than 0: a new one every 15 levels, cycling.</summary>
    public static int BackgroundIndex(int level)
    {
        var index = level / 15 % CardSprites.BackgroundCount + 1;
        return Math.Clamp(index, 1, CardSprites.BackgroundCount);
    }

    /// <summary>Screens taller than 16:9 see proportionally more around the table; wider ones keep the scene's size.</summary>
    public static float CameraSizeFactor(float screenWidth, float screenHeight) =>
        Math.Max(screenHeight / screenWidth / DesignAspect, 1f);
}
