using System.Globalization;

namespace CoinLine.Desktop.Game;

/// <summary>
/// Measures managed allocation on the frame thread in steady state: counting starts after the first
/// <see cref="WarmUpFrames"/> frames (scene building and first-use caches), so the report shows what a
/// running frame costs.
/// </summary>
public sealed class AllocationMeter
{
    public const int WarmUpFrames = 120;

    private long _startBytes = -1;
    private long _endBytes;
    private long _startFrame;
    private long _lastFrame;

    public void FrameDone(long frame)
    {
        _lastFrame = frame;
        // Read at each frame's end, so that what the quit handlers and the screenshot allocate after the last frame
        // is not counted as the frames'.
        _endBytes = GC.GetAllocatedBytesForCurrentThread();
        if (frame == WarmUpFrames)
        {
            _startBytes = _endBytes;
            _startFrame = frame;
        }
    }

    public string Report()
    {
        var counted = _lastFrame - _startFrame;
        if (_startBytes < 0 || counted <= 0)
        {
            return "too few frames to measure allocation";
        }

        // The total too: a few hundred bytes in a long run round to nothing per frame.
        var total = _endBytes - _startBytes;
        var perFrame = total / (double)counted;
        return string.Create(CultureInfo.InvariantCulture,
            $"{perFrame:0.###} bytes allocated per frame after warm-up ({total} in {counted} frames)");
    }
}
