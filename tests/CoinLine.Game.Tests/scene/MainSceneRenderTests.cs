using CoinLine.CoinLineArea;
using CoinLine.Platform.Rendering;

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
        var onScreen = camera.WorldToScreenPoint(KnifeMovement.Instance.Transform.Position);
        Assert.InRange(onScreen.X, 0f, 540f);
        Assert.InRange(onScreen.Y, 0f, 960f);
        Assert.True(onScreen.Z > 0f);

        host.Tap(default);
        host.Step(10);
        Assert.True(recorder.Contains("trail", "Trail"));
        Assert.All(KnifeMovement.Instance.trailsParent, t => Assert.Equal(KnifeMovement.Instance.LifeTime, t.TrailTime));
    }
}
