using System.Globalization;
using CoinLine.Simulation;

namespace CoinLine.Desktop.Simulation;

/// <summary>timeline.csv: one row per run and game minute, runs in order, invariant culture, "\n" line ends.</summary>
public static class TimelineCsv
{
    public const string FileName = "timeline.csv";

    public const string Header =
        "run,seed,minute,balance,lifetime_earned,lifetime_spent,highest_coin_level,board_size,upgrade_steps,speed_steps,add_coin_steps,expand_steps,merges,coins_cut,customers_served,shop_earned";

    public static void Write(TextWriter writer, IReadOnlyList<SimulationResult> results)
    {
        ArgumentNullException.ThrowIfNull(writer);
        ArgumentNullException.ThrowIfNull(results);
        writer.Write(Header);
        writer.Write('\n');
        for (var run = 0; run < results.Count; run++)
        {
            var result = results[run];
            foreach (var row in result.Timeline)
            {
                writer.Write(Line(run + 1, result.Settings.Seed, row));
                writer.Write('\n');
            }
        }
    }

    public static string Line(int run, int seed, TimelineRow row)
    {
        var s = row.Sample;
        return string.Create(CultureInfo.InvariantCulture,
            $"{run},{seed},{row.Minute},{s.Balance},{s.TotalEarned},{s.TotalSpent},{s.HighestCoinLevel},{s.BoardSize},{s.UpgradeSteps},{s.SpeedSteps},{s.AddCoinSteps},{s.ExpandSteps},{s.Merges},{s.CoinsCut},{s.CustomersServed},{s.ShopEarned}");
    }
}
