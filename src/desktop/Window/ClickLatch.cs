namespace CoinLine.Desktop.Window;

/// <summary>
/// Keeps presses whose release fell in the same frame. The window library then never shows the button or
/// key down, so the game would see nothing; a record of presses (the X server's raw presses for the mouse,
/// <see cref="X11RawButtons"/>, the window library's queue of pressed keys for the keyboard) shows that one
/// happened. A press not shown down a frame later is replayed as held for one frame and released on the next.
/// </summary>
public sealed class ClickLatch
{
    // Clicks faster than one every two frames are kept up to this many; more are dropped rather than replayed for ever.
    private const int MaxPending = 4;

    private int _pending;
    private int _unseen;
    private bool _lastDown;
    private bool _replaying;

    /// <summary>Whether the button counts as held this frame, from the window library's state and the presses the server reported since the last frame.</summary>
    public bool Held(bool down, int presses)
    {
        var unseen = presses;
        if (down && !_lastDown)
        {
            // The window library caught a press: it accounts for the oldest press still unseen.
            if (_unseen > 0)
            {
                _unseen--;
            }
            else if (unseen > 0)
            {
                unseen--;
            }
        }

        // Presses reported a frame ago and still not shown were released within that frame.
        if (!down)
        {
            _pending = Math.Min(_pending + _unseen, MaxPending);
        }

        _unseen = unseen;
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
