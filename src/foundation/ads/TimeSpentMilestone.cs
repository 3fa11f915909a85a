namespace CoinLine.Foundation;

/// <summary>The play-time milestones of the social time-spent report.</summary>
public static class TimeSpentMilestone
{
    /// <summary>The largest of the ascending <paramref name="milestones"/> (minutes) that <paramref name="minutes"/> has reached, searched from the last; null when none.</summary>
    public static int? LargestReached(float minutes, IReadOnlyList<int> milestones)
    {
        for (var i = milestones.Count - 1; i >= 0; i--)
        {
            if (minutes >= milestones[i])
            {
                return milestones[i];
            }
        }

        return null;
    }
}
