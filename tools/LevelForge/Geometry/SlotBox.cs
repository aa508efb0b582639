using System.Numerics;
using Varnholt.Engine.Physics;
using Varnholt.Game.Levels;
using Varnholt.Game.Table;

namespace Varnholt.LevelForge.Geometry;

/// <summary>
/// The box a card dealt into a slot covers on the table: the game's card size, turned about z the way
/// the card's collider reads its turn (from where its x axis points).
/// </summary>
public static class SlotBox
{
    public static Vector2 HalfExtents => new(CardSprites.CardWidth * 0.5f, CardSprites.CardHeight * 0.5f);

    public static float CardArea => CardSprites.CardWidth * CardSprites.CardHeight;

    public static OrientedBox Of(CardData slot)
    {
        var xAxis = Vector3.Transform(Vector3.UnitX, slot.Rotation);
        return new OrientedBox(new Vector2(slot.Position.X, slot.Position.Y), MathF.Atan2(xAxis.Y, xAxis.X), HalfExtents);
    }

    /// <summary>A turn about z by the given angle, as layouts store it.</summary>
    public static Quaternion Turn(float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
}
