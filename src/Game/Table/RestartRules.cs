namespace Varnholt.Game.Table;

/// <summary>
/// What a restart costs. It stands for the trip through the menu (MENU, then PLAY) without the trip: the
/// menu tops a balance short of the bet up by exactly one bet and the entry then takes the bet, so a
/// short balance comes out unchanged and any other pays the bet once. Free restarts would let a player
/// replay a level's opening plays for their coins, or leave every losing game uncounted, at no cost.
/// </summary>
public static class RestartRules
{
    public static int CoinsAfter(int coins, int bet) => coins < bet ? coins : coins - bet;
}
