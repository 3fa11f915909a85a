/*
 * Covers the knife in the main scene: its path between peak and low point, the pauses, and how
 * taps, upgrades, boost, auto tap and time scale affect it. Each test creates its own scene host,
 * takes the knife through KnifeMovement.Instance and compares heights or speeds after a set number
 * of frames. Distances are worked out as speed times frame time, so exact frame counts matter. The
 * last test uses a probe component to show that the blade meets a trigger in its path.
 */
using CoinLine.CoinLineArea;
using CoinLine.Foundation;
using CoinLine.Game.Tests.SceneContent;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Physics;
using CoinLine.Platform.Scene;
using CoinLine.SceneContent;

namespace CoinLine.Game.Tests.CoinLineArea;

public sealed class KnifeMovementTests
{
    private const float Frame = HeadlessHost.FrameTime;

    private static float Height(KnifeMovement knife) => knife.Transform.Position.Y;

    /// <summary>Frames of the start pause: it starts in frame 1 and ends 0.8 s later.</summary>
    private const int PauseFrames = 48;

    [Fact]
    public void WaitsThenSweepsDownSnapsPausesAndRises()
    {
        using var host = MainSceneHost.Create();
        var knife = KnifeMovement.Instance;
        var downPoint = GameSettings.Current.downPoint;

        // After 48 frames, 0.8 s at 60 a second, the knife has not moved yet. The next frame moves
        // it by exactly one frame at speed 0.1.
        host.Step(PauseFrames);
        Assert.Equal(SceneLayout.KnifePeakY, Height(knife), 5);

        host.Step();
        Assert.Equal(SceneLayout.KnifePeakY - 0.1f * Frame, Height(knife), 5);

        host.Step(60);
        Assert.Equal(SceneLayout.KnifePeakY - 0.1f * 61 * Frame, Height(knife), 4);

        var turnedUp = 0;
        KnifeMovement.OnStartUpMove += () => turnedUp++;
        Assert.True(host.Until(() => knife.isUp, 60 * 10));
        Assert.Equal(1, turnedUp);
        // Compared without a tolerance because the knife is set to the low point on turning, which
        // drops any overshoot.
        Assert.Equal(downPoint, Height(knife));

        // The knife rests at the bottom as well: 47 frames later it is still at the low point, and
        // two more frames bring it past the end of the pause.
        host.Step(PauseFrames - 1);
        Assert.Equal(downPoint, Height(knife));
        host.Step(2);
        Assert.True(Height(knife) > downPoint);
        Assert.Equal(1, knife.Direction);
    }

    [Fact]
    public void TurnsAtTheTopWithoutSnapping()
    {
        using var host = MainSceneHost.Create();
        var knife = KnifeMovement.Instance;
        var turnedDown = 0;
        KnifeMovement.OnStartDownMove += () => turnedDown++;
        Assert.True(host.Until(() => knife.isUp, 60 * 10));

        // The first wait ends at the bottom turn, so this one ends at the next turn at the top.
        Assert.True(host.Until(() => !knife.isUp, 60 * 10));

        Assert.Equal(1, turnedDown);
        Assert.True(Height(knife) > SceneLayout.KnifePeakY, "the overshoot of the last frame is kept");
        // The overshoot must be smaller than one frame at the full speed of 0.2; the knife itself
        // rises more slowly without taps.
        Assert.True(Height(knife) < SceneLayout.KnifePeakY + 0.2f * Frame);
    }

    [Fact]
    public void OnlyTheReleaseOfATouchSpeedsTheKnifeUp()
    {
        using var host = MainSceneHost.Create();
        var knife = KnifeMovement.Instance;
        host.RunSeconds(1.5f);
        Assert.Equal(0.1f, knife.Speed, 5);

        host.Input.PressMouse();
        // Holding the button for twenty frames leaves the speed alone; the gain comes with the
        // release.
        host.Step(20);
        Assert.Equal(0.1f, knife.Speed, 5);

        host.Input.ReleaseMouse();
        host.Step();
        // A release closes 60 percent of the gap to the full speed of 0.2: 0.1 + 0.6 * 0.1 = 0.16,
        // and the next tap gives 0.16 + 0.6 * 0.04 = 0.184.
        Assert.Equal(0.16f, knife.Speed, 5);

        host.Step(10);
        Assert.Equal(0.16f, knife.Speed, 5);
        host.Tap(default);
        Assert.Equal(0.184f, knife.Speed, 5);

        // As the gain shrinks with the gap, further taps approach 0.2 without passing it.
        for (var i = 0; i < 10; i++)
        {
            host.Tap(default);
            Assert.True(knife.Speed <= 0.2f);
        }

        Assert.Equal(0.2f, knife.Speed, 3);
    }

    [Fact]
    public void WithoutTapsTheSpeedFallsBackToHalfAndTheTrailFades()
    {
        using var host = MainSceneHost.Create();
        var knife = KnifeMovement.Instance;
        host.Step();
        host.Tap(default);
        var afterTap = knife.Speed;
        var trail = knife.LifeTime;
        Assert.Equal(0.6f, trail, 5);

        // Nothing decays in the first 0.45 s after a tap. By 0.75 s the speed is back at 0.1, half
        // of the full 0.2, and the trail has lost over a tenth of its length.
        host.RunSeconds(0.45f);
        Assert.Equal(afterTap, knife.Speed);
        Assert.Equal(trail, knife.LifeTime);

        host.RunSeconds(0.3f);
        Assert.Equal(0.1f, knife.Speed, 5);
        Assert.True(knife.LifeTime < trail * 0.9f);
    }

