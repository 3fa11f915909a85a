using System.Diagnostics;

namespace CoinLine.Desktop.Benchmarks;

/// <summary>Mean and percentiles of per-frame stopwatch ticks, in microseconds.</summary>
public static class FrameTimes
{
    public static double Mean(long[] ticks)
    {
        ArgumentNullException.ThrowIfNull(ticks);
        if (ticks.Length == 0)
        {
            return 0;
        }

        double sum = 0;
        foreach (var t in ticks)
        {
            sum += t;
        }

        return Microseconds(sum / ticks.Length);
    }

    /// <summary>The smallest time that <paramref name="share"/> of the frames stayed within (1 is the worst frame).</summary>
    public static double Percentile(long[] ticks, double share)
    {
        ArgumentNullException.ThrowIfNull(ticks);
        if (ticks.Length == 0)
        {
            return 0;
        }

        var sorted = (long[])ticks.Clone();
        Array.Sort(sorted);
        var index = (int)Math.Ceiling(share * sorted.Length) - 1;
        return Microseconds(sorted[Math.Clamp(index, 0, sorted.Length - 1)]);
    }

    private static double Microseconds(double ticks) => ticks * 1_000_000.0 / Stopwatch.Frequency;
}
