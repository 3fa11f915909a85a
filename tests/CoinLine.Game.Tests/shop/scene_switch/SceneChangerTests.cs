/*
 * Checks the switch between the upper area and the shop below it: SceneChanger raises one event at
 * once and a delayed one later, and other components react to them. The nested Rig records these
 * events by name in order, so a test can compare whole sequences. Going down, the delayed event
 * follows by the next frame; going up, it takes two seconds and is dropped if the player goes down
 * again first. The last two tests cover listeners: objects switched on and off, and the coin
 * button row.
 */
using System.Numerics;
using CoinLine.Platform.Hosting;
using CoinLine.Shop;

namespace CoinLine.Game.Tests.Shop;

public sealed class SceneChangerTests
{
    private sealed class Rig : IDisposable
    {
        public readonly List<string> Events = [];

        public Rig()
        {
            Host = new HeadlessHost();
            Changer = Host.World.CreateObject("SceneChanger").AddComponent<SceneChanger>();
            SceneChanger.OnGetBottomScene += () => Events.Add("bottom");
            SceneChanger.OnGetTopScene += () => Events.Add("top");
            SceneChanger.OnDelayedBottomScene += () => Events.Add("delayed bottom");
            SceneChanger.OnDelayedTopScene += () => Events.Add("delayed top");
            // Steps one frame before a test acts, so the components have been started by then.
            Host.Step();
        }

        public HeadlessHost Host { get; }

        public SceneChanger Changer { get; }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Pressing_the_shop_button_twice_raises_both_events_twice()
    {
        using var rig = new Rig();
        rig.Changer.OnGetBottom();
        // A repeated call is not filtered out, even though the shop is already the current area:
        // each raises its own immediate and delayed event.
        rig.Changer.OnGetBottom();
        Assert.Equal(["bottom", "bottom"], rig.Events);

        rig.Host.Step();
        Assert.Equal(["bottom", "bottom", "delayed bottom", "delayed bottom"], rig.Events);
        Assert.False(rig.Changer.isTop);
    }

    [Fact]
    public void Down_and_up_within_two_seconds_raises_the_delayed_top_once_two_seconds_after_the_return()
    {
        using var rig = new Rig();
        rig.Changer.OnGetBottom();
        rig.Host.RunSeconds(0.5f);
        rig.Changer.OnGetTop();
        Assert.True(rig.Changer.isTop);
        Assert.Equal(["bottom", "delayed bottom", "top"], rig.Events);

        // Checks on both sides of the two seconds: nothing at 1.9 s after the return, the event by
        // 2.1 s. The further 3 s show that it does not come twice.
        rig.Host.RunSeconds(1.9f);
        Assert.DoesNotContain("delayed top", rig.Events);
        rig.Host.RunSeconds(0.2f);
        Assert.Equal(["bottom", "delayed bottom", "top", "delayed top"], rig.Events);
        rig.Host.RunSeconds(3f);
        Assert.Single(rig.Events, e => e == "delayed top");
    }

    [Fact]
    public void Going_down_again_before_the_delayed_top_cancels_it()
    {
        using var rig = new Rig();
        rig.Changer.OnGetTop();
        rig.Host.RunSeconds(1f);
        rig.Changer.OnGetBottom();
        // The delayed top was due one second into this wait, so its absence from the list shows
        // that it was cancelled.
        rig.Host.RunSeconds(3f);

        Assert.Equal(["top", "bottom", "delayed bottom"], rig.Events);
    }

    [Fact]
    public void Area_objects_switch_at_once_and_delayed_ones_follow_the_delayed_events()
    {
        using var rig = new Rig();
        var world = rig.Host.World;
        var lineHud = world.CreateObject("line hud");
        var shopHud = world.CreateObject("shop hud");
        var lineLate = world.CreateObject("line late");
        // IsTop is left at its default here, and the assertions show that this object's items are
        // active while the upper area is shown. The one with IsTop false does the reverse.
        var top = world.CreateObject("switch top").AddComponent<ChangeSceneObject>();
        top.ChangeActiveItems.Add(lineHud);
        var bottom = world.CreateObject("switch bottom").AddComponent<ChangeSceneObject>();
        bottom.IsTop = false;
        bottom.ChangeActiveItems.Add(shopHud);
        var delayed = world.CreateObject("switch late").AddComponent<ChangeSceneDelayedObject>();
        delayed.ChangeActiveItems.Add(lineLate);
        rig.Host.Step();
        Assert.Equal((true, false, true), (lineHud.ActiveSelf, shopHud.ActiveSelf, lineLate.ActiveSelf));

        rig.Changer.OnGetBottom();
        // The late object is still active here because it waits for the delayed event, which comes
        // with the next step.
        Assert.Equal((false, true, true), (lineHud.ActiveSelf, shopHud.ActiveSelf, lineLate.ActiveSelf));
        rig.Host.Step();
        Assert.False(lineLate.ActiveSelf);

        rig.Changer.OnGetTop();
        Assert.Equal((true, false, false), (lineHud.ActiveSelf, shopHud.ActiveSelf, lineLate.ActiveSelf));
        rig.Host.RunSeconds(2.05f);
        Assert.True(lineLate.ActiveSelf);

        // Once the switch object is destroyed it no longer reacts, so its item stays active
        // although the player goes down.
        world.DestroyImmediate(top.SceneObject);
        rig.Changer.OnGetBottom();
        Assert.True(lineHud.ActiveSelf);
    }

    /// <summary>
    /// The row starts at x = -2 with its ends at -10 and 0. A swipe of -2 gives -4; -50 would give
    /// -52 and is held at -10; 50 would give 48 and is held at 0.
    /// </summary>
    [Theory]
    [InlineData("inside the row", -2f, false, -4f)]
    [InlineData("past the left end", -50f, false, -10f)]
    [InlineData("past the right end", 50f, false, 0f)]
    [InlineData("swipes ignored", -2f, true, -2f)]
    public void A_swipe_moves_the_coin_button_row_within_its_ends(string _, float swipe, bool ignore, float expectedX)
    {
        using var rig = new Rig();
        var row = rig.Host.World.CreateObject("row").AddComponent<CurrencyButtonController>();
        row.clampArea = new Vector2(-10f, 0f);
        row.relativeSwipeSensibility = 1f;
        row.Transform.LocalPosition = new Vector3(-2f, 1f, 3f);
        row.ignoreTranslate = ignore;
        rig.Host.Step();

        // The swipe's y of 7 must not reach the row, which keeps y = 1 and z = 3.
        row.TranslatePosition(new Vector2(swipe, 7f));

        Assert.Equal(new Vector3(expectedX, 1f, 3f), row.Transform.LocalPosition);
        // Going down puts the row back to x = 0, also when swipes are ignored.
        rig.Changer.OnGetBottom();
        Assert.Equal(new Vector3(0f, 1f, 3f), row.Transform.LocalPosition);
    }
}
