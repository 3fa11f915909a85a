/*
 * Checks that the open editor allocates no managed memory on this thread over 60 idle frames, for
 * the panel as first displayed (-1) and for each page from 0 to 3.
 */
using CoinLine.Game.Tests.SceneContent;
using CoinLine.Shell;
using CoinLine.Tests;

namespace CoinLine.Game.Tests.DebugEditor;

[Collection(nameof(AllocationMeasurements))]
public sealed class EditorAllocationTests
{
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void an_open_editor_page_allocates_nothing_per_frame_while_idle(int page)
    {
        using var host = MainSceneHost.Create();
        host.RunSeconds(1f);
        var panel = MenuManager.Instance.EditorPanel!;
        panel.Display();
        if (page >= 0)
        {
            panel.TogglePage();
            panel.homePage!.OnPageChange(page);
        }

        // Lets the opening work finish first, so its one-off allocations stay out of the count.
        host.RunSeconds(1.5f);

        var before = AllocationMeasurements.Start();
        host.Step(60);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
