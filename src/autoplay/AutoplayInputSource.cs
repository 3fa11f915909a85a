using System.Numerics;
using CoinLine.Platform.Input;

namespace CoinLine.Autoplay;

/// <summary>
/// The hand of a windowed run: wraps the window's input and lays the auto-player's pointer over it. While the
/// hand is down, or lifted less than a moment ago, its position wins; the real mouse button still counts.
/// </summary>
public sealed class AutoplayInputSource(IInputSource inner) : IInputSource, IAutoplayPointer
{
    // Frames the hand's position stays after a lift, so the release lands where the press was.
    private const int LingerFrames = 2;

    private Vector2 _position;
    private bool _held;
    private int _linger;

    public void MoveTo(Vector2 screenPoint)
    {
        _position = screenPoint;
        _linger = LingerFrames;
    }

    public void Press()
    {
        _held = true;
        _linger = LingerFrames;
    }

    public void Release()
    {
        _held = false;
        _linger = LingerFrames;
    }

    public void Sample(InputSnapshot snapshot)
    {
        inner.Sample(snapshot);
        if (!_held && _linger <= 0)
        {
            return;
        }

        snapshot.PointerPosition = _position;
        snapshot.MouseButtons[0] |= _held;
        if (!_held)
        {
            _linger--;
        }
    }
}
