namespace CoinLine.MergeBoard;

/// <summary>A gate of an upgrade or coin add: true while the action it guards is allowed.</summary>
public interface IConditional
{
    bool CheckCondition();
}
