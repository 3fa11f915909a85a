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
        scene.MoveTo(50, 50);

        scene.Host.RunSeconds(0.5f);
        Assert.InRange(ring.FillAmount, 0.45f, 0.52f);
        Assert.Equal(Color.Red, ring.Color);
        Assert.True(scene.Ui.IsPointerOverElement);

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
        panel.Rect.TweenAnchoredPosition(new Vector2(200, 0), 1f);
        panel.TweenAlpha(0f, 1f);
        scene.Host.Step(5);
        Assert.True(scene.World.Tweens.IsTweening(panel));
        scene.World.Destroy(panel.SceneObject);
        scene.Host.Step(2);
        Assert.False(scene.World.Tweens.IsTweening(panel));
        Assert.False(scene.World.Tweens.IsTweening(panel.Rect));
    }
}
