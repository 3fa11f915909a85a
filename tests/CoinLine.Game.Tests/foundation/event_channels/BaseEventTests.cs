/*
 * Pins down the order and the re-entrancy rules of event channels, using probes that write their
 * name and the raised value into a shared list. Listeners are called from the last registered to
 * the first, are stored once however often they register, and may change the registrations while a
 * raise is running. Code that depends on listener order relies on these rules.
 */
using CoinLine.Foundation.EventChannels;
using CoinLine.Foundation.EventChannels.Listeners;

namespace CoinLine.Game.Tests.Foundation.EventChannels;

public sealed class BaseEventTests
{
    private sealed class Probe(string name, List<string> calls, Action<Probe>? onRaise = null) : IGameEventListener<int>
    {
        public void OnEventRaised(int item)
        {
            // The call is noted before the callback runs, so the list shows the true call order
            // even when the callback changes the registrations.
            calls.Add(name + item);
            onRaise?.Invoke(this);
        }
    }

    [Fact]
    public void Raise_calls_the_last_registered_first()
    {
        var channel = new IntEvent();
        var calls = new List<string>();
        channel.RegisterListener(new Probe("A", calls));
        channel.RegisterListener(new Probe("B", calls));
        channel.RegisterListener(new Probe("C", calls));
        channel.Raise(1);
        Assert.Equal(["C1", "B1", "A1"], calls);
    }

    [Fact]
    public void Registering_twice_keeps_one_entry()
    {
        var channel = new IntEvent();
        var calls = new List<string>();
        var a = new Probe("A", calls);
        channel.RegisterListener(a);
        channel.RegisterListener(a);
        channel.Raise(1);
        Assert.Equal(["A1"], calls);

        channel.UnregisterListener(a);
        // The second removal finds nothing and must pass quietly. Since double registration kept
        // one entry, a single removal is already enough to silence the listener.
        channel.UnregisterListener(a);
        channel.Raise(2);
        Assert.Equal(["A1"], calls);
    }

    [Fact]
    public void Changes_during_a_raise_call_nobody_twice_and_defer_newcomers()
    {
        var channel = new IntEvent();
        var calls = new List<string>();
        var late = new Probe("L", calls);
        var a = new Probe("A", calls);
        var b = new Probe("B", calls, self =>
        {
            channel.UnregisterListener(self);
            channel.RegisterListener(late);
        });
        // Declared before it is assigned because the lambda has to refer to the probe that is
        // being constructed.
        Probe? c = null;
        c = new Probe("C", calls, _ => channel.UnregisterListener(c!));
        channel.RegisterListener(a);
        channel.RegisterListener(b);
        channel.RegisterListener(c);
        var d = new Probe("D", calls, _ => channel.UnregisterListener(a));
        channel.RegisterListener(d);

        channel.Raise(1);
        // D removes A before its turn; C and B remove themselves; L joins during the raise.
        Assert.Equal(["D1", "C1", "B1"], calls);

        calls.Clear();
        // The first raise leaves D and then L registered, so the reverse order calls L before D. D
        // asks again for the removal of A, which is already gone, and that changes nothing.
        channel.Raise(2);
        Assert.Equal(["L2", "D2"], calls);
    }

    [Fact]
    public void Raising_without_listeners_does_nothing()
    {
        var channel = new GameEvent();
        channel.Raise();
        Assert.Equal(0, channel.ListenerCount);
    }
}