    [Fact]
    public void ThreeSpeedUpgradesGiveFullSpeedHalfAndIdleQuarter()
    {
        using var host = MainSceneHost.Create();
        var knife = KnifeMovement.Instance;
        host.Step();
        for (var i = 0; i < 3; i++)
        {
            IncrementalEventController.Instance.RaiseRelatedItem(IncrementalType.Speed);
        }

        // A second without taps lets the speed settle at the idle value, which the upgrades have
        // raised to 0.25, half of the new full speed.
        host.RunSeconds(1f);
        Assert.Equal(0.5f, knife.BoostedSpeed, 5);
        Assert.Equal(0.25f, knife.DecreasedSpeed, 5);
        Assert.Equal(0.25f, knife.Speed, 5);

        for (var i = 0; i < 20; i++)
        {
            host.Tap(default);
        }

        Assert.Equal(0.5f, knife.Speed, 3);
    }

    [Fact]
    public void StopKnifeFreezesTheMotionButNotTheSpeed()
    {
        using var host = MainSceneHost.Create();
        var knife = KnifeMovement.Instance;
        host.RunSeconds(2f);
        var height = Height(knife);
        var direction = knife.Direction;

        knife.StopKnife();
        host.Tap(default);
        host.Step(30);
        // The tap still raises the speed while the knife stands still, so motion and speed are
        // stopped separately.
        Assert.Equal(height, Height(knife));
        Assert.True(knife.Speed > 0.1f);

        knife.RunKnife();
        host.Step();
        Assert.Equal(direction, knife.Direction);
        Assert.True(Height(knife) < height);
        // The 30 halted frames are not made up for: the first step covers at most one frame at
        // speed 0.2, with one percent spare for rounding.
        Assert.True(height - Height(knife) < 0.2f * Frame * 1.01f);
    }

    [Fact]
    public void SpeedBoostDoublesTheDistanceNotTheSpeed()
    {
        using var host = MainSceneHost.Create();
        var knife = KnifeMovement.Instance;
        // Two seconds take the knife past the start pause and into its steady way down, so two
        // neighbouring frames can be compared.
        host.RunSeconds(2f);
        var before = Height(knife);
        host.Step();
        var plain = before - Height(knife);

        knife.IsSpeedBoost = true;
        before = Height(knife);
        host.Step();
        var boosted = before - Height(knife);

        Assert.Equal(2f, knife.BoostFactor);
        Assert.Equal(0.1f, knife.Speed, 5);
        // The factor applies to the distance of the frame, so Speed still reads 0.1 while the step
        // doubles.
        Assert.Equal(plain * 2f, boosted, 5);
    }

    [Fact]
    public void TimeScaleZeroStopsTheKnife()
    {
        using var host = MainSceneHost.Create();
        var knife = KnifeMovement.Instance;
        host.RunSeconds(2f);
        // Frames keep running at time scale zero, but no scaled time passes, so the height must
        // stay exactly equal.
        host.World.Time.TimeScale = 0f;
        var height = Height(knife);

        host.Step(60);

        Assert.Equal(height, Height(knife));
    }

    [Fact]
    public void AutoTapHoldsTheSpeedWhateverTheInput()
    {
        using var host = MainSceneHost.Create();
        var knife = KnifeMovement.Instance;
        host.Step();
        host.Tap(default);
        // Switched on after a tap, so the held speed is the raised one. Two seconds without taps
        // would otherwise bring it down, and the tap that follows would raise it.
        knife.IsAutoClick = true;
        var held = knife.Speed;

        host.RunSeconds(2f);
        host.Tap(default);

        Assert.Equal(held, knife.Speed);
    }

    [Fact]
    public void KnifeCarriesItsTagAndBlade()
    {
        using var host = MainSceneHost.Create();
        var knife = KnifeMovement.Instance;
        Assert.Equal("Knife", knife.SceneObject.Tag);
        Assert.NotNull(knife.GetComponentInChildren<KnifeMesh>());
        Assert.Equal(SceneLayout.KnifePeakY, knife.UpPoint);
    }

    /// <summary>
    /// Counts the knife's entries into the trigger on its own object.
    /// </summary>
    private sealed class TriggerProbe : Component
    {
        public int entered;

        protected override void OnTriggerEnter(Collider other)
        {
            // Accepts the knife by component or by tag, so a collider that has the tag but no
            // KnifeMovement counts too.
            if (other.GetComponent<KnifeMovement>() is not null || other.SceneObject.CompareTag("Knife"))
            {
                entered++;
            }
        }
    }

    [Fact]
    public void TheBladeEntersACoinPartInItsStroke()
    {
        using var host = MainSceneHost.Create();
        var coin = host.World.CreateObject("Coin");
        // Halfway between peak and low point at the knife's depth, so the blade has to pass
        // through the part on its way down.
        coin.Transform.Position = new System.Numerics.Vector3(0f, (SceneLayout.KnifePeakY + GameSettings.Current.downPoint) * 0.5f, SceneLayout.KnifeZ);
        var part = coin.AddComponent<BoxCollider>();
        part.Size = new System.Numerics.Vector3(0.3f, 0.05f, 0.1f);
        part.IsTrigger = true;
        var probe = coin.AddComponent<TriggerProbe>();

        Assert.True(host.Until(() => probe.entered > 0, 60 * 8));
    }
}
