/*
 * Counts calls to Start on two components driven by one headless host, to show that Start waits
 * until the object is first active in a frame and then runs once.
 */
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Tests.Scene;

public sealed class StartQueueTests
{
    private sealed class StartCounter : Component
    {
        public int Starts { get; private set; }

        protected internal override void Start() => Starts++;
    }

    [Fact]
    public void AComponentHiddenBeforeItsFirstFrameStartsOnceWhenShownAndNeverAgain()
    {
        using var host = new HeadlessHost();
        var first = host.World.CreateObject("Pooled").AddComponent<StartCounter>();
        var second = host.World.CreateObject("Later").AddComponent<StartCounter>();
        // Hidden before any frame has run. second stays active, so its count of 1 proves that
        // starts were handled meanwhile.
        first.SceneObject.SetActive(false);
        host.Step(3);
        Assert.Equal((0, 1), (first.Starts, second.Starts));

        first.SceneObject.SetActive(true);
        host.Step();
        // Hiding and showing an object that has already started must not queue another Start.
        first.SceneObject.SetActive(false);
        first.SceneObject.SetActive(true);
        host.Step(2);

        Assert.Equal((1, 1), (first.Starts, second.Starts));
    }
}
