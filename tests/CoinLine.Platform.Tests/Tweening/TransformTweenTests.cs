/*
 * Runs the tweens that move, turn, scale, shake and jump a transform, and checks the path at a
 * midpoint or frame by frame, then the final pose. Midpoints are given a tolerance, while most end
 * poses are compared exactly, so a tween must finish on its end value and leave no rounding
 * behind. Linear easing is set where the middle of the path is checked, as it makes half the time
 * half the way.
 */
using System.Numerics;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Tweening;

namespace CoinLine.Platform.Tests.Tweening;

public sealed class TransformTweenTests
{
    [Fact]
    public void Punch_and_shake_move_away_and_return_exactly_to_where_they_started()
    {
        using var host = new HeadlessHost();
        var t = host.World.CreateObject("coin").Transform;
        t.LocalPosition = new Vector3(1, 2, 0);
        t.LocalScale = new Vector3(0.5f);
        t.TweenPunchScale(new Vector3(0.2f), 0.5f);
        t.TweenShakePosition(0.5f, new Vector3(0.3f, 0.3f, 0f), vibrato: 20);
        var maxScale = 0f;
        var maxOffset = 0f;
        // The tweens last 30 frames. The loop covers the first 29, and the single step after it
        // must bring both back to rest.
        for (var i = 0; i < 29; i++)
        {
            host.Step();
            maxScale = MathF.Max(maxScale, t.LocalScale.X);
            maxOffset = MathF.Max(maxOffset, Vector3.Distance(t.LocalPosition, new Vector3(1, 2, 0)));
            // The shake has no strength on Z, so Z must stay at 0. Adding 2 to both sides hides
            // differences too small to register in a float near 2.
            Assert.Equal(2f, t.LocalPosition.Z + 2f);
        }

        host.Step();
        // The peak cannot pass 0.5 + 0.2 = 0.7, and must rise far enough to show that the punch
        // happened.
        Assert.InRange(maxScale, 0.55f, 0.7f);
        // With 0.3 on both X and Y the longest offset is about 0.424, just inside the limit.
        Assert.InRange(maxOffset, 0.01f, 0.43f);
        Assert.Equal(new Vector3(0.5f), t.LocalScale);
        Assert.Equal(new Vector3(1, 2, 0), t.LocalPosition);
    }

    [Fact]
    public void Rotation_takes_the_shortest_turn_and_euler_angles_can_spin_past_a_full_turn()
    {
        using var host = new HeadlessHost();
        var t = host.World.CreateObject("knife").Transform;
        t.LocalEulerAngles = new Vector3(0, 0, 350);
        t.TweenLocalRotation(new Vector3(0, 0, 10), 1f).SetEase(Ease.Linear);
        host.RunSeconds(0.5f);
        // From 350 to 10 the short way is 20 degrees through 360, so halfway is 0, which may be
        // read back as just above 0 or just below 360.
        Assert.True(Math.Abs(t.LocalEulerAngles.Z) < 0.1f || Math.Abs(t.LocalEulerAngles.Z - 360f) < 0.1f);
        host.RunSeconds(0.5f);
        Assert.InRange(t.LocalEulerAngles.Z, 9.99f, 10.01f);

        var spinner = host.World.CreateObject("spinner").Transform;
        spinner.TweenLocalEulerAngles(new Vector3(0, 0, 720), 1f).SetRelative().SetEase(Ease.Linear);
        host.RunSeconds(0.25f);
        // Interpolating the angles keeps both turns: a quarter of 720 is 180, whereas a
        // shortest-turn rotation would not move at all.
        Assert.InRange(spinner.LocalEulerAngles.Z, 179.9f, 180.1f);
        host.RunSeconds(0.75f);
        // Two whole turns end at the starting angle, which may read as either side of zero.
        Assert.True(spinner.LocalEulerAngles.Z is < 0.01f or > 359.99f);
    }

    [Fact]
    public void Jump_arcs_above_the_line_and_lands_on_the_end()
    {
        using var host = new HeadlessHost();
        var t = host.World.CreateObject("item").Transform;
        var end = new Vector3(4, 0, 0);
        t.TweenJump(end, 3f, 1, 0.5f).SetEase(Ease.Linear);
        host.RunSeconds(0.25f);
        // Halfway through its single jump the item is at the full height of 3 and has covered 2 of
        // the 4 units along X.
        Assert.InRange(t.Position.Y, 2.9f, 3.01f);
        Assert.InRange(t.Position.X, 1.9f, 2.1f);
        host.RunSeconds(0.25f);
        Assert.Equal(end, t.Position);
    }

    [Fact]
    public void Jump_along_a_given_up_arcs_that_way_only()
    {
        using var host = new HeadlessHost();
        var t = host.World.CreateObject("item").Transform;
        var end = new Vector3(4, 2, 0);
        t.TweenJump(end, 3f, 1, 0.5f, Vector3.UnitZ).SetEase(Ease.Linear);
        host.RunSeconds(0.25f);
        Assert.InRange(t.Position.Z, 2.9f, 3.01f);
        // The arc goes into Z alone, so Y just follows the straight line from 0 to 2 and is 1 in
        // the middle.
        Assert.InRange(t.Position.Y, 0.9f, 1.1f);
        host.RunSeconds(0.25f);
        Assert.Equal(end, t.Position);
    }

    [Fact]
    public void Position_tween_of_a_child_reaches_the_world_point()
    {
        using var host = new HeadlessHost();
        var parent = host.World.CreateObject("holder").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.LocalScale = new Vector3(2f);
        var child = host.World.CreateObject("coin", parent).Transform;
        // The target is a world point. Under a parent at X 10 with scale 2, the child's local
        // position has to become (-5, 2.5, 0).
        child.TweenPosition(new Vector3(0, 5, 0), 0.3f);
        // The delay starts this one at 0.5 s, after the world tween has ended at 0.3 s, so they
        // never write Y together. It ends at 0.6 s, the total time run below.
        child.TweenLocalPositionY(1f, 0.1f).SetDelay(0.5f);
        host.RunSeconds(0.3f);
        Assert.True(Vector3.Distance(new Vector3(0, 5, 0), child.Position) < 1e-4f);
        host.RunSeconds(0.3f);
        Assert.Equal(1f, child.LocalPosition.Y);
    }
}
