/*
 * Drives an Animator through a HeadlessHost by hand-stepped frames and checks the pose it writes
 * into a leg transform. Figure builds a body with an Animator bound to one leg and the Walk and
 * Idle states; a test then triggers or cross-fades to a state, steps the host and reads the leg
 * back. The expected numbers rest on 60 frames to the second, so Step(30) reaches the middle of a
 * one-second clip. The clips are shared static data, while the host and figure are built anew in
 * each test.
 */
using System.Numerics;
using CoinLine.Platform.Animation;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Tests.Animation;

[Collection(nameof(AllocationMeasurements))]
public sealed class AnimatorTests
{
    // A leg that swings 0 → 30 → 0 degrees about x over a second, and one that lifts 0.5 units and stays.
    private static readonly AnimationClip Swing = new("Walk", 1f, loop: true,
        new AnimationTrack(0, AnimationProperty.Rotation, new Keyframe(0f, Vector3.Zero), new Keyframe(0.5f, new Vector3(30f, 0f, 0f)),
            new Keyframe(1f, Vector3.Zero)));

    private static readonly AnimationClip Lift = new("Idle", 1f, loop: false,
        new AnimationTrack(0, AnimationProperty.Position, new Keyframe(0f, Vector3.Zero), new Keyframe(1f, new Vector3(0f, 0.5f, 0f))));

    /// <summary>
    /// The leg's rest position of (0, -1, 0) is set before Bind, and the tests expect clip
    /// positions to be added to it. With unseen true the same figure lives in a world that does not
    /// pose its parts.
    /// </summary>
    private static (HeadlessHost Host, Animator Animator, Transform Leg) Figure(bool unseen = false)
    {
        var host = new HeadlessHost(new WorldOptions { Unseen = unseen });
        var body = host.World.CreateObject("Body");
        var leg = host.World.CreateObject("Leg", body.Transform);
        leg.Transform.LocalPosition = new Vector3(0f, -1f, 0f);
        var animator = body.AddComponent<Animator>();
        animator.Bind(leg.Transform);
        animator.AddState(Swing);
        animator.AddState(Lift);
        return (host, animator, leg.Transform);
    }

    /// <summary>
    /// Half a second into Walk the leg is at its 30 degree peak. Sixty more frames are one whole
    /// loop, so the same angle must show again; a clip that stopped at its end would read 0.
    /// </summary>
    [Fact]
    public void A_trigger_plays_its_state_relative_to_the_rest_pose_and_loops()
    {
        var (host, animator, leg) = Figure();
        using var _ = host;
        Assert.True(animator.SetTrigger("Walk"));
        animator.BlendSeconds = 0f;
        host.Step(30);

        Assert.Equal("Walk", animator.CurrentState);
        Assert.Equal(30f, Euler.ToEuler(leg.LocalRotation).X, 0.5f);
        Assert.Equal(new Vector3(0f, -1f, 0f), leg.LocalPosition);
        host.Step(60);
        Assert.Equal(30f, Euler.ToEuler(leg.LocalRotation).X, 0.5f);
    }

    [Fact]
    public void An_unseen_world_keeps_the_states_clock_but_leaves_the_parts_at_rest()
    {
        var (host, animator, leg) = Figure(unseen: true);
        using var _ = host;
        animator.BlendSeconds = 0f;
        Assert.True(animator.SetTrigger("Walk"));
        host.Step(30);

        Assert.Equal("Walk", animator.CurrentState);
        Assert.Equal(0.5f, animator.StateTime, 0.02f);
        // Exact equality is intended here: the parts must not be written at all, though StateTime
        // has reached 0.5.
        Assert.Equal(Quaternion.Identity, leg.LocalRotation);
        Assert.Equal(new Vector3(0f, -1f, 0f), leg.LocalPosition);
    }

    [Fact]
    public void A_state_change_cross_fades_from_the_shown_pose()
    {
        var (host, animator, leg) = Figure();
        using var _ = host;
        animator.CrossFade("Walk", 0f);
        host.Step(30);
        animator.BlendSeconds = 0.5f;
        animator.SetTrigger("Idle");
        Assert.True(animator.IsBlending);

        // Fifteen frames are 0.25 s of a 0.5 s blend, hence weight 0.5. The leg is then between
        // Walk's 30 degrees and Idle's 0.
        host.Step(15);
        Assert.Equal(0.5f, animator.BlendWeight, 0.05f);
        var midway = Euler.ToEuler(leg.LocalRotation).X;
        Assert.InRange(midway, 5f, 25f);

        // By now Idle has run 75 frames, past its one second. It does not loop, so it holds its
        // last key: -1 + 0.5 = -0.5.
        host.Step(60);
        Assert.False(animator.IsBlending);
        Assert.Equal(0f, Euler.ToEuler(leg.LocalRotation).X, 0.01f);
        Assert.Equal(-0.5f, leg.LocalPosition.Y, 0.01f);
    }

    /// <summary>
    /// Clip time is speed times seconds: 2 × 0.25 and 0.5 × 1 both land on 0.5 s, the 30 degree
    /// peak, while speed 0 stays on the first key.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.25f, 30f)]
    [InlineData(0.5f, 1f, 30f)]
    [InlineData(0f, 1f, 0f)]
    public void Speed_scales_how_far_a_state_gets(float speed, float seconds, float expectedDegrees)
    {
        var (host, animator, leg) = Figure();
        using var _ = host;
        animator.Speed = speed;
        animator.CrossFade("Walk", 0f);
        host.RunSeconds(seconds);

        Assert.Equal(expectedDegrees, Euler.ToEuler(leg.LocalRotation).X, 1f);
    }

    [Fact]
    public void An_unknown_trigger_leaves_the_state_as_it_was()
    {
        var (host, animator, _) = Figure();
        using var __ = host;
        animator.SetTrigger("Walk");
        Assert.False(animator.SetTrigger("Dance"));
        Assert.Equal("Walk", animator.CurrentState);
        // Key times must not run backwards: 1 followed by 0 is refused when the track is built.
        Assert.Throws<ArgumentException>(() => new AnimationTrack(0, AnimationProperty.Scale, new Keyframe(1f, Vector3.One), new Keyframe(0f, Vector3.One)));
    }

    [Fact]
    public void Playing_and_blending_allocate_nothing()
    {
        var (host, animator, _) = Figure();
        using var _ = host;
        animator.SetTrigger("Walk");
        // These frames run before the baseline is taken, so first-use allocations are not counted.
        host.Step(20);

        var before = AllocationMeasurements.Start();
        animator.SetTrigger("Idle");
        host.Step(20);
        animator.SetTrigger("Walk");
        host.Step(20);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
