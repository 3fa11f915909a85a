/*
 * Checks how mouse, space key and real touches are turned into one touch interface. Without touch
 * support, a press is followed through began, stationary or moved, and ended, and then disappears;
 * with it, the device's touches are returned as they are. The state is a sample tied to scaled
 * world time, so tests set the input, step the host and then query. Changing the time scale
 * therefore changes when a new sample appears.
 */
using System.Numerics;
using CoinLine.Foundation;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Input;

namespace CoinLine.Game.Tests.Foundation.Input;

public sealed class UniversalInputTests
{
    [Fact]
    public void MouseBecomesOneTouchThroughItsPhases()
    {
        using var host = new HeadlessHost();
        var input = host.Input;
        input.PointerPosition = new Vector2(100f, 200f);
        host.Step();
        Assert.Equal(0, UniversalInput.touchCount);

        input.PressMouse();
        host.Step();
        var began = UniversalInput.GetTouch(0);
        Assert.Equal(TouchPhase.Began, began.Phase);
        Assert.Equal(new Vector2(100f, 200f), began.Position);
        Assert.Equal(TouchType.Indirect, began.Type);
        Assert.Equal(1, began.TapCount);

        // This shift is about 0.07 long and still counts as resting, while the shift of 4 below
        // counts as movement.
        input.PointerPosition += new Vector2(0.05f, 0.05f);
        host.Step();
        Assert.Equal(TouchPhase.Stationary, UniversalInput.Touches[0].Phase);

        input.PointerPosition += new Vector2(4f, 0f);
        host.Step();
        var moved = UniversalInput.Touches[0];
        Assert.Equal(TouchPhase.Moved, moved.Phase);
        // The delta is measured from the previous sample and not from the press, which would give
        // 4.05 and fail at three decimals.
        Assert.Equal(4f, moved.DeltaPosition.X, 3);

        input.ReleaseMouse();
        host.Step();
        Assert.Equal(TouchPhase.Ended, UniversalInput.Touches[0].Phase);

        // The ended phase lasts for one sample; after it there is no touch, and asking for one by
        // index throws instead of returning a default.
        host.Step();
        Assert.Equal(0, UniversalInput.touchCount);
        Assert.Empty(UniversalInput.Touches);
        Assert.Throws<InvalidOperationException>(() => UniversalInput.GetTouch(0));
    }

    [Fact]
    public void SpaceTapsLikeTheMouse()
    {
        using var host = new HeadlessHost();
        host.Input.PressKey(Key.Space);
        host.Step();
        Assert.Equal(TouchPhase.Began, UniversalInput.Touches[0].Phase);
        host.Step();
        Assert.Equal(TouchPhase.Stationary, UniversalInput.Touches[0].Phase);
        host.Input.ReleaseKey(Key.Space);
        host.Step();
        Assert.Equal(TouchPhase.Ended, UniversalInput.Touches[0].Phase);
    }

    [Fact]
    public void QueriesWithinOneHundredthOfASecondShareTheSample()
    {
        using var host = new HeadlessHost();
        host.World.Time.TimeScale = 0.5f;
        host.Step();
        // Takes a sample with nothing pressed, so the press that follows is seen as a change.
        _ = UniversalInput.FakeTouch;

        host.Input.PressMouse();
        host.Step();
        Assert.Equal(TouchPhase.Began, UniversalInput.FakeTouch?.Phase);

        // At half speed this step moves the clock too little for a new sample, so the touch still
        // reads as Began although the button is now merely held. The next step brings a fresh
        // sample, which is Stationary.
        host.Step();
        Assert.Equal(TouchPhase.Began, UniversalInput.FakeTouch?.Phase);

        host.Step();
        Assert.Equal(TouchPhase.Stationary, UniversalInput.FakeTouch?.Phase);
    }

    [Fact]
    public void AStoppedClockKeepsTheLastSample()
    {
        using var host = new HeadlessHost();
        host.Step();
        Assert.Null(UniversalInput.FakeTouch);

        host.World.Time.TimeScale = 0f;
        host.Input.PressMouse();
        // Steps go on but scaled time does not, so the sample from before the press stays in
        // force.
        host.Step(5);
        Assert.Null(UniversalInput.FakeTouch);
        Assert.Equal(0, UniversalInput.touchCount);

        host.World.Time.TimeScale = 1f;
        host.Step();
        // The press happened several steps ago, so its first frame has passed unseen. The touch
        // appears as Stationary, and code that waits for Began would miss it.
        Assert.Equal(TouchPhase.Stationary, UniversalInput.FakeTouch?.Phase);
    }

    [Fact]
    public void TouchScreensPassTheirTouchesThrough()
    {
        using var host = new HeadlessHost();
        host.Input.TouchSupported = true;
        host.Input.PressMouse();
        var finger = new Touch(3, new Vector2(10f, 20f), new Vector2(10f, 20f), Vector2.Zero, 0f, 1, TouchPhase.Moved, TouchType.Direct);
        host.Input.Touches.Add(finger);
        host.Step();

        Assert.True(UniversalInput.TouchSupported);
        Assert.Equal(1, UniversalInput.touchCount);
        Assert.Equal(finger, UniversalInput.GetTouch(0));
        Assert.Equal(finger, UniversalInput.Touches[0]);
        Assert.True(UniversalInput.GetMouseButton(0));
    }
}
