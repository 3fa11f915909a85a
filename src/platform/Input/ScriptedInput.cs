/*
 * Holds a device state that code edits between frames and copies it into the host's snapshot at
 * each Sample. Pointer, buttons, keys and touches persist until changed, while typed text and
 * scroll are delivered once.
 */
using System.Numerics;

namespace CoinLine.Platform.Input;

/// <summary>An input source driven by code: tests and the auto-player set what is held before each frame.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly InputSnapshot _state = new();

    public Vector2 PointerPosition
    {
        get => _state.PointerPosition;
        set => _state.PointerPosition = value;
    }

    /// <summary>
    /// Seen at the next Sample, so a press and release with no frame between them is lost;
    /// HeadlessHost.Tap steps after each for this reason.
    /// </summary>
    public void PressMouse(int button = 0) => _state.MouseButtons[button] = true;

    public void ReleaseMouse(int button = 0) => _state.MouseButtons[button] = false;

    public void PressKey(Key key) => _state.KeysHeld.Add(key);

    public void ReleaseKey(Key key) => _state.KeysHeld.Remove(key);

    public void Type(string text) => _state.TypedCharacters.AddRange(text);

    /// <summary>
    /// Replaces any scroll not yet sampled: 1 then 2 delivers 2, not 3.
    /// </summary>
    public void Scroll(float delta) => _state.ScrollDelta = delta;

    public bool TouchSupported
    {
        get => _state.TouchSupported;
        set => _state.TouchSupported = value;
    }

    public List<Touch> Touches => _state.Touches;

    public void Sample(InputSnapshot snapshot)
    {
        snapshot.PointerPosition = _state.PointerPosition;
        for (var b = 0; b < 3; b++)
        {
            snapshot.MouseButtons[b] = _state.MouseButtons[b];
        }

        snapshot.KeysHeld.Clear();
        snapshot.KeysHeld.UnionWith(_state.KeysHeld);
        // Appends, so characters an earlier sample left unread survive; InputState.Apply empties
        // the target list.
        snapshot.TypedCharacters.AddRange(_state.TypedCharacters);
        _state.TypedCharacters.Clear();
        snapshot.ScrollDelta = _state.ScrollDelta;
        _state.ScrollDelta = 0;
        snapshot.TouchSupported = _state.TouchSupported;
        snapshot.Touches.Clear();
        snapshot.Touches.AddRange(_state.Touches);
    }
}
