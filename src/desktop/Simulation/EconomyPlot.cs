using CoinLine.Foundation.Utilities;
using CoinLine.Simulation;
using ScottPlot;

namespace CoinLine.Desktop.Simulation;

/// <summary>
/// economy.png: two panels over game minutes, one line per run: the balance on a log scale above, the
/// highest coin level below.
/// </summary>
public static class EconomyPlot
{
    public const string FileName = "economy.png";
    public const int Width = 1400;
    public const int Height = 1000;

    public static void Save(string path, IReadOnlyList<SimulationResult> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        var multiplot = new Multiplot();
        multiplot.AddPlots(2);
        var balancePlot = multiplot.GetPlot(0);
        var levelPlot = multiplot.GetPlot(1);

        for (var run = 0; run < results.Count; run++)
        {
            var timeline = results[run].Timeline;
            var minutes = new double[timeline.Count];
            var balance = new double[timeline.Count];
            var level = new double[timeline.Count];
            for (var i = 0; i < timeline.Count; i++)
            {
                minutes[i] = timeline[i].Minute;
                balance[i] = Math.Log10(Math.Max(1.0, timeline[i].Sample.Balance));
                level[i] = timeline[i].Sample.HighestCoinLevel;
            }

            var name = $"run {run + 1} (seed {results[run].Settings.Seed})";
            var color = Palette(run);
            var balanceLine = balancePlot.Add.Scatter(minutes, balance, color);
            balanceLine.LegendText = name;
            balanceLine.MarkerSize = 0;
            balanceLine.LineWidth = 2;
            var levelLine = levelPlot.Add.ScatterLine(minutes, level, color);
            levelLine.LegendText = name;
            levelLine.LineWidth = 2;
            levelLine.ConnectStyle = ConnectStyle.StepHorizontal;
        }

        balancePlot.Title("Balance");
        balancePlot.YLabel("balance (log scale)");
        balancePlot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic
        {
            MinorTickGenerator = new ScottPlot.TickGenerators.LogMinorTickGenerator(),
            IntegerTicksOnly = true,
            LabelFormatter = static y => AbbreviationUtility.AbbreviateNumber((float)Math.Pow(10, y)),
        };
        balancePlot.ShowLegend(Alignment.UpperLeft);
        balancePlot.Axes.Margins(bottom: 0);

        levelPlot.Title("Highest coin level");
        levelPlot.YLabel("coin level");
        levelPlot.XLabel("game minutes");
        levelPlot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true };
        levelPlot.ShowLegend(Alignment.UpperLeft);
        multiplot.SharedAxes.ShareX([balancePlot, levelPlot]);
        multiplot.SavePng(path, Width, Height);
    }

    private static Color Palette(int index) => new ScottPlot.Palettes.Category10().GetColor(index);
}
