/*
 * Measures that 120 frames with a paused BobScript, each with one event raised to three listeners,
 * allocate no managed memory. Setup and a warm-up come first, so that one-time costs fall outside
 * the measured loop.
 */
using CoinLine.Foundation.EventChannels;
using CoinLine.Foundation.EventChannels.Listeners;
using CoinLine.Foundation.EventChannels.SceneEvents;
using CoinLine.Game.Tests.Foundation.StateMachine.Example;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Input;

namespace CoinLine.Game.Tests.Foundation.StateMachine;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(nameof(AllocationMeasurements))]
public sealed class SteadyStateTests
{
    [Fact]
    public void Frames_of_a_resting_machine_and_raises_through_listeners_allocate_nothing()
    {
        using var host = new HeadlessHost();
        var bob = host.World.CreateObject("Bob").AddComponent<BobScript>();
        var channel = new IntEvent();
        var sum = 0;
        for (var i = 0; i < 3; i++)
        {
            var listener = host.World.CreateObject("listener" + i).AddComponent<IntEventListener>();
            listener.sceneEventResponse = new SceneIntEvent();
            listener.sceneEventResponse.AddListener(v => sum += v);
            listener.GameEvent = channel;
        }

        host.Input.PressKey(Key.W);
        host.Step();
        host.Input.ReleaseKey(Key.W);
        // Pause has no per-frame handler. Walking would log a line each frame.
        host.Input.PressKey(Key.P);
        host.Step();
        host.Input.ReleaseKey(Key.P);
        host.RunSeconds(1f);
        // One raise before measuring takes the listeners through their first call.
        channel.Raise(1);

        var before = AllocationMeasurements.Start();
        for (var i = 0; i < 120; i++)
        {
            host.Step();
            channel.Raise(1);
        }

        // Counts this thread only, so the loop must stay on the test thread.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(BobStates.Pause, bob.CurrentState);
        // One warm-up raise and 120 measured ones, each adding 1 through three listeners: 363.
        Assert.Equal(3 * 121, sum);
    }
}
