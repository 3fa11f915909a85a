/*
 * Measures the managed bytes allocated on this thread over 60 main scene frames, after two seconds
 * of warm-up and three frames that absorb the mouse press.
 */
namespace CoinLine.Game.Tests.SceneContent;

[Collection(nameof(AllocationMeasurements))]
public sealed class SteadyStateAllocationTests
{
    [Fact]
    public void MainSceneFramesAllocateNothingWhileTheKnifeSweeps()
    {
        using var host = MainSceneHost.Create();
        host.RunSeconds(2f);
        host.Input.PressMouse();
        host.Step(3);

        var before = AllocationMeasurements.Start();
        host.Step(60);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
