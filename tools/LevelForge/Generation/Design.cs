using Varnholt.Game.Levels;
using Varnholt.LevelForge.Play;

namespace Varnholt.LevelForge.Generation;

/// <summary>A figure that passed the table and look rules, with the measures the planner chooses by.</summary>
public sealed class Design
{
    public string family { get; }
    public List<CardData> slots { get; }
    public CoverGraph cover { get; }
    public int count => slots.Count;
    /// <summary>Share of the cards that lie under another card at the start.</summary>
    public double coveredShare { get; }

    public Design(string family, List<CardData> slots)
    {
        this.family = family;
        this.slots = slots;
        cover = new CoverGraph(slots);
        coveredShare = cover.CoveredAtStart / (double)slots.Count;
    }
}
