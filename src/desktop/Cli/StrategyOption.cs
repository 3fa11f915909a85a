/*
 * Builds the two forms of --strategy, one taking a single strategy and one taking a list. Both
 * hand the raw token to Parse, which reports unknown names as usage errors, and both fall back to
 * payback so that the option still has a value when parsing fails.
 */
using System.CommandLine;
using CoinLine.Autoplay.Strategies;

namespace CoinLine.Desktop.Cli;

/// <summary>--strategy: how the auto-player spends its money; the simulator takes a comma list to compare several.</summary>
public static class StrategyOption
{
    private static readonly string Choices = string.Join("|", PurchaseStrategies.Names);

    /// <summary>One strategy, payback when not given.</summary>
    public static Option<PurchaseStrategy> Single()
    {
        var option = new Option<PurchaseStrategy>("--strategy")
        {
            Description = "How the auto-player spends its money (default payback)",
            HelpName = Choices,
            DefaultValueFactory = _ => PurchaseStrategy.Payback,
        };
        option.CustomParser = result =>
        {
            var list = Parse(result);
            // Repeats are already merged by Parse, so the same name given twice counts as one
            // strategy and passes; only different ones are refused.
            if (list is { Count: > 1 })
            {
                result.AddError("--strategy takes one strategy here");
            }

            return list is { Count: > 0 } ? list[0] : PurchaseStrategy.Payback;
        };
        return option;
    }

    /// <summary>One strategy or several, comma separated, each run over the same seeds.</summary>
    public static Option<IReadOnlyList<PurchaseStrategy>> List()
    {
        var option = new Option<IReadOnlyList<PurchaseStrategy>>("--strategy")
        {
            Description = "How the auto-player spends its money; several, comma separated, run the same seeds under each (default payback)",
            HelpName = Choices + "[,...]",
            DefaultValueFactory = _ => [PurchaseStrategy.Payback],
        };
        option.CustomParser = result => Parse(result) ?? [PurchaseStrategy.Payback];
        return option;
    }

    /// <summary>
    /// Returns null once an error has been added, otherwise a list with at least one entry, because
    /// Split yields at least one part.
    /// </summary>
    private static List<PurchaseStrategy>? Parse(System.CommandLine.Parsing.ArgumentResult result)
    {
        var token = result.Tokens.Count > 0 ? result.Tokens[^1].Value : "";
        var list = new List<PurchaseStrategy>();
        foreach (var part in token.Split(','))
        {
            if (!PurchaseStrategies.TryParse(part, out var strategy))
            {
                result.AddError($"--strategy needs {Choices}, not '{part.Trim()}'");
                return null;
            }

            // Drops repeats and keeps the order of first appearance: strategies A,B,A give A,B, so
            // none is run twice.
            if (!list.Contains(strategy))
            {
                list.Add(strategy);
            }
        }

        return list;
    }
}
