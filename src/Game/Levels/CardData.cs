using System.Numerics;

namespace Varnholt.Game.Levels;

/// <summary>One table slot of a layout: where a card lies, how it is turned, its drawing order and an optional fixed value.</summary>
public sealed class CardData
{
    public Vector3 Position;
    public Quaternion Rotation;
    public int SortingOrder;
    public bool IsFront;
    public bool IsAssigned;
    public int Value;

    public CardData(Vector3 position, Quaternion rotation, int sortingOrder, bool isFront, bool isAssigned, int value)
    {
        this.Position = position;
        this.Rotation = rotation;
        this.SortingOrder = sortingOrder;
        this.IsFront = isFront;
        this.IsAssigned = isAssigned;
        this.Value = value;
    }
}
