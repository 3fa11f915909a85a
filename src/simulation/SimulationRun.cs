using CoinLine.Config;
using CoinLine.Foundation;
using CoinLine.Platform.Core;

namespace CoinLine.Simulation;

/// <summary>
/// Runs one world for a fixed number of frames as fast as the thread allows, sampling the economy every game
/// minute. The same settings always give the same result: fixed frame time, seeded randomness, the
/// simulated clock and nothing shared with other runs. Start it on its own thread to run several at once.
/// </summary>
public sealed class SimulationRun(SimulationSettings settings)
{
    /// <summary>Frames between milestone checks: one second of game time.</summary>
    public const int MilestoneFrames = 60;

    private const int ProgressFrames = 600;

    private long _framesDone;

    public SimulationSettings Settings { get; } = settings ?? throw new ArgumentNullException(nameof(settings));

    /// <summary>Frames stepped so far; safe to read from another thread.</summary>
    public long FramesDone => Interlocked.Read(ref _framesDone);

    public SimulationResult Run(CancellationToken cancellation = default)
    {
        using var simulation = SimulationWorld.Create(Settings);
        var world = simulation.World;
        var milestones = new Milestones();
        var timeline = new List<TimelineRow>((int)(Settings.Frames / SimulationSettings.FramesPerMinute) + 1)
        {
            new(0, EconomyProbe.Read(world)),
        };

        var host = simulation.Host;
        for (long frame = 1; frame <= Settings.Frames; frame++)
        {
            host.Step();
            if (frame % MilestoneFrames == 0)
            {
                var sample = EconomyProbe.Read(world);
                milestones.Observe(sample, frame);
                if (frame % SimulationSettings.FramesPerMinute == 0)
                {
                    timeline.Add(new TimelineRow((int)(frame / SimulationSettings.FramesPerMinute), sample));
                }
            }

            if (frame % ProgressFrames == 0)
            {
                Interlocked.Exchange(ref _framesDone, frame);
                cancellation.ThrowIfCancellationRequested();
            }
        }

        var final = EconomyProbe.Read(world);
        milestones.Observe(final, Settings.Frames);
        var offlinePay = OfflineFormulaPay(Settings.Frames);
        Interlocked.Exchange(ref _framesDone, Settings.Frames);
        host.Host.Quit();
        var log = simulation.Log;
        return new SimulationResult(
            Settings,
            Settings.Frames,
            timeline,
            milestones,
            final,
            simulation.Telemetry.Total,
            log.Count(LogLevel.Warning),
            log.Count(LogLevel.Error) + log.Count(LogLevel.Exception),
            log.Problems)
        {
            OfflineFormulaPay = offlinePay,
            IdleOnlineEarned = Settings.Autoplay ? IdleEarned(cancellation) : final.TotalEarned,
        };
    }

    // The game's own rule: hours away times the hourly pay, nothing below the threshold of hours.
    private static double OfflineFormulaPay(long frames)
    {
        var hours = frames / (60.0 * SimulationSettings.FramesPerMinute);
        return hours < RemoteVariableManager.Instance.offlineEarningInvalidHour ? 0 : hours * GameSettings.Current.perHourWhenOffline;
    }

    // The same start and span again with nobody at the controls.
    private long IdleEarned(CancellationToken cancellation)
    {
        using var idle = SimulationWorld.Create(Settings with { Autoplay = false });
        for (long frame = 1; frame <= Settings.Frames; frame++)
        {
            idle.Host.Step();
            if (frame % ProgressFrames == 0)
            {
                cancellation.ThrowIfCancellationRequested();
            }
        }

        var earned = EconomyProbe.Read(idle.World).TotalEarned;
        idle.Host.Host.Quit();
        return earned;
    }
}
