namespace CoinLine.Offers;

/// <summary>
/// One timed boost: the durations its runs take in turn (the k-th run of a launch lasts entry k mod length),
/// and the run under way, which its owner steps in game time. A claim while a run is under way adds its
/// duration to the time left, so no watched advert is lost.
/// </summary>
public sealed class BoostCycle
{
    private int[] _durations = [];
    private int _index;
    private float _remaining;

    public bool IsRunning { get; private set; }

    /// <summary>Seconds left of the run under way, or 0.</summary>
    public float Remaining => IsRunning ? _remaining : 0f;

    /// <summary>Runs started in this launch; the index of the next duration.</summary>
    public int Index => _index;

    /// <summary>The duration of the next run (or of the running one's successor once it has begun).</summary>
    public int CurrentDuration => _durations.Length == 0 ? 0 : _durations[_index % _durations.Length];

    /// <summary>Takes the positive entries of <paramref name="durations"/>; false when none is left.</summary>
    public bool SetDurations(int[]? durations)
    {
        _durations = durations is null ? [] : Array.FindAll(durations, d => d > 0);
        return _durations.Length > 0;
    }

    /// <summary>Starts (or lengthens) a run with the next duration; returns the seconds added.</summary>
    public int Begin()
    {
        var seconds = CurrentDuration;
        _index++;
        _remaining = IsRunning ? _remaining + seconds : seconds;
        IsRunning = seconds > 0;
        return seconds;
    }

    /// <summary>Goes on with a run saved at the last exit; the cycle does not move on.</summary>
    public void Resume(float seconds)
    {
        _remaining = seconds;
        IsRunning = seconds > 0f;
    }

    /// <summary>Steps the run; true on the step it ends.</summary>
    public bool Step(float deltaTime)
    {
        if (!IsRunning)
        {
            return false;
        }

        _remaining -= deltaTime;
        if (_remaining > 0f)
        {
            return false;
        }

        IsRunning = false;
        _remaining = 0f;
        return true;
    }
}
