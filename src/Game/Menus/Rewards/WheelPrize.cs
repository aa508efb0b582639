namespace Varnholt.Game.Menus.Rewards;

/// <summary>
/// What a wheel segment pays: booster segment 1..3 (<see cref="booster"/>), or the coin segment whose
/// amount is <c>coin_values</c>[<see cref="CoinIndex"/>].
/// </summary>
public readonly record struct WheelPrize(int booster, int CoinIndex)
{
    public bool IsBooster => booster > 0;

    public static WheelPrize Booster(int k) => new(k, -1);

    public static WheelPrize Coins(int index) => new(0, index);
}
