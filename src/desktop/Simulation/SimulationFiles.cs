/*
 * Creates the output folder if needed, then hands the same results to the CSV, JSON and plot
 * writers in turn, so an exception in one leaves the files before it on disk.
 */
using System.Text;
using CoinLine.Simulation;

namespace CoinLine.Desktop.Simulation;

/// <summary>Writes the three result files of a batch into its output folder.</summary>
public static class SimulationFiles
{
    /// <summary>Writes timeline.csv, summary.json and economy.png; returns their paths.</summary>
    public static string[] Write(SimulateRequest request, IReadOnlyList<SimulationResult> results)
    {
        ArgumentNullException.ThrowIfNull(request);
        var folder = request.OutputFolder;
        Directory.CreateDirectory(folder);
        var timeline = Path.Combine(folder, TimelineCsv.FileName);
        // Replaces an earlier file and writes no byte order mark; leaving the block flushes and
        // closes it.
        using (var writer = new StreamWriter(timeline, append: false, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)))
        {
            TimelineCsv.Write(writer, results);
        }

        var summary = Path.Combine(folder, SummaryJson.FileName);
        // Truncates an existing summary, so no old tail remains.
        using (var stream = File.Create(summary))
        {
            SummaryJson.Write(stream, request, results);
        }

        var plot = Path.Combine(folder, EconomyPlot.FileName);
        EconomyPlot.Save(plot, results);
        return [timeline, summary, plot];
    }
}
