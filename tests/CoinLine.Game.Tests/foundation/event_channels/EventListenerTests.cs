/*
 * Tests the components that connect an event channel to a scene response, and the response object
 * itself. A listener should be on its channel just while it is enabled, follow a change of
 * channel, and survive being switched off from inside its own response. The tests raise a channel
 * around such changes and compare what the responses received, along with the channel's listener
 * count.
 */
using CoinLine.Foundation.EventChannels;
using CoinLine.Foundation.EventChannels.Listeners;
using CoinLine.Foundation.EventChannels.SceneEvents;
using CoinLine.Platform.Core;
using CoinLine.Platform.Hosting;

namespace CoinLine.Game.Tests.Foundation.EventChannels;

public sealed class EventListenerTests
{
    [Fact]
    public void Listener_is_registered_exactly_while_enabled()
    {
        using var host = new HeadlessHost();
        var channel = new IntEvent();
        var received = new List<int>();
        var obj = host.World.CreateObject("listener");
        // The object is inactive while the component is added and its fields are filled, so
        // enabling happens with the channel already in place. Setting the gameEvent field on a
        // live listener would not be the same as using the GameEvent property.
        obj.SetActive(false);
        var listener = obj.AddComponent<IntEventListener>();
        listener.gameEvent = channel;
        listener.sceneEventResponse = new SceneIntEvent();
        listener.sceneEventResponse.AddListener(received.Add);

        // Raises 1, 3 and 5 fall while the listener is inactive, disabled and destroyed in turn,
        // so only 2 and 4 may arrive.
        channel.Raise(1);
        obj.SetActive(true);
        channel.Raise(2);
        listener.Enabled = false;
        channel.Raise(3);
        listener.Enabled = true;
        channel.Raise(4);
        host.World.Destroy(obj);
        host.Step();
        channel.Raise(5);

        Assert.Equal([2, 4], received);
        Assert.Equal(0, channel.ListenerCount);
    }

    [Fact]
    public void Listener_that_disables_itself_in_its_response_leaves_the_others_called_once()
    {
        using var host = new HeadlessHost();
        var channel = new GameEvent();
        var calls = new List<string>();
        var listeners = new List<GameEventListener>();
        foreach (var name in new[] { "A", "B", "C" })
        {
            var listener = host.World.CreateObject(name).AddComponent<GameEventListener>();
            listener.sceneEventResponse = new SceneVoidEvent();
            // Name and listener belong to this pass of the loop, so each response switches off its
            // own component and not the last one created.
            listener.sceneEventResponse.AddListener(_ =>
            {
                calls.Add(name);
                if (name == "B")
                {
                    listener.Enabled = false;
                }
            });
            // These components are already enabled, so the property setter has to do the
            // registering. The order A, B, C here gives the calls C, B, A.
            listener.GameEvent = channel;
            listeners.Add(listener);
        }

        channel.Raise();
        Assert.Equal(["C", "B", "A"], calls);
        // B leaves the channel in the middle of the raise while A is still waiting; A must be
        // neither skipped nor called twice.
        Assert.False(channel.IsRegistered(listeners[1]));

        calls.Clear();
        channel.Raise();
        Assert.Equal(["C", "A"], calls);
    }

    [Fact]
    public void Listener_without_channel_or_response_neither_registers_nor_fails()
    {
        using var host = new HeadlessHost();
        var obj = host.World.CreateObject("bare");
        var listener = obj.AddComponent<FloatEventListener>();
        host.Step();
        listener.Enabled = false;
        listener.Enabled = true;
        // Called directly because no channel can reach this listener; a missing response must be
        // tolerated here too.
        listener.OnEventRaised(1f);
        host.World.Destroy(obj);
        host.Step();
        // Only entries at Error or above fail the test; lower levels are allowed.
        Assert.DoesNotContain(((MemoryLog)host.World.Log).Lines, l => l.Level >= LogLevel.Error);
    }

    [Fact]
    public void Reassigning_the_channel_while_enabled_moves_the_registration()
    {
        using var host = new HeadlessHost();
        var first = new FloatEvent();
        var second = new FloatEvent();
        var received = new List<float>();
        var listener = host.World.CreateObject("l").AddComponent<FloatEventListener>();
        listener.sceneEventResponse = new SceneFloatEvent();
        listener.sceneEventResponse.AddListener(received.Add);
        listener.GameEvent = first;
        // Assigning the second channel has to leave the first one, otherwise received would also
        // hold 1 and first would still count a listener.
        listener.GameEvent = second;

        first.Raise(1f);
        second.Raise(2f);
        Assert.Equal([2f], received);
        Assert.Equal(0, first.ListenerCount);
    }

    [Fact]
    public void Response_runs_its_bound_actions_in_order_and_applies_changes_next_time()
    {
        var response = new SceneIntEvent();
        var calls = new List<string>();
        Action<int>? second = null;
        response.AddListener(v => calls.Add("first" + v));
        // On Invoke(1) this action removes itself and adds a third, yet that call still runs just
        // the two actions it began with. Invoke(2) then finds first and third. Had the additions
        // applied at once, "third1" would appear.
        second = v =>
        {
            calls.Add("second" + v);
            response.RemoveListener(second!);
            response.AddListener(w => calls.Add("third" + w));
        };
        response.AddListener(second);

        response.Invoke(1);
        response.Invoke(2);
        Assert.Equal(["first1", "second1", "first2", "third2"], calls);
    }
}
