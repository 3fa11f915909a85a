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

    private void Reach(MilestoneKind kind, int level, long frame)
    {
        var reached = _firstFrames[(int)kind];
        for (var k = level; k >= 1 && !reached.ContainsKey(k); k--)
        {
            reached[k] = frame;
        }
    }
}
