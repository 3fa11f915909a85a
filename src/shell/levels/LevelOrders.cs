namespace CoinLine.Shell;

/// <summary>A level order as the remote configuration gives it: template names of the fixed order and of the random pool.</summary>
public sealed class LevelOrders
{
    public List<string> defaults { get; set; } = [];

    public List<string> randoms { get; set; } = [];

    public override string ToString() =>
        "defaults: [\n" + string.Join(",\n", defaults) + "\n]\n---------\nrandoms: [\n" + string.Join(",\n", randoms) + "\n]";
}
