using CoinLine.Autoplay;
using CoinLine.Platform.Core;
using CoinLine.Platform.Hosting;

namespace CoinLine.Desktop.Game;

/// <summary>The game without a window: fixed 1/60 s frames as fast as the machine runs them, no Raylib call at all.</summary>
public static class HeadlessRunner
{
    public static int Run(DesktopSession session)
    {
        using var headless = new HeadlessHost(session.WorldOptions());
        session.Start(headless.World);
        if (session.Options.Autoplay)
        {
            AutoplaySetup.Attach(headless.World, headless.Input, session.AutoplayOptions());
        }
        var limit = session.Options.Frames;
        var meter = new AllocationMeter();
        long frames = 0;
        while (!session.StopRequested && (limit is null || frames < limit))
        {
            headless.Step();
            frames++;
            meter.FrameDone(frames);
        }

        headless.Host.Quit();
        session.Log.Write(LogLevel.Info, $"CoinLine stopped after {frames} headless frames; {meter.Report()}");
        return 0;
    }
}
