using Varnholt.Engine.Core;
using Varnholt.Engine.Tweening;

namespace Varnholt.Game.Table;

/// <summary>
/// The one owner of a game's state on the table: where every card is (table, stock, collector, sent
/// off), the undo records, the collector's current card, the streak, the cut, and the phase with the
/// game's one outcome. The controllers animate; every change of this state is a request or a report
/// to here. Moves are in TableGame.Moves.cs.
/// <para>Every request in every phase (<see cref="TableRequestRules"/>); a queued request waits until
/// nothing is in the air and is then decided again, so one that comes due after the level end is dropped:</para>
/// <code>
/// request          Dealing PowerUps Playing Flying Arriving Returning Ended
/// tap a card       refuse  refuse   take    take   refuse   refuse    refuse
/// tap the stock    refuse  refuse   take    take   refuse   refuse    refuse
/// undo             refuse  refuse   take    queue  queue    queue     refuse
/// extra cards      refuse  refuse   take    queue  refuse   queue     refuse
/// wild card        refuse  refuse   take    queue  refuse   queue     refuse
/// end game         refuse  refuse   take    queue  refuse   queue     refuse
/// pause / Back     take    take     take    take   take     take      refuse
/// shop             take    take     take    take   take     take      refuse
/// menu (give up)   take    take     take    take   take     take      refuse
/// restart          take    take     take    take   take     take      refuse
/// hint             refuse  refuse   take    take   refuse   refuse    refuse
/// </code>
/// Landings never open play: play opens once, when the deal and every pre-level power-up are done,
/// and the level end is reached once, by the first of an emptied table, the end-game button, the
/// menu button or a restart.
/// </summary>
public sealed partial class TableGame
{
    TablePhase stage = TablePhase.Dealing;
    readonly List<Flight> flights = new();
    readonly List<(TableRequest request, Action act)> queued = new();

    public GameOutcome Outcome { get; private set; }
    /// <summary>The level end has written its outcome (until then a won level's stock is still being sent off).</summary>
    public bool OutcomeRecorded { get; private set; }

    /// <summary>The phase requests are decided by: while play is open, what is in the air, the strictest first.</summary>
    public TablePhase Phase
    {
        get
        {
            if (stage != TablePhase.Playing) return stage;
            if (flying(FlightKind.Back)) return TablePhase.Returning;
            if (flying(FlightKind.IntoStock)) return TablePhase.Arriving;
            return flights.Count > 0 ? TablePhase.Flying : TablePhase.Playing;
        }
    }

    public bool NothingInFlight => flights.Count == 0;

    // Read several times a frame: a loop, where a lambda capturing the kind would allocate at every read.
    bool flying(FlightKind kind)
    {
        foreach (var flight in flights)
            if (flight.Kind == kind) return true;
        return false;
    }

    /// <summary>The older view of the phase that the card taps and outside scripts read.</summary>
    public GameState State => Phase switch
    {
        TablePhase.Playing or TablePhase.Flying => GameState.Playing,
        TablePhase.PowerUps => GameState.Initialization,
        TablePhase.Ended when OutcomeRecorded => Outcome == GameOutcome.Won ? GameState.Win : GameState.Lost,
        _ => GameState.DisableTouch,
    };

    /// <summary>Acts now, keeps the request for later, or drops it, as the table in its phase decides.</summary>
    public RequestDecision Request(TableRequest request, Action act)
    {
        var decision = TableRequestRules.Decide(Phase, request);
        if (decision == RequestDecision.Take) act();
        else if (decision == RequestDecision.Queue) queued.Add((request, act));
        return decision;
    }

    /// <summary>The deal is done and the table has turned: the pre-level power-ups take their turns.</summary>
    public void BeginPowerUps()
    {
        if (stage == TablePhase.Dealing) stage = TablePhase.PowerUps;
    }

    /// <summary>The whole opening sequence is over. A level already ended by a power-up stays ended.</summary>
    public void OpenPlay()
    {
        if (stage != TablePhase.PowerUps) return;
        stage = TablePhase.Playing;
        runQueued();
    }

    /// <summary>The level ends with <paramref name="outcome"/>; false if it had ended already, and then nothing changes.</summary>
    public bool End(GameOutcome outcome)
    {
        if (stage == TablePhase.Ended) return false;
        stage = TablePhase.Ended;
        Outcome = outcome;
        queued.Clear();
        return true;
    }

    /// <summary>The level end has written the outcome to the player's progress.</summary>
    public void RecordOutcome() => OutcomeRecorded = true;

    public Flight Fly(FlightKind kind, Tween tween)
    {
        var flight = new Flight(kind, tween);
        flights.Add(flight);
        return flight;
    }

    /// <summary>A move has landed; with nothing else in the air the requests kept meanwhile are decided again.</summary>
    public void Landed(Flight flight)
    {
        if (!flights.Remove(flight)) return;
        runQueued();
    }

    /// <summary>Once a frame: a move whose animation was stopped before it landed would hold the table shut for good.</summary>
    public void Tick()
    {
        var lost = flights.RemoveAll(f => !f.Tween.IsActive);
        if (lost == 0) return;
        Debug.LogError($"{lost} move(s) stopped in the air without landing");
        runQueued();
    }

    void runQueued()
    {
        while (queued.Count > 0 && Phase == TablePhase.Playing)
        {
            var (request, act) = queued[0];
            queued.RemoveAt(0);
            if (TableRequestRules.Decide(Phase, request) == RequestDecision.Take) act();
        }
    }
}
