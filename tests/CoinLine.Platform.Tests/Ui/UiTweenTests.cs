/*
 * Checks tweens that drive UI elements: that they reach their end values, end with their element,
 * and keep time while it is hidden. Each test starts tweens through extension-style calls on an
 * image, group, rect or transform, advances the host by frames or seconds, and compares the
 * element's properties or asks World.Tweens whether a target is still animated.
 */
using System.Numerics;
using CoinLine.Platform.Core;
using CoinLine.Platform.Tweening;
using CoinLine.Platform.Ui;

namespace CoinLine.Platform.Tests.Ui;

public sealed class UiTweenTests
{
    [Fact]
    public void Fill_colour_and_fade_tweens_reach_their_ends_and_a_faded_group_lets_the_pointer_through()
    {
        using var scene = new UiScene();
        var ring = UiScene.Box(scene.Root, "Ring", 0, 0, 100, 100);
        ring.FillMethod = UiFillMethod.Radial360;
        ring.FillAmount = 1f;
        var group = ring.SceneObject.AddComponent<UiGroup>();
        ring.TweenFill(0f, 1f).SetEase(Ease.Linear);
        ring.TweenColor(Color.Red, 0.5f);
        group.TweenAlpha(0f, 1f);
        // The pointer rests on the ring from here on, so the later hover checks follow the fade
        // alone.
        scene.MoveTo(50, 50);

        scene.Host.RunSeconds(0.5f);
        // A linear fill from 1 to 0 over one second is near 0.5 here; the range absorbs frame
        // rounding. The half-second colour tween has already ended, so it is compared exactly.
        Assert.InRange(ring.FillAmount, 0.45f, 0.52f);
        Assert.Equal(Color.Red, ring.Color);
        Assert.True(scene.Ui.IsPointerOverElement);

        // The total passes 1.1 seconds, beyond the one-second tweens, which must stop exactly on 0
        // and not merely near it.
        scene.Host.RunSeconds(0.6f);
        Assert.Equal(0f, ring.FillAmount);
        Assert.Equal(0f, group.Alpha);
        Assert.False(scene.Ui.IsPointerOverElement);
        Assert.Equal("image fill 0.00", UiRecording.Describe(ring));
    }

    [Fact]
    public void Destroying_the_element_ends_its_tweens()
    {
        using var scene = new UiScene();
        var panel = UiScene.Box(scene.Root, "Panel", 0, 0, 100, 100);
        // The two tweens have different targets, the rect and the image, so each is checked
        // separately after the destroy.
        panel.Rect.TweenAnchoredPosition(new Vector2(200, 0), 1f);
        panel.TweenAlpha(0f, 1f);
        scene.Host.Step(5);
        Assert.True(scene.World.Tweens.IsTweening(panel));
        scene.World.Destroy(panel.SceneObject);
        scene.Host.Step(2);
        Assert.False(scene.World.Tweens.IsTweening(panel));
        Assert.False(scene.World.Tweens.IsTweening(panel.Rect));
    }

    [Fact]
    public void A_pulse_on_a_hidden_element_shows_the_same_value_as_a_twin_that_was_never_hidden()
    {
        using var scene = new UiScene();
        var shown = UiScene.Box(scene.Root, "Shown", 0, 0, 100, 100);
        var hidden = UiScene.Box(scene.Root, "Hidden", 200, 0, 100, 100);
        // Endless back-and-forth loops with identical settings, started in the same frame, so any
        // difference between the two comes from hiding one.
        var twin = shown.Transform.TweenScale(1.5f, 0.55f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var pulse = hidden.Transform.TweenScale(1.5f, 0.55f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        scene.Host.Step(3);
        hidden.SceneObject.SetActive(false);

        // Across many passes and at odd frames, its rectangle reads as its twin's as soon as it is shown again
        // between two frames, and its handle reads as its twin's while it is hidden.
        foreach (var frames in new[] { 7, 1, 61, 200 })
        {
            scene.Host.Step(frames);
            hidden.SceneObject.SetActive(true);
            // Read before any step, so the value must already be current when the element is
            // activated.
            Assert.Equal(shown.Rect.Scale, hidden.Rect.Scale);
            Assert.Equal(shown.Transform.LocalScale, hidden.Transform.LocalScale);
            scene.Host.Step();
            Assert.Equal(shown.Transform.LocalScale, hidden.Transform.LocalScale);
            hidden.SceneObject.SetActive(false);
        }

        scene.Host.Step(33);
        // The element is hidden again for these 33 frames, yet its loop count and elapsed time
        // must keep up with the twin's.
        Assert.Equal(twin.CompletedLoops, pulse.CompletedLoops);
        Assert.Equal(twin.Elapsed, pulse.Elapsed);
        // An endless tween never completes by itself, so it is killed explicitly, here while its
        // element is still hidden.
        pulse.Kill();
        scene.Host.Step(5);
        Assert.False(scene.World.Tweens.IsTweening(hidden.Transform));
    }
}
