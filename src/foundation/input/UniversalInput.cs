using CoinLine.Platform.Input;
using CoinLine.Platform.Scene;

namespace CoinLine.Foundation;

/// <summary>
/// One touch interface for touch screens and for mouse-only desktops: without touch support the mouse (and
/// Space) become a single synthesised touch. Reads the current world's input.
/// </summary>
public static class UniversalInput
{
    public static bool TouchSupported => World.Current.Input.TouchSupported;

    /// <summary>The device's touch count; without touch support 1 while a synthesised touch exists, else 0.</summary>
    public static int touchCount
    {
        get
        {
            var input = World.Current.Input;
            if (input.TouchSupported)
            {
                return input.TouchCount;
            }

            return FakeTouch.HasValue ? 1 : 0;
        }
    }

    /// <summary>The device's touches, or none or the one synthesised touch. The list is reused: read it, don't keep it.</summary>
    public static IReadOnlyList<Touch> Touches
    {
        get
        {
            var world = World.Current;
            if (world.Input.TouchSupported)
            {
                return world.Input.Touches;
            }

            var buffer = world.ClassState<SynthesisedTouches>();
            if (FakeTouch is not { } touch)
            {
                return Array.Empty<Touch>();
            }

            buffer.One[0] = touch;
            return buffer.One;
        }
    }

    /// <summary>Refreshes the synthesiser when due and returns its touch.</summary>
    public static Touch? FakeTouch => SimulateTouchWithMouse.Instance.FakeTouch;

    /// <summary>The touch at <paramref name="index"/>; without touch support the synthesised one. Test <see cref="touchCount"/> first.</summary>
    public static Touch GetTouch(int index)
    {
        var input = World.Current.Input;
        if (input.TouchSupported)
        {
            return input.Touches[index];
        }

        return FakeTouch ?? throw new InvalidOperationException("There is no touch: test touchCount before asking for one.");
    }

    public static bool GetButton(string buttonName) => World.Current.Input.GetButton(buttonName);

    public static bool GetButtonDown(string buttonName) => World.Current.Input.GetButtonDown(buttonName);

    public static bool GetButtonUp(string buttonName) => World.Current.Input.GetButtonUp(buttonName);

    public static bool GetMouseButton(int button) => World.Current.Input.GetMouseButton(button);

    public static bool GetMouseButtonDown(int button) => World.Current.Input.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(int button) => World.Current.Input.GetMouseButtonUp(button);

    private sealed class SynthesisedTouches
    {
        public readonly Touch[] One = new Touch[1];
    }
}
