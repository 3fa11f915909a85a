using CoinLine.Autoplay;
using CoinLine.Platform.Input;
using CoinLine.Desktop.Audio;
using CoinLine.Platform.Audio;
using System.Numerics;
using CoinLine.Desktop.Cli;
using CoinLine.Desktop.Game;
using CoinLine.Desktop.Rendering;
using CoinLine.Platform.Core;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Rendering;
using Raylib_cs;

namespace CoinLine.Desktop.Window;

/// <summary>
/// The game in a resizable portrait window. Each frame is drawn into the virtual-size render texture and
/// scaled into the window with letterbox bars; the pointer is mapped back into virtual pixels. Escape is a
/// key like any other (the game decides what it means); the window's close button, Ctrl+C or reaching
/// <c>--frames</c> end the run cleanly, after every quit handler ran.
/// </summary>
public static class WindowRunner
{
    public const string Title = "CoinLine";
    public const float MaxFrameDelta = 0.1f;

    /// <summary>What the window library may print: its warnings and errors.</summary>
    public const TraceLogLevel TraceLevel = TraceLogLevel.Warning;

    private static readonly Raylib_cs.Color Bars = new(12, 16, 28, 255);

    public static int Run(DesktopSession session, DesktopEnvironment environment)
    {
        var options = session.Options;
        var screenshot = options.Screenshot is null ? null : Path.GetFullPath(options.Screenshot);

        // The bundled Raylib talks X11 on Linux and crashes inside InitWindow when there is no display to open.
        if (OperatingSystem.IsLinux() && !X11Display.IsReachable(environment.Variable("DISPLAY")))
        {
            return NoWindow(session, environment);
        }

        // The window library keeps the working directory it opened in and writes F12's screenshots there:
        // they belong in the data folder, not wherever coinline was started.
        Directory.SetCurrentDirectory(options.DataFolder);
        Raylib.SetTraceLogLevel(TraceLevel);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Screen.Width, Screen.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            return NoWindow(session, environment);
        }

        try
        {
            // Escape belongs to the game.
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(Screen.Width / 3, Screen.Height / 3);
            var monitor = Raylib.GetCurrentMonitor();
            var (width, height) = WindowSizing.Initial(Screen.Width, Screen.Height, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            if (width != Raylib.GetScreenWidth() || height != Raylib.GetScreenHeight())
            {
                Raylib.SetWindowSize(width, height);
            }

            using var presses = X11RawButtons.Open(environment.Variable("DISPLAY"));
            return Loop(session, screenshot, presses);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static int NoWindow(DesktopSession session, DesktopEnvironment environment)
    {
        environment.Error.WriteLine("coinline: cannot open a window (no display); run with --headless, or under xvfb-run");
        session.Log.Write(LogLevel.Info, "The window could not be opened: no display");
        return CoinLineCommandLine.Failure;
    }

    private static int Loop(DesktopSession session, string? screenshot, X11RawButtons? presses)
    {
        var input = new RaylibInput(presses);
        var hand = session.Options.Autoplay ? new AutoplayInputSource(input) : null;
        using var host = new Host(hand ?? (IInputSource)input, session.WorldOptions());
        using var renderer = new RaylibRenderer(session.Log);
        host.Renderer = renderer;
        var audio = RaylibAudioService.Open(session.Log);
        host.World.Services.Register<IAudioService>(audio);
        session.Start(host.World);
        if (hand is not null)
        {
            AutoplaySetup.Attach(host.World, hand, session.AutoplayOptions());
        }

        var limit = session.Options.Frames;
        var meter = new AllocationMeter();
        var longest = new LongestFrame();
        long frames = 0;
        var targetFps = -1;
        var first = true;
        var paused = false;
        while (!session.StopRequested && (limit is null || frames < limit))
        {
            if (Raylib.WindowShouldClose())
            {
                break;
            }

            var fps = host.World.Time.TargetFrameRate;
            if (fps != targetFps)
            {
                targetFps = fps;
                Raylib.SetTargetFPS(Math.Max(0, fps));
            }

            // A minimised window is a backgrounded app: the game hears it paused and stands still until it is back.
            if (Raylib.IsWindowMinimized() != paused)
            {
                paused = !paused;
                host.SetApplicationPaused(paused);
                first = true;
            }

            if (paused)
            {
                longest.Pause();
                Raylib.BeginDrawing();
                Raylib.EndDrawing();
                continue;
            }

            var letterbox = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Screen.Width, Screen.Height);
            input.Letterbox = letterbox;
            var delta = first ? 1f / (fps <= 0 ? 60 : fps) : Math.Clamp(Raylib.GetFrameTime(), 0f, MaxFrameDelta);
            first = false;

            host.Step(delta);
            audio.Update();
            Present(renderer, letterbox);
            frames++;
            meter.FrameDone(frames);
            longest.FrameShown(frames);
        }

        var saved = screenshot is null || SaveScreenshot(renderer, screenshot, session.Log);
        host.Quit();
        session.Log.Write(LogLevel.Info, $"CoinLine stopped after {frames} frames; {meter.Report()}; {longest.Report()}");
        return saved ? CoinLineCommandLine.Ok : CoinLineCommandLine.Failure;
    }

    /// <summary>Scales the renderer's last frame into the window with letterbox bars and shows it.</summary>
    internal static void Present(RaylibRenderer renderer, Letterbox letterbox)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Bars);
        var texture = renderer.Target.Texture;
        // Render textures are stored bottom-up: a negative source height flips the picture upright.
        var source = new Rectangle(0, 0, texture.Width, -texture.Height);
        var size = letterbox.Size;
        var destination = new Rectangle(letterbox.Offset.X, letterbox.Offset.Y, size.X, size.Y);
        Raylib.DrawTexturePro(texture, source, destination, Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndDrawing();
    }

    // The command line made the folder before the run.
    private static bool SaveScreenshot(RaylibRenderer renderer, string path, ILog log)
    {
        if (renderer.SaveFrame(path) && File.Exists(path))
        {
            log.Write(LogLevel.Info, $"Screenshot saved to {path}");
            return true;
        }

        log.Write(LogLevel.Error, $"Screenshot could not be saved to {path}");
        return false;
    }
}
