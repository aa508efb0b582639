using Varnholt.Game.Levels;
namespace Varnholt.Game.Editor;

/// <summary>
/// The tables as they were before each edit, newest on top. A table is kept whole (every card's slot),
/// so an undo never has to know what kind of edit it takes back. The oldest steps go past a limit.
/// </summary>
public sealed class EditHistory
{
    public const int Limit = 200;

    readonly LinkedList<List<CardData>> steps = new();

    public int Count => steps.Count;

    public void Push(List<CardData> table)
    {
        steps.AddLast(table);
        if (steps.Count > Limit) steps.RemoveFirst();
    }

    /// <summary>The table before the latest edit, or null when there is nothing to take back.</summary>
    public List<CardData>? Pop()
    {
        if (steps.Last is not { } last) return null;
        steps.RemoveLast();
        return last.Value;
    }

    public void Clear() => steps.Clear();
}
