namespace Varnholt.Game.Levels;

/// <summary>One stored table slot; see <see cref="LevelSetDocument"/>.</summary>
public sealed class SlotDocument
{
    public float[]? position { get; set; }
    public float[]? rotation { get; set; }
    public int sortingOrder { get; set; }
    public bool isFront { get; set; }
    public bool isAssigned { get; set; }
    public int value { get; set; }
}
