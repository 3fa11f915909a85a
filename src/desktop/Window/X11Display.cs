using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace CoinLine.Desktop.Window;

/// <summary>
/// Checks that the X display named by DISPLAY answers before Raylib tries to open a window on it: the bundled
/// Raylib crashes when it cannot. Local displays are reached by their socket (file or abstract), remote ones
/// (ssh forwarding) by TCP port 6000 + display number.
/// </summary>
public static class X11Display
{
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

    public static bool IsReachable(string? display)
    {
        if (Parse(display) is not var (host, number))
        {
            return false;
        }

        if (host.Length == 0 || host.StartsWith('/'))
        {
            var path = host.StartsWith('/') ? display! : $"/tmp/.X11-unix/X{number}";
            return TryUnix(path) || TryUnix("\0" + path);
        }

        try
        {
            using var client = new TcpClient();
            return client.ConnectAsync(host.Trim('[', ']'), 6000 + number).Wait(TimeSpan.FromSeconds(2)) && client.Connected;
        }
        catch (Exception e) when (e is SocketException or AggregateException or ArgumentException)
        {
            return false;
        }
    }

    private static bool TryUnix(string path)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(path));
            return true;
        }
        catch (Exception e) when (e is SocketException or ArgumentException or IOException)
        {
            return false;
        }
    }
}
