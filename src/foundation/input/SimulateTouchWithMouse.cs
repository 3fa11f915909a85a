using System.Numerics;
using CoinLine.Platform.Input;
using CoinLine.Platform.Scene;

namespace CoinLine.Foundation;

/// <summary>
/// Turns the left mouse button (and Space, so the keyboard can tap too) into one touch record on devices
/// without a touch screen. Sampled lazily: a query more than 0.01 s of game time after the last sample takes a
/// new one, so every caller in a frame sees the same touch and a stopped clock keeps the last sample.
/// </summary>
public sealed class SimulateTouchWithMouse
{
    private const float SampleInterval = 0.01f;
    private const float StationaryDeltaSquared = 0.01f;

    private float _lastUpdateTime;
    private Vector3 _prevMousePos;
    private Touch? _fakeTouch;

    /// <summary>The synthesiser of the current world, created on first use.</summary>
    public static SimulateTouchWithMouse Instance => World.Current.ClassState<SimulateTouchWithMouse>();

    /// <summary>The synthesised touch after refreshing the sample when it is due; null when nothing is pressed or released.</summary>
    public Touch? FakeTouch
    {
        get
        {
            var world = World.Current;
            if (MathF.Abs(world.Time.Time - _lastUpdateTime) > SampleInterval)
            {
                Sample(world);
            }

            return _fakeTouch;
        }
    }

    private void Sample(World world)
    {
        var input = world.Input;
        _lastUpdateTime = world.Time.Time;
        var pointer = new Vector3(input.PointerPosition, 0f);
        var delta = pointer - _prevMousePos;
        _prevMousePos = pointer;

        TouchPhase? phase;
        if (input.GetMouseButtonDown(0) || input.GetKeyDown(Key.Space))
        {
            phase = TouchPhase.Began;
        }
        else if (input.GetMouseButton(0) || input.GetKey(Key.Space))
        {
            phase = delta.LengthSquared() < StationaryDeltaSquared ? TouchPhase.Stationary : TouchPhase.Moved;
        }
        else if (input.GetMouseButtonUp(0) || input.GetKeyUp(Key.Space))
        {
            phase = TouchPhase.Ended;
        }
        else
        {
            phase = null;
        }

        _fakeTouch = phase is { } p
            ? new Touch(0, input.PointerPosition, input.PointerPosition, new Vector2(delta.X, delta.Y), world.Time.FrameDeltaTime, 1, p, TouchType.Indirect)
            : null;
    }
}
