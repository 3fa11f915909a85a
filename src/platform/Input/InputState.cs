/*
 * Turns one raw device sample per frame into held state plus press and release edges. Host.Step
 * has the source fill a snapshot and passes it to Apply before the frame's updates, and the
 * queries then answer from that stored state until the next Apply. Edges come from comparing the
 * new sample with the held state the previous one left, so a press and release between two samples
 * goes unseen.
 */
using System.Numerics;

namespace CoinLine.Platform.Input;

/// <summary>
/// This frame's input as the game reads it: held, pressed-this-frame and released-this-frame for mouse
/// buttons and keys, the pointer, typed text and touches. Sampled once at the start of every frame.
/// </summary>
public sealed class InputState
{
    private readonly bool[] _mouseHeld = new bool[3];
    private readonly bool[] _mouseDown = new bool[3];
    private readonly bool[] _mouseUp = new bool[3];
    private readonly HashSet<Key> _keysHeld = [];
    private readonly HashSet<Key> _keysDown = [];
    private readonly HashSet<Key> _keysUp = [];
    private readonly List<char> _typed = [];
    private readonly List<Touch> _touches = [];
    private bool _hasSample;

    public Vector2 PointerPosition { get; private set; }

    public Vector2 PointerDelta { get; private set; }

    public float ScrollDelta { get; private set; }

    public bool TouchSupported { get; private set; }

    /// <summary>
    /// A live view: the next Apply refills the same list, so copy it to keep touches across frames.
    /// </summary>
    public IReadOnlyList<Touch> Touches => _touches;

    public int TouchCount => _touches.Count;

    public IReadOnlyList<char> TypedCharacters => _typed;

    /// <summary>
    /// Mouse presses count as well as keys, and only in the frame the press is first sampled.
    /// </summary>
    public bool AnyKeyDown => _keysDown.Count > 0 || _mouseDown[0] || _mouseDown[1] || _mouseDown[2];

    public bool GetMouseButton(int button) => InRange(button) && _mouseHeld[button];

    public bool GetMouseButtonDown(int button) => InRange(button) && _mouseDown[button];

    public bool GetMouseButtonUp(int button) => InRange(button) && _mouseUp[button];

    public bool GetKey(Key key) => _keysHeld.Contains(key);

    public bool GetKeyDown(Key key) => _keysDown.Contains(key);

    public bool GetKeyUp(Key key) => _keysUp.Contains(key);

    /// <summary>Named virtual buttons: "Fire1" (left mouse or left Ctrl), "Fire2" (right mouse), "Jump" (Space), "Submit" (Enter), "Cancel" (Escape).</summary>
    public bool GetButton(string name) => Button(name, GetMouseButton, GetKey);

    public bool GetButtonDown(string name) => Button(name, GetMouseButtonDown, GetKeyDown);

    public bool GetButtonUp(string name) => Button(name, GetMouseButtonUp, GetKeyUp);

    /// <summary>Turns the raw device state into this frame's state, comparing it with the previous frame's.</summary>
    public void Apply(InputSnapshot snapshot)
    {
        // Must run before PointerPosition is overwritten. The first sample has nothing to compare
        // with, so it gives zero instead of a jump from the origin.
        PointerDelta = _hasSample ? snapshot.PointerPosition - PointerPosition : Vector2.Zero;
        PointerPosition = snapshot.PointerPosition;
        _hasSample = true;
        for (var b = 0; b < 3; b++)
        {
            var held = snapshot.MouseButtons[b];
            // Both edges need the previous held value, so _mouseHeld is written last. Samples up,
            // down, down, up give a down edge on the second and an up edge on the fourth.
            _mouseDown[b] = held && !_mouseHeld[b];
            _mouseUp[b] = !held && _mouseHeld[b];
            _mouseHeld[b] = held;
        }

        _keysDown.Clear();
        _keysUp.Clear();
        foreach (var key in snapshot.KeysHeld)
        {
            if (!_keysHeld.Contains(key))
            {
                _keysDown.Add(key);
            }
        }

        foreach (var key in _keysHeld)
        {
            if (!snapshot.KeysHeld.Contains(key))
            {
                _keysUp.Add(key);
            }
        }

        // Replaced only after both loops, which need the previous frame's keys. The keys are
        // copied because the host reuses one snapshot object.
        _keysHeld.Clear();
        _keysHeld.UnionWith(snapshot.KeysHeld);
        _typed.Clear();
        _typed.AddRange(snapshot.TypedCharacters);
        // Empties the caller's list too: ScriptedInput.Sample appends to it, so text left here
        // would be typed again next frame.
        snapshot.TypedCharacters.Clear();
        ScrollDelta = snapshot.ScrollDelta;
        TouchSupported = snapshot.TouchSupported;
        _touches.Clear();
        _touches.AddRange(snapshot.Touches);
    }

    private static bool InRange(int button) => button is >= 0 and < 3;

    /// <summary>
    /// Names are case-sensitive and an unknown one reads as false. "Fire2" also answers to left
    /// Alt, and "Fire3" to middle mouse or left Shift. Either input suffices, so
    /// GetButtonUp("Fire1") is true when the mouse is released while left Ctrl stays held.
    /// </summary>
    private static bool Button(string name, Func<int, bool> mouse, Func<Key, bool> key) => name switch
    {
        "Fire1" => mouse(0) || key(Key.LeftControl),
        "Fire2" => mouse(1) || key(Key.LeftAlt),
        "Fire3" => mouse(2) || key(Key.LeftShift),
        "Jump" => key(Key.Space),
        "Submit" => key(Key.Enter),
        "Cancel" => key(Key.Escape),
        _ => false,
    };
}
