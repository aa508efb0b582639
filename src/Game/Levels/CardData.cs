using System.Numerics;

namespace Varnholt.Game.Levels;

/// <summary>One table slot of a layout: where a card lies, how it is turned, its drawing order and an optional fixed value.</summary>
public sealed class CardData
{
    public Vector3 position;
    public Quaternion rotation;
    public int sortingOrder;
    public bool isFront;
    public bool isAssigned;
    public int value;

    public CardData(Vector3 position, Quaternion rotation, int sortingOrder, bool isFront, bool isAssigned, int value)
    {
        this.position = position;
        this.rotation = rotation;
        this.sortingOrder = sortingOrder;
        this.isFront = isFront;
        this.isAssigned = isAssigned;
        this.value = value;
    }
}
