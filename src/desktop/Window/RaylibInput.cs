using CoinLine.Platform.Input;
using Raylib_cs;

namespace CoinLine.Desktop.Window;

/// <summary>
/// Reads the window's mouse and keyboard; the pointer arrives in virtual pixels through the current letterbox.
/// Clicks shorter than a frame are recovered from the presses <paramref name="presses"/> counted, when given;
/// key taps shorter than a frame from the window library's queue of pressed keys.
/// </summary>
public sealed class RaylibInput(X11RawButtons? presses = null) : IInputSource
{
    private static readonly Key[] Keys = BuildKeys();

    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    /// <summary>Index in <see cref="Keys"/> of each window-library key code; -1 for keys the game does not read.</summary>
    private static readonly int[] KeyIndex = BuildKeyIndex();

    private readonly ClickLatch[] _clicks = [new(), new(), new()];

    private readonly ClickLatch[] _keyTaps = BuildLatches(Keys.Length);

    private readonly int[] _keyPresses = new int[Keys.Length];

    /// <summary>The window-to-virtual mapping of this frame; the window loop sets it before each frame.</summary>
    public Letterbox Letterbox { get; set; } = Letterbox.Fit(1, 1, 1, 1);

    public void Sample(InputSnapshot snapshot)
    {
        snapshot.PointerPosition = Letterbox.WindowToVirtual(Raylib.GetMousePosition());
        for (var b = 0; b < Buttons.Length; b++)
        {
            snapshot.MouseButtons[b] = _clicks[b].Held(Raylib.IsMouseButtonDown(Buttons[b]), Presses(b));
        }

        int pressed;
        while ((pressed = (int)Raylib.GetKeyPressed()) > 0)
        {
            if (pressed < KeyIndex.Length && KeyIndex[pressed] >= 0)
            {
                _keyPresses[KeyIndex[pressed]]++;
            }
        }

        snapshot.KeysHeld.Clear();
        for (var i = 0; i < Keys.Length; i++)
        {
            var key = Keys[i];
            if (_keyTaps[i].Held(Raylib.IsKeyDown((KeyboardKey)(int)key), _keyPresses[i]))
            {
                snapshot.KeysHeld.Add(key);
            }

            _keyPresses[i] = 0;
        }

        int codepoint;
        while ((codepoint = Raylib.GetCharPressed()) > 0)
        {
            AddCodepoint(snapshot.TypedCharacters, codepoint);
        }

        snapshot.ScrollDelta = Raylib.GetMouseWheelMove();
        snapshot.TouchSupported = false;
        snapshot.Touches.Clear();
    }

    // Raw presses come from the whole screen: only those on our focused window count.
    private int Presses(int button)
    {
        if (presses is null)
        {
            return 0;
        }

        var count = presses.Read(button);
        var pointer = Raylib.GetMousePosition();
        var inside = pointer.X >= 0 && pointer.Y >= 0 && pointer.X < Raylib.GetScreenWidth() && pointer.Y < Raylib.GetScreenHeight();
        return inside && Raylib.IsWindowFocused() ? count : 0;
    }

    /// <summary>Appends one Unicode code point as UTF-16 without allocating (a surrogate pair above U+FFFF).</summary>
    internal static void AddCodepoint(List<char> characters, int codepoint)
    {
        if (codepoint is < 0 or > 0x10FFFF or (>= 0xD800 and <= 0xDFFF))
        {
            return;
        }

        if (codepoint < 0x10000)
        {
            characters.Add((char)codepoint);
            return;
        }

        var v = codepoint - 0x10000;
        characters.Add((char)(0xD800 + (v >> 10)));
        characters.Add((char)(0xDC00 + (v & 0x3FF)));
    }

    private static int[] BuildKeyIndex()
    {
        var highest = 0;
        foreach (var key in Keys)
        {
            highest = Math.Max(highest, (int)key);
        }

        var index = new int[highest + 1];
        Array.Fill(index, -1);
        for (var i = 0; i < Keys.Length; i++)
        {
            index[(int)Keys[i]] = i;
        }

        return index;
    }

    private static ClickLatch[] BuildLatches(int count)
    {
        var latches = new ClickLatch[count];
        for (var i = 0; i < count; i++)
        {
            latches[i] = new ClickLatch();
        }

        return latches;
    }

    private static Key[] BuildKeys()
    {
        var all = Enum.GetValues<Key>();
        var keys = new List<Key>(all.Length);
        foreach (var key in all)
        {
            if (key != Key.None)
            {
                keys.Add(key);
            }
        }

        return [.. keys];
    }
}
