using Varnholt.Game.Levels;
using Varnholt.LevelForge.Play;

namespace Varnholt.LevelForge.Generation;

/// <summary>A figure that passed the table and look rules, with the measures the planner chooses by.</summary>
public sealed class Design
{
    public string Family { get; }
    public List<CardData> Slots { get; }
    public CoverGraph Cover { get; }
    public int Count => Slots.Count;
    /// <summary>Share of the cards that lie under another card at the start.</summary>
    public double CoveredShare { get; }

    public Design(string family, List<CardData> slots)
    {
        this.Family = family;
        this.Slots = slots;
        Cover = new CoverGraph(slots);
        CoveredShare = Cover.CoveredAtStart / (double)slots.Count;
    }
}
