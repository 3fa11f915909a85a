/*
 * Turns simulation results into CSV text. Write puts out the header, then hands each timeline row
 * to Line, which formats it without a line end. Header and the string in Line must list the same
 * columns in the same order, as nothing checks one against the other.
 */
using System.Globalization;
using CoinLine.Simulation;

namespace CoinLine.Desktop.Simulation;

/// <summary>
/// timeline.csv: one row per run and game minute, runs in order, invariant culture, "\n" line ends. The last
/// column numbers the run's variant from 1, in the order summary.json lists the variants.
/// </summary>
public static class TimelineCsv
{
    public const string FileName = "timeline.csv";

    public const string Header =
        "run,seed,minute,balance,lifetime_earned,lifetime_spent,highest_coin_level,board_size,upgrade_steps,speed_steps,add_coin_steps,expand_steps,merges,coins_cut,customers_served,shop_earned,variant";

    /// <summary>
    /// Leaves the writer open and unflushed for its caller; empty results give the header alone.
    /// </summary>
    public static void Write(TextWriter writer, IReadOnlyList<SimulationResult> results)
    {
        ArgumentNullException.ThrowIfNull(writer);
        ArgumentNullException.ThrowIfNull(results);
        writer.Write(Header);
        writer.Write('\n');
        // Holds variants by first appearance, so runs with A, B, A are numbered 1, 2, 1.
        var variants = new List<string>();
        for (var run = 0; run < results.Count; run++)
        {
            var result = results[run];
            var variant = variants.IndexOf(result.Settings.Variant);
            if (variant < 0)
            {
                // Count read before Add is the index the new entry gets.
                variant = variants.Count;
                variants.Add(result.Settings.Variant);
            }

            foreach (var row in result.Timeline)
            {
                writer.Write(Line(run + 1, result.Settings.Seed, row, variant + 1));
                writer.Write('\n');
            }
        }
    }

    public static string Line(int run, int seed, TimelineRow row, int variant = 1)
    {
        var s = row.Sample;
        // Under a culture with decimal commas, a fractional value would split into two columns.
        return string.Create(CultureInfo.InvariantCulture,
            $"{run},{seed},{row.Minute},{s.Balance},{s.TotalEarned},{s.TotalSpent},{s.HighestCoinLevel},{s.BoardSize},{s.UpgradeSteps},{s.SpeedSteps},{s.AddCoinSteps},{s.ExpandSteps},{s.Merges},{s.CoinsCut},{s.CustomersServed},{s.ShopEarned},{variant}");
    }
}
