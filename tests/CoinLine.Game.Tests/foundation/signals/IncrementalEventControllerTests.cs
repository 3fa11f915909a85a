/*
 * Checks the three incremental signals: which one a given type raises, how handlers are added and
 * removed, and which world they belong to. The events are static but their handlers are held per
 * world, so the tests create a host before subscribing and start with no handlers. Subscribing
 * must also hold up when several threads do it at once.
 */
using CoinLine.Foundation;
using CoinLine.Platform.Hosting;

namespace CoinLine.Game.Tests.Foundation.Signals;

public sealed class IncrementalEventControllerTests
{
    [Theory]
    [InlineData(IncrementalType.Speed, 1, 0, 0)]
    [InlineData(IncrementalType.AddCoin, 0, 1, 0)]
    [InlineData(IncrementalType.ExpandPlatform, 0, 0, 1)]
    [InlineData((IncrementalType)3, 0, 0, 0)]
    [InlineData((IncrementalType)(-1), 0, 0, 0)]
    public void RaiseRelatedItemCallsExactlyThatSignalsHandlersOnce(IncrementalType type, int speed, int addCoin, int expand)
    {
        using var host = new HeadlessHost();
        int speedCalls = 0, addCoinCalls = 0, secondAddCoinCalls = 0, expandCalls = 0;
        IncrementalEventController.OnSpeed += () => speedCalls++;
        IncrementalEventController.OnAddCoin += () => addCoinCalls++;
        IncrementalEventController.OnAddCoin += () => secondAddCoinCalls++;
        IncrementalEventController.OnExpandPlatform += () => expandCalls++;

        IncrementalEventController.Instance.RaiseRelatedItem(type);

        Assert.Equal((speed, addCoin, addCoin, expand), (speedCalls, addCoinCalls, secondAddCoinCalls, expandCalls));
    }

    [Fact]
    public void RemovedHandlersAreNotCalledAndNoSubscriberIsANoOp()
    {
        using var host = new HeadlessHost();
        var calls = 0;
        Action handler = () => calls++;
        // Nothing has subscribed yet, so this passes only if a raise without handlers is harmless.
        // The last ExpandPlatform call tests the same after a removal.
        IncrementalEventController.Instance.RaiseRelatedItem(IncrementalType.Speed);
        IncrementalEventController.OnExpandPlatform += handler;
        IncrementalEventController.Instance.ExpandPlatform();
        IncrementalEventController.OnExpandPlatform -= handler;
        IncrementalEventController.Instance.ExpandPlatform();

        Assert.Equal(1, calls);
    }

    [Fact]
    public void ConcurrentSubscriptionsAreAllKept()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        var calls = 0;
        var threads = new Thread[8];
        for (var t = 0; t < threads.Length; t++)
        {
            threads[t] = new Thread(() =>
            {
                // The static events work on the current world, so a thread has to select this one
                // before it subscribes.
                world.MakeCurrent();
                for (var i = 0; i < 500; i++)
                {
                    Action extra = () => { };
                    IncrementalEventController.OnAddCoin += () => Interlocked.Increment(ref calls);
                    // This pair adds nothing in the end, but it mixes removals with the other
                    // threads' additions. An update that overwrote another thread's change would
                    // lose handlers or leave the count short.
                    IncrementalEventController.OnAddCoin += extra;
                    IncrementalEventController.OnAddCoin -= extra;
                }
            });
            threads[t].Start();
        }

        foreach (var thread in threads)
        {
            thread.Join();
        }

        world.MakeCurrent();
        IncrementalEventController.Instance.RaiseRelatedItem(IncrementalType.AddCoin);
        // Subscribing has finished on the joined threads, so one raise must reach 8 x 500 = 4000
        // handlers; a smaller number means lost subscriptions.
        Assert.Equal(8 * 500, calls);
    }

    [Fact]
    public void HandlersBelongToTheirWorld()
    {
        var calls = 0;
        using (var host = new HeadlessHost())
        {
            IncrementalEventController.OnSpeed += () => calls++;
        }

        // A new world starts with no handlers, so the subscription made in the disposed one must
        // not fire here.
        using var next = new HeadlessHost();
        IncrementalEventController.Instance.RaiseRelatedItem(IncrementalType.Speed);
        Assert.Equal(0, calls);
    }
}
