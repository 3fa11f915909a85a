namespace CoinLine.IdleSystem;

public enum UpgradeType
{
    Currency = 0,
    Producer = 1,
}

public enum Operation
{
    Add = 0,
    Multiply = 1,
}

/// <summary>A change to a yield: aimed at a producer or at a whole currency; the targets decide, not <see cref="type"/>.</summary>
public sealed class UpgradePerk
{
    public UpgradeType type;

    public Producer? targetProducer;

    public Currency? targetCurrency;

    public Operation operation;

    public float amount;
}
