namespace Varnholt.Game.Services.Analytics;

/// <summary>The design event naming the coin balance's bracket, sent at every menu start.</summary>
public static class CoinBracket
{
    public const string Less1k = "COINS:less_1k";
    public const string Less5k = "COINS:less_5k";
    public const string Less10k = "COINS:less_10k";
    public const string Less20k = "COINS:less_20k";
    public const string Less50k = "COINS:less_50k";
    public const string Less100k = "COINS:less_100k";
    public const string Less150k = "COINS:less_150k";
    public const string More150k = "COINS:more_150k";

    /// <param name="balance">the balance after the menu's top-up to the bet</param>
    public static string Name(int balance) => balance switch
    {
        < 1000 => Less1k,
        < 5000 => Less5k,
        < 10000 => Less10k,
        < 20000 => Less20k,
        < 50000 => Less50k,
        < 100000 => Less100k,
        < 150000 => Less150k,
        _ => More150k,
    };
}
