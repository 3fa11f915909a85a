using System.Diagnostics;
using System.Globalization;

namespace CoinLine.Desktop.Game;

/// <summary>
/// The longest wall time from one shown frame to the next, the first frame on screen excepted (it waits for the
/// window and the first scene): what a player sees as a stall.
/// </summary>
public sealed class LongestFrame
{
    private long _last = -1;
    private long _longest;
    private long _longestFrame;

    /// <summary>Call once a frame is shown.</summary>
    public void FrameShown(long frame)
    {
        var now = Stopwatch.GetTimestamp();
        if (_last >= 0 && now - _last > _longest)
        {
            _longest = now - _last;
            _longestFrame = frame;
        }

        _last = now;
    }

    /// <summary>Forgets the time since the last frame (the window was minimised, so the wait is no stall).</summary>
    public void Pause() => _last = -1;

    public string Report() => _longestFrame == 0
        ? "no frame after the first"
        : string.Create(CultureInfo.InvariantCulture,
            $"longest frame {Stopwatch.GetElapsedTime(0, _longest).TotalMilliseconds:0.0} ms (frame {_longestFrame})");
}
