namespace CoinLine.IdleSystem;

/// <summary>A purchase that changes yields through its perks once bought.</summary>
public sealed class Upgrade : UnlockableItem
{
    public CurrencyTuple cost;

    public List<UpgradePerk> upgradePerks = [];
}
