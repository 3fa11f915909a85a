/*
 * Drives the example character BobScript with simulated keys and reads the outcome from its state
 * and the in-memory log. Together the tests cover allowed and refused transitions, the timed
 * return from Attack, and the rate of the per-frame and per-physics-step handlers. They count log
 * lines exactly, so a new log call in BobScript can break them.
 */
using CoinLine.Game.Tests.Foundation.StateMachine.Example;
using CoinLine.Platform.Core;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Input;

namespace CoinLine.Game.Tests.Foundation.StateMachine;

public sealed class BobScriptTests
{
    /// <summary>
    /// Takes two frames: one in which the key goes down, and one that lets the release register so
    /// the same key can be pressed again.
    /// </summary>
    private static void Press(HeadlessHost host, Key key)
    {
        host.Input.PressKey(key);
        host.Step();
        host.Input.ReleaseKey(key);
        host.Step();
    }

    [Fact]
    public void Keys_drive_bob_through_his_states()
    {
        using var host = new HeadlessHost();
        var log = (MemoryLog)host.World.Log;
        var bob = host.World.CreateObject("Bob").AddComponent<BobScript>();
        Assert.Equal(BobStates.Start, bob.CurrentState);
        // Only the greeting is logged, because the initial state is entered from itself and not
        // from Die.
        Assert.Single(log.Lines);

        // Start lists Walk as its only target, so R is refused and the state stays.
        Press(host, Key.R);
        Assert.Equal(BobStates.Start, bob.CurrentState);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.EndsWith("requests transition: Start -> Run is not a defined transition.", StringComparison.Ordinal));

        Press(host, Key.W);
        Assert.Equal(BobStates.Walk, bob.CurrentState);
        Press(host, Key.R);
        Assert.Equal(BobStates.Run, bob.CurrentState);
        Press(host, Key.P);
        Assert.Equal(BobStates.Pause, bob.CurrentState);
        Assert.Equal(BobStates.Run, bob.previousState);

        var errors = log.Lines.Count(l => l.Level == LogLevel.Error);
        // BobScript skips the request when already paused, so unlike the refused R this adds no
        // error.
        Press(host, Key.P);
        Assert.Equal(BobStates.Pause, bob.CurrentState);
        Assert.Equal(errors, log.Lines.Count(l => l.Level == LogLevel.Error));

        // Pause has no transition to Die, so Bob has to walk first.
        Press(host, Key.W);
        Press(host, Key.D);
        Assert.Equal(BobStates.Die, bob.CurrentState);
        var linesBeforeRestart = log.Lines.Count;
        Press(host, Key.S);
        Assert.Equal(BobStates.Start, bob.CurrentState);
        // Coming back from the dead adds a line before the greeting.
        Assert.Equal(2, log.Lines.Count - linesBeforeRestart);
        Assert.Equal(log.Lines[0], log.Lines[^1]);
    }

    [Fact]
    public void Attack_returns_to_the_previous_state_after_one_second()
    {
        using var host = new HeadlessHost();
        var bob = host.World.CreateObject("Bob").AddComponent<BobScript>();
        Press(host, Key.W);
        Press(host, Key.R);

        host.Input.PressKey(Key.A);
        host.Step();
        host.Input.ReleaseKey(Key.A);
        Assert.Equal(BobStates.Attack, bob.CurrentState);
        Assert.Equal(BobStates.Run, bob.previousState);

        // 55 frames of 1/60 s make about 0.92 s, just short of the one-second attack.
        host.Step(55);
        Assert.Equal(BobStates.Attack, bob.CurrentState);
        Assert.True(host.Until(() => bob.CurrentState is BobStates.Run, 10));
        // The timer stops on the first frame at or past 1 s, so it overshoots by at most one
        // frame.
        Assert.InRange(bob.timer, 1f, 1f + 1f / 60f);
    }

    [Fact]
    public void Walking_logs_every_frame_and_every_physics_step()
    {
        using var host = new HeadlessHost();
        var log = (MemoryLog)host.World.Log;
        host.World.CreateObject("Bob").AddComponent<BobScript>();
        Press(host, Key.W);
        // Counted after the key press, whose own two frames have already logged lines.
        var before = log.Lines.Count;
        host.RunSeconds(1f);
        var lines = log.Lines.Skip(before).Select(l => l.Message).ToList();
        Assert.Equal(60, lines.Count(l => l == "Bob is walking."));
        // Physics runs at 50 Hz; one step either way is allowed because the second need not start
        // on a step boundary.
        Assert.InRange(lines.Count(l => l == "Bob takes a step."), 49, 51);
    }
}
