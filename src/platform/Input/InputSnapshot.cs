using System.Numerics;

namespace CoinLine.Platform.Input;

/// <summary>The raw device state an input source reports once per frame: what is held, where the pointer is.</summary>
public sealed class InputSnapshot
{
    /// <summary>Pointer position in virtual screen pixels (origin top-left, y down).</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>Mouse buttons held: 0 left, 1 right, 2 middle.</summary>
    public bool[] MouseButtons { get; } = new bool[3];

    public HashSet<Key> KeysHeld { get; } = [];

    /// <summary>Characters typed since the last frame, for text fields.</summary>
    public List<char> TypedCharacters { get; } = [];

    public float ScrollDelta { get; set; }

    public bool TouchSupported { get; set; }

    public List<Touch> Touches { get; } = [];
}

/// <summary>Where a host gets its input from: the window's devices, or a script in tests.</summary>
public interface IInputSource
{
    /// <summary>Writes the device state as of now into <paramref name="snapshot"/>.</summary>
    void Sample(InputSnapshot snapshot);
}
