using System.Diagnostics;
using System.Globalization;

namespace CoinLine.Desktop.Game;

/// <summary>
/// The longest wall time from one shown frame to the next, the first frame on screen excepted (it waits for the
/// window and the first scene): what a player sees as a stall. It also counts the frames over
/// <see cref="StallMilliseconds"/> and keeps the last of them, so a run shows whether a stall was one of many.
/// </summary>
public sealed class LongestFrame
{
    /// <summary>A frame longer than this is a stall a player notices.</summary>
    public const double StallMilliseconds = 50;

    private static readonly long StallTicks = (long)(StallMilliseconds * Stopwatch.Frequency / 1000);

    private long _last = -1;
    private long _longest;
    private long _longestFrame;
    private long _stalls;
    private long _lastStallFrame;

    /// <summary>Call once a frame is shown.</summary>
    public void FrameShown(long frame) => FrameShown(frame, Stopwatch.GetTimestamp());

    /// <summary>Forgets the time since the last frame (the window was minimised, so the wait is no stall).</summary>
    public void Pause() => _last = -1;

    public string Report()
    {
        if (_longestFrame == 0)
        {
            return "no frame after the first";
        }

        var longest = Stopwatch.GetElapsedTime(0, _longest).TotalMilliseconds;
        return _stalls == 0
            ? string.Create(CultureInfo.InvariantCulture, $"longest frame {longest:0.0} ms (frame {_longestFrame}); no frame over {StallMilliseconds:0} ms")
            : string.Create(CultureInfo.InvariantCulture,
                $"longest frame {longest:0.0} ms (frame {_longestFrame}); {_stalls} frame(s) over {StallMilliseconds:0} ms, the last at frame {_lastStallFrame}");
    }

    /// <summary>The same at a given timestamp (<see cref="Stopwatch.GetTimestamp"/> units).</summary>
    internal void FrameShown(long frame, long now)
    {
        if (_last >= 0)
        {
            var took = now - _last;
            if (took > _longest)
            {
                _longest = took;
                _longestFrame = frame;
            }

            if (took > StallTicks)
            {
                _stalls++;
                _lastStallFrame = frame;
            }
        }

        _last = now;
    }
}
