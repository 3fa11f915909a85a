namespace CoinLine.Autoplay.Strategies;

/// <summary>How the auto-player spends its money.</summary>
public enum PurchaseStrategy
{
    /// <summary>Buys what repays its price soonest at the current income, saving up when a dearer purchase repays sooner.</summary>
    Payback = 0,

    /// <summary>Buys the cheapest affordable thing.</summary>
    Cheapest = 1,

    /// <summary>Merges whenever it can, else buys the cheapest affordable thing.</summary>
    MergeFirst = 2,
}

/// <summary>The command-line names of the strategies.</summary>
public static class PurchaseStrategies
{
    public static readonly string[] Names = ["payback", "cheapest", "merge-first"];

    public static string NameOf(PurchaseStrategy strategy) => Names[(int)strategy];

    public static bool TryParse(string? text, out PurchaseStrategy strategy)
    {
        var index = Array.IndexOf(Names, text?.Trim().ToLowerInvariant());
        strategy = index < 0 ? PurchaseStrategy.Payback : (PurchaseStrategy)index;
        return index >= 0;
    }
}
