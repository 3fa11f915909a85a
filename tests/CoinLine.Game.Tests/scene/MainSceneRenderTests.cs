/*
 * Records what the main scene draws to check that the knife is visible and that its trails appear
 * only after a tap. The recorder replaces the host's renderer before the frames run, so Find and
 * Contains search what those frames drew.
 */
using CoinLine.CoinLineArea;
using System.Numerics;
using CoinLine.Platform.Rendering;
using CoinLine.SceneContent;

namespace CoinLine.Game.Tests.SceneContent;

public sealed class MainSceneRenderTests
{
    [Fact]
    public void TheCameraSeesTheBladeAndATapDrawsItsTrails()
    {
        using var host = MainSceneHost.Create();
        var recorder = new RecordingRenderer();
        host.Host.Renderer = recorder;
        host.RunSeconds(1.5f);

        var blade = recorder.Find("mesh", "Blade");
        Assert.NotNull(blade);
        Assert.Contains("Box", blade.Value.Text, StringComparison.Ordinal);
        Assert.True(recorder.Contains("mesh", "Handle"));
        Assert.False(recorder.Contains("trail", "Trail"));

        var camera = host.World.Cameras.Main!;
        var knife = KnifeMovement.Instance.Transform;
        var handle = knife.Find("Handle")!;
        // The two ends checked are the blade's height over the first board column and the outer
        // end of the handle, half a unit along its local X. Both must project in front of the
        // camera and inside the 540 by 960 screen, with a 10 pixel margin at the sides.
        var overFirstColumn = new Vector3(BoardLayout.Origin.X, knife.Position.Y, knife.Position.Z);
        foreach (var end in new[] { overFirstColumn, handle.TransformPoint(new Vector3(0.5f, 0f, 0f)) })
        {
            var onScreen = camera.WorldToScreenPoint(end);
            Assert.InRange(onScreen.X, 10f, 530f);
            Assert.InRange(onScreen.Y, 0f, 960f);
            Assert.True(onScreen.Z > 0f);
        }

        host.Tap(default);
        host.Step(10);
        Assert.True(recorder.Contains("trail", "Trail"));
        Assert.All(KnifeMovement.Instance.trailsParent, t => Assert.Equal(KnifeMovement.Instance.LifeTime, t.TrailTime));
    }
}
