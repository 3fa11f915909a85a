using CoinLine.Platform.Input;
using Raylib_cs;

namespace CoinLine.Desktop.Window;

/// <summary>
/// Reads the window's mouse and keyboard; the pointer arrives in virtual pixels through the current letterbox.
/// Clicks shorter than a frame are recovered from the presses <paramref name="presses"/> counted, when given.
/// </summary>
public sealed class RaylibInput(X11RawButtons? presses = null) : IInputSource
{
    private static readonly Key[] Keys = BuildKeys();

    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    private readonly ClickLatch[] _clicks = [new(), new(), new()];

    /// <summary>The window-to-virtual mapping of this frame; the window loop sets it before each frame.</summary>
    public Letterbox Letterbox { get; set; } = Letterbox.Fit(1, 1, 1, 1);

    public void Sample(InputSnapshot snapshot)
    {
        snapshot.PointerPosition = Letterbox.WindowToVirtual(Raylib.GetMousePosition());
        for (var b = 0; b < Buttons.Length; b++)
        {
            snapshot.MouseButtons[b] = _clicks[b].Held(Raylib.IsMouseButtonDown(Buttons[b]), Presses(b));
        }

        snapshot.KeysHeld.Clear();
        foreach (var key in Keys)
        {
            if (Raylib.IsKeyDown((KeyboardKey)(int)key))
            {
                snapshot.KeysHeld.Add(key);
            }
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
