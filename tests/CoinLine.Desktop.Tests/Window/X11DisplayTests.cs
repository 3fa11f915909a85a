/*
 * Tests X11Display at two depths: turning a display string into host and number, and deciding
 * whether a real X server answers there. The last test plays a false server on a local socket and
 * runs the whole command line against it, so that the refusal reaches the exit code and the error
 * text.
 */
using System.Net.Sockets;
using CoinLine.Desktop.Cli;
using CoinLine.Desktop.Window;

namespace CoinLine.Desktop.Tests.Window;

public sealed class X11DisplayTests
{
    [Theory]
    [InlineData(":0", "", 0)]
    [InlineData(":1.0", "", 1)]
    [InlineData("unix:2", "", 2)]
    [InlineData("localhost:10.0", "localhost", 10)]
    [InlineData("[::1]:3", "[::1]", 3)]
    public void Parses_display_names(string display, string host, int number)
    {
        Assert.Equal((host, number), X11Display.Parse(display));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("0")]
    [InlineData(":x")]
    [InlineData(":-1")]
    public void Unusable_display_names_are_unreachable(string? display)
    {
        Assert.Null(X11Display.Parse(display));
        Assert.False(X11Display.IsReachable(display));
    }

    [Fact]
    public void A_display_nobody_listens_on_is_unreachable()
    {
        // Lies below 5000, where ListenOnFreeDisplay starts, so the false server of the other test
        // cannot answer here.
        Assert.False(X11Display.IsReachable(":4093"));
    }

    [Fact]
    public async Task A_socket_that_accepts_but_does_not_speak_x_is_no_display_and_the_game_exits_1_with_the_no_display_message()
    {
        // The X client library tries the abstract socket of a local display first, so no file is needed.
        var (server, number) = ListenOnFreeDisplay();
        using var _ = server;
        using var stop = new CancellationTokenSource();
        // Each connection is accepted and closed without a byte sent, so connecting works but the
        // X handshake gets no reply. A check that stopped at connecting would call this display
        // reachable.
        var accepting = Task.Run(async () =>
        {
            try
            {
                while (true)
                {
                    (await server.AcceptAsync(stop.Token)).Dispose();
                }
            }
            catch (OperationCanceledException)
            {
            }
        });

        var display = $":{number}";
        Assert.False(X11Display.IsReachable(display));

        var folder = Directory.CreateTempSubdirectory("coinline-x-").FullName;
        try
        {
            var error = new StringWriter();
            // Answers DISPLAY alone and null for other names, which keeps the settings of the
            // machine running the test out of the result.
            var environment = new DesktopEnvironment(name => name == "DISPLAY" ? display : null, "/nonexistent-home", new StringWriter(), error);

            var code = CoinLineCommandLine.Run(["--frames", "1", "--data-dir", folder], environment);

            Assert.Equal(1, code);
            var line = Assert.Single(error.ToString().TrimEnd().Split('\n'));
            Assert.Contains("cannot open a window (no display)", line, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
            // Cancelling ends the pending accept, and awaiting the loop lets it finish before the
            // server socket is disposed on leaving the method.
            await stop.CancelAsync();
            await accepting;
        }
    }

    private static (Socket Server, int Number) ListenOnFreeDisplay()
    {
        // Starts between 5000 and 5499 by process id (1234 gives 5234), so that test processes
        // running side by side seldom try the same number first.
        for (var number = 5000 + Environment.ProcessId % 500; ; number++)
        {
            var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            try
            {
                // The leading zero character puts the name in Linux's abstract namespace, which
                // leaves no file to delete.
                server.Bind(new UnixDomainSocketEndPoint($"\0/tmp/.X11-unix/X{number}"));
                server.Listen();
                return (server, number);
            }
            catch (SocketException e) when (e.SocketErrorCode == SocketError.AddressAlreadyInUse)
            {
                server.Dispose();
            }
        }
    }
}
