namespace CoinLine.IdleSystem;

public enum RequirementOperand
{
    And = 0,
    Or = 1,
}

public enum RequirementType
{
    Currency = 0,
    Producer = 1,
    Upgrade = 2,
}

/// <summary>One condition: a currency total reached, a producer built or an upgrade bought.</summary>
public sealed class Requirement
{
    public RequirementType requirementType;

    public CurrencyTuple unlockAmount;

    public ProducerTuple unlockProducer;

    public Upgrade? unlockUpgrade;
}

/// <summary>Requirements that hold together, joined to the groups before it with <see cref="groupOperand"/>.</summary>
public sealed class RequirementGroup
{
    public RequirementOperand groupOperand;

    public List<Requirement> requirements = [];
}
