namespace CoinLine.Config;

/// <summary>Initial coins on each of the fourteen shop coin buttons, by denomination.</summary>
public sealed class DefaultCurrencyCount
{
    public int[] currency = [];
}
