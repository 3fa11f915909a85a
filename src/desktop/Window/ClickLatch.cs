namespace CoinLine.Desktop.Window;

/// <summary>
/// Keeps clicks whose press and release fell between two frames. The window library then reports the release
/// but never the button down, so the game would see nothing: each such click is replayed as held for one frame
/// and released on the next.
/// </summary>
public sealed class ClickLatch
{
    // Clicks faster than one every two frames are kept up to this many; more are dropped rather than replayed for ever.
    private const int MaxPending = 4;

    private int _pending;
    private bool _lastDown;
    private bool _replaying;

    /// <summary>Whether the button counts as held this frame, from what the window library says of it now.</summary>
    public bool Held(bool down, bool released)
    {
        // A release without the press seen down: the whole click happened since the last frame.
        if (released && !down && !_lastDown && _pending < MaxPending)
        {
            _pending++;
        }

        _lastDown = down;
        if (_replaying)
        {
            _replaying = false;
            return false;
        }

        if (_pending > 0)
        {
            _pending--;
            _replaying = true;
            return true;
        }

        return down;
    }
}
