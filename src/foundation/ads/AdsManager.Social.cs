using CoinLine.Foundation.Telemetry;
using CoinLine.Persistence;

namespace CoinLine.Foundation;

public sealed partial class AdsManager
{
    /// <summary>Reads the lifetime rewarded-request count, stores it plus 1 (flushed) and returns the new value.</summary>
    public int GetWatchedRewardedVideoCountAndIncrease() => CountAndIncrease(RewardedKey);

    /// <summary>Reads the lifetime interstitial-request count, stores it plus 1 (flushed) and returns the new value.</summary>
    public int GetWatchedInterVideoCountAndIncrease() => CountAndIncrease(InterKey);

    /// <summary>Counts a rewarded request and reports counts 1, 2, 3 and 5 to the social service.</summary>
    public void SocialRwEvent()
    {
        var count = GetWatchedRewardedVideoCountAndIncrease();
        if (_watchedRwIndexes.Contains(count))
        {
            LogSocial(count, RwKey);
        }
    }

    /// <summary>Counts an interstitial request and reports counts 3, 5, 7 and 10, each with the time spent.</summary>
    public void SocialInterEvent()
    {
        var count = GetWatchedInterVideoCountAndIncrease();
        if (_watchedInterIndexes.Contains(count))
        {
            LogSocial(count, FullScreenKey);
            SocialTimeSpentEvent();
        }
    }

    /// <summary>Reports the largest play-time milestone reached, until the last one has been reported in this run.</summary>
    public void SocialTimeSpentEvent()
    {
        if (_isFull)
        {
            return;
        }

        var milestone = TimeSpentMilestone.LargestReached(GameManager.Instance.GetPlayTime(), _timeSpent);
        if (milestone is not { } minutes)
        {
            return;
        }

        LogSocial(minutes, TimeSpentKey);
        if (minutes == _timeSpent[^1])
        {
            _isFull = true;
        }
    }

    private static int CountAndIncrease(string key)
    {
        var preferences = Stores.Preferences;
        var count = preferences.GetInt(key, 0) + 1;
        preferences.SetInt(key, count);
        preferences.Flush();
        return count;
    }

    private void LogSocial(int value, string parameterName)
    {
        TelemetryServices.Social(World).LogAppEvent(ContentViewEventKey, value, [new(parameterName, value)]);
    }
}
