namespace CoinLine.Simulation;

/// <summary>When each coin level, expansion and speed step was first reached, in frames since the run began.</summary>
public sealed class Milestones
{
    private readonly SortedDictionary<int, long>[] _firstFrames =
    [
        new SortedDictionary<int, long>(),
        new SortedDictionary<int, long>(),
        new SortedDictionary<int, long>(),
    ];

    /// <summary>Level to the first frame at which it was reached, lowest level first.</summary>
    public IReadOnlyDictionary<int, long> Of(MilestoneKind kind) => _firstFrames[(int)kind];

    /// <summary>Notes every level of each kind from 1 up to what <paramref name="sample"/> shows that was not reached before.</summary>
    public void Observe(in EconomySample sample, long frame)
    {
        Reach(MilestoneKind.CoinLevel, sample.HighestCoinLevel, frame);
        Reach(MilestoneKind.Expansion, sample.ExpandSteps, frame);
        Reach(MilestoneKind.SpeedStep, sample.SpeedSteps, frame);
    }

    /// <summary>
    /// The longest wait for a new coin level, in frames: from the start to the first level, between two levels, or
    /// from the last level reached to <paramref name="endFrame"/> (a wait still going on counts as it stands).
    /// </summary>
    public long LongestStallFrames(long endFrame)
    {
        long longest = 0, previous = 0;
        foreach (var frame in _firstFrames[(int)MilestoneKind.CoinLevel].Values)
        {
            longest = Math.Max(longest, frame - previous);
            previous = frame;
        }

        return Math.Max(longest, endFrame - previous);
    }

    private void Reach(MilestoneKind kind, int level, long frame)
    {
        var reached = _firstFrames[(int)kind];
        for (var k = level; k >= 1 && !reached.ContainsKey(k); k--)
        {
            reached[k] = frame;
        }
    }
}
