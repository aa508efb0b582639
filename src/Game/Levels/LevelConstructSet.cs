using System.Numerics;

namespace Varnholt.Game.Levels;

/// <summary>One layout: its table slots, and optionally the stock size and the opening card.</summary>
public sealed class LevelConstructSet : BaseScriptable
{
    /// <summary>Stock cards for this level; -1 lets the table decide.</summary>
    public int RemainingCard = -1;
    /// <summary>A card value for the opening draw; -1 deals it like any other.</summary>
    public int CurrentNumber = -1;
    public List<CardData>? CardData;

    public void AddCardData(Vector3 pos, Quaternion rot, int sortingOrder, bool isFront, bool isAssigned, int value)
    {
        CardData ??= new List<CardData>();
        CardData.Add(new CardData(pos, rot, sortingOrder, isFront, isAssigned, value));
    }

    public void RemoveCardData() => CardData?.Clear();
}
