using CoinLine.Foundation.Utilities;
using CoinLine.Simulation;
using ScottPlot;

namespace CoinLine.Desktop.Simulation;

/// <summary>
/// economy.png: two panels over game minutes, one line per run: the balance on a log scale above, with a dot
/// where each new coin level came (numbered on the first run of each variant), the highest coin level below.
/// With several variants (strategies, a compared configuration) each has its own colour and one legend entry;
/// otherwise each run has its own.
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
        var variants = results.Select(r => r.Settings.Variant).Distinct().ToList();
        var byVariant = variants.Count > 1;
        var labelled = new HashSet<string>();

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

            var variant = results[run].Settings.Variant;
            var firstOfVariant = !byVariant || labelled.Add(variant);
            var name = byVariant ? variant : $"run {run + 1} (seed {results[run].Settings.Seed})";
            var color = Palette(byVariant ? variants.IndexOf(variant) : run);
            var balanceLine = balancePlot.Add.Scatter(minutes, balance, color);
            balanceLine.LegendText = firstOfVariant ? name : "";
            balanceLine.MarkerSize = 0;
            balanceLine.LineWidth = 2;
            var levelLine = levelPlot.Add.ScatterLine(minutes, level, color);
            levelLine.LegendText = firstOfVariant ? name : "";
            levelLine.LineWidth = 2;
            levelLine.ConnectStyle = ConnectStyle.StepHorizontal;
            MarkLevels(balancePlot, results[run], minutes, balance, color, numbered: firstOfVariant);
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

    // A dot on the balance curve at the minute each new level came; the level's number beside it when asked.
    private static void MarkLevels(Plot plot, SimulationResult result, double[] minutes, double[] balance, Color color, bool numbered)
    {
        var previous = -1L;
        foreach (var (level, frame) in result.Milestones.Of(MilestoneKind.CoinLevel))
        {
            if (frame == previous)
            {
                continue;
            }

            previous = frame;
            var minute = frame / (double)SimulationSettings.FramesPerMinute;
            // On the line between the two minute samples around it.
            var i = Math.Clamp((int)minute, 0, minutes.Length - 1);
            var j = Math.Min(i + 1, minutes.Length - 1);
            var y = balance[i] + (balance[j] - balance[i]) * Math.Clamp(minute - minutes[i], 0, 1);
            var marker = plot.Add.Marker(minute, y, MarkerShape.FilledCircle, 7, color);
            marker.LegendText = "";
            if (numbered)
            {
                var text = plot.Add.Text(level.ToString(System.Globalization.CultureInfo.InvariantCulture), minute, y);
                text.LabelFontSize = 13;
                text.LabelFontColor = color;
                text.LabelOffsetY = -16;
            }
        }
    }

    private static Color Palette(int index) => new ScottPlot.Palettes.Category10().GetColor(index);
}
