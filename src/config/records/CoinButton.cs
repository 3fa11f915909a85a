namespace CoinLine.Config;

/// <summary>One cost ladder per shop coin button, by position.</summary>
public sealed class CoinButton
{
    public CoinButtonCost[] coinButtonCosts = [];
}
