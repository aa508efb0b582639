namespace Varnholt.Game.Table;

/// <summary>
/// Which request the table takes in which phase. Moves on the table open with the table and close at
/// the level end. A card or the stock tapped while a play or a draw flies is taken, so a quick hand can
/// play card after card; while cards fly into the stock or an undo brings one back, taps are refused,
/// because the stock's order or the covering is about to change under them. A move that changes the
/// move history (undo, boosters, ending the game) waits for everything in the air to land and is then
/// decided again: an undo pressed right after a play takes that play back once it has landed. While
/// cards fly into the stock the boosters and the end-game button do nothing, as they always have. A
/// hint points at what a tap would do, so it is given when a tap would be taken. The
/// pause panel and the shop never stop the game, so they open in any phase before the level end; the
/// game can be left (menu, restart) in any phase before it, too.
/// </summary>
public static class TableRequestRules
{
    public static RequestDecision Decide(TablePhase phase, TableRequest request) => request switch
    {
        TableRequest.TapCard or TableRequest.TapStock or TableRequest.Hint => phase switch
        {
            TablePhase.Playing or TablePhase.Flying => RequestDecision.Take,
            _ => RequestDecision.Refuse,
        },
        TableRequest.Undo => phase switch
        {
            TablePhase.Playing => RequestDecision.Take,
            TablePhase.Flying or TablePhase.Arriving or TablePhase.Returning => RequestDecision.Queue,
            _ => RequestDecision.Refuse,
        },
        TableRequest.ExtraCards or TableRequest.WildCard or TableRequest.EndGame => phase switch
        {
            TablePhase.Playing => RequestDecision.Take,
            TablePhase.Flying or TablePhase.Returning => RequestDecision.Queue,
            _ => RequestDecision.Refuse,
        },
        _ => phase == TablePhase.Ended ? RequestDecision.Refuse : RequestDecision.Take,
    };
}
