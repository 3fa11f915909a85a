using CoinLine.Platform.Core;
using CoinLine.Platform.Input;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Hosting;

/// <summary>Owns a world and runs its frames; the desktop app and the headless host both drive one.</summary>
public sealed class Host : IDisposable
{
    /// <summary>At most this many physics steps run in one frame; a longer stall drops the rest of the backlog.</summary>
    public const int MaxPhysicsStepsPerFrame = 5;

    private readonly InputSnapshot _snapshot = new();
    private float _physicsAccumulator;
    private bool _quit;

    public Host(IInputSource input, WorldOptions? options = null, FaultPolicy faults = FaultPolicy.LogAndContinue)
    {
        InputSource = input;
        World = new World(options);
        FaultPolicy = faults;
    }

    public FaultPolicy FaultPolicy { get; }

    public World World { get; }

    public IInputSource InputSource { get; }

    public IRenderer? Renderer { get; set; }

    /// <summary>
    /// Runs one frame of <paramref name="unscaledDelta"/> real seconds, in this order:
    /// 1. input sample (then interface pointer routing);
    /// 2. delayed calls and timed sequences that are due;
    /// 3. first-frame calls of components that became live;
    /// 4. per-frame calls;
    /// 5. tweens;
    /// 6. after-update calls, then the virtual cameras, then the render data (trails record, ropes follow
    ///    their points, particles move; not in an unseen world);
    /// 7. fixed physics steps (50 Hz of scaled time, at most <see cref="MaxPhysicsStepsPerFrame"/>), each with
    ///    the physics-step calls, the solver and the trigger enter/stay/exit calls;
    /// 8. deferred destroys, then the activation of a scene that finished loading;
    /// 9. interface layout (the draw list as this frame left it), then render, when a renderer is attached; without
    ///    one the layout waits until something reads it;
    /// 10. with <see cref="FaultPolicy.FailFast"/>, the first fault of game code so far is thrown.
    /// </summary>
    public void Step(float unscaledDelta)
    {
        var world = World;
        world.MakeCurrent();
        var time = world.Time;
        time.BeginFrame(unscaledDelta);

        InputSource.Sample(_snapshot);
        world.Input.Apply(_snapshot);
        world.Ui.Route(hoverAlways: Renderer is not null);

        world.Scheduler.RunDue();
        world.RunStarts();
        world.RunUpdates();
        world.Tweens.Update();
        world.RunLateUpdates();
        world.Cameras.Update();
        world.Rendering.Update();

        _physicsAccumulator += time.FrameDeltaTime;
        var steps = 0;
        while (_physicsAccumulator >= GameTime.FixedDeltaTime && steps < MaxPhysicsStepsPerFrame)
        {
            _physicsAccumulator -= GameTime.FixedDeltaTime;
            steps++;
            time.EnterFixedStep();
            try
            {
                world.RunFixedUpdates();
                world.Physics.Step(GameTime.FixedDeltaTime);
            }
            finally
            {
                time.ExitFixedStep();
            }
        }

        if (steps == MaxPhysicsStepsPerFrame)
        {
            _physicsAccumulator = Math.Min(_physicsAccumulator, GameTime.FixedDeltaTime);
        }

        world.FlushDestroys();
        world.Scenes.Tick();
        if (Renderer is { } renderer)
        {
            world.Ui.UpdateLayout();
            renderer.Render(world);
        }
        else
        {
            world.Ui.DeferLayout();
        }

        if (FaultPolicy == FaultPolicy.FailFast)
        {
            world.Faults.ThrowIfAny();
        }
    }

    /// <summary>Tells the game that the application paused or resumed.</summary>
    public void SetApplicationPaused(bool paused)
    {
        World.MakeCurrent();
        World.BroadcastApplicationPause(paused);
    }

    /// <summary>Runs every quit handler once, then releases the world and its services.</summary>
    public void Quit()
    {
        if (_quit)
        {
            return;
        }

        _quit = true;
        var world = World;
        world.MakeCurrent();
        var faultsBefore = world.Faults.Count;
        world.BroadcastApplicationQuit();
        var faults = world.Faults.Count;
        if (faults > 0 && FaultPolicy == FaultPolicy.LogAndContinue)
        {
            world.Log.Write(LogLevel.Error, $"{faults} fault(s) in game code during this run; each kind is logged once above.");
        }

        world.Dispose();
        if (FaultPolicy == FaultPolicy.FailFast && faults > faultsBefore)
        {
            world.Faults.ThrowIfAny();
        }
    }

    public void Dispose() => Quit();
}
