namespace CoinLine.IdleSystem;

/// <summary>An item that becomes available once its requirement groups hold; the flag never goes back.</summary>
public abstract class UnlockableItem : IdleItem
{
    public bool isUnlocked;

    public List<RequirementGroup> requirementGroups = [];
}
