using System.Globalization;
using System.Runtime.InteropServices;

namespace CoinLine.Desktop.Window;

/// <summary>
/// Checks that the X display named by DISPLAY answers before Raylib tries to open a window on it: the bundled
/// Raylib crashes when it cannot. The check opens and closes a real X connection through the system's X client
/// library, so it goes wherever Raylib would go (local socket, abstract socket, TCP for ssh forwarding).
/// </summary>
public static partial class X11Display
{
    public static readonly TimeSpan HandshakeTimeout = TimeSpan.FromSeconds(5);

    /// <summary>The host ("" for local) and display number of a DISPLAY value such as ":0", ":1.0", "unix:2", "localhost:10.0"; null when it does not parse.</summary>
    public static (string Host, int Number)? Parse(string? display)
    {
        if (string.IsNullOrWhiteSpace(display))
        {
            return null;
        }

        var colon = display.LastIndexOf(':');
        if (colon < 0)
        {
            return null;
        }

        var host = display[..colon];
        var rest = display[(colon + 1)..];
        var dot = rest.IndexOf('.');
        var digits = dot < 0 ? rest : rest[..dot];
        if (!int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            return null;
        }

        return (host is "unix" ? "" : host, number);
    }

    /// <summary>
    /// True when an X server on <paramref name="display"/> completes the connection handshake. A socket that
    /// accepts but does not speak X (or refuses the client) fails here, where Raylib would crash; a server that
    /// never answers counts as none after <see cref="HandshakeTimeout"/>.
    /// </summary>
    public static bool IsReachable(string? display)
    {
        if (Parse(display) is null)
        {
            return false;
        }

        var answered = false;
        var check = new Thread(() => answered = TryOpen(display!)) { IsBackground = true, Name = "X display check" };
        check.Start();
        // A handshake that hangs leaves its thread behind; the process exits without waiting for it.
        return check.Join(HandshakeTimeout) && answered;
    }

    private static bool TryOpen(string display)
    {
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == 0)
            {
                return false;
            }

            XCloseDisplay(connection);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X client library Raylib cannot open a window either.
            return false;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
