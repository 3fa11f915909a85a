/*
 * Covers the asynchronous scene load twice: once through the callback of LoadAsyncManager, and
 * once through the whole boot, where a splash shows progress until the main scene replaces it. The
 * first test collects each callback as a Report and checks the sequence afterwards. The second
 * steps the boot in stages and looks at the splash, the drawn frame and finally the loaded scene.
 */
using CoinLine.CoinLineArea;
using CoinLine.Foundation;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Ui;
using CoinLine.Platform.Scene;
using CoinLine.SceneContent;

namespace CoinLine.Game.Tests.Foundation.Startup;

public sealed class LoadAsyncManagerTests
{
    /// <summary>
    /// One callback call, stamped with the frame it arrived in.
    /// </summary>
    private sealed record Report(int Frame, float Progress, bool IsDone, Scene? Scene);

    [Fact]
    public void LoadReportsEveryFrameThenOnceWhenTheSceneIsActive()
    {
        using var host = new HeadlessHost();
        Boot.Register(host.World);
        CreatedOnFirstUse.Allow<LoadAsyncManager>(host.World);
        var reports = new List<Report>();
        LoadAsyncManager.Instance.LoadSceneAsync(Boot.MainSceneIndex,
            (progress, done, scene) => reports.Add(new Report(host.World.Time.FrameCount, progress, done, scene)));

        Assert.True(host.Until(() => reports.Exists(r => r.IsDone), 600));
        // Ten extra frames give a repeated final report time to appear; it would land among the
        // waiting reports and fail their IsDone check.
        host.Step(10);

        var waiting = reports.GetRange(0, reports.Count - 1);
        var last = reports[^1];
        Assert.True(waiting.Count >= 50, $"only {waiting.Count} progress reports");
        Assert.All(waiting, r => Assert.False(r.IsDone));
        Assert.All(waiting, r => Assert.Null(r.Scene));
        for (var i = 1; i < waiting.Count; i++)
        {
            // Consecutive frame numbers rule out both skipped frames and two reports in one frame.
            Assert.Equal(waiting[i - 1].Frame + 1, waiting[i].Frame);
            Assert.True(waiting[i].Progress >= waiting[i - 1].Progress);
        }

        Assert.True(last.IsDone);
        Assert.Equal(1f, last.Progress);
        Assert.Equal("Main", last.Scene?.Name);
        // Progress stays at or below 0.9 while loading; 1 comes only with the final report.
        Assert.InRange(waiting[^1].Progress, 0.5f, 0.9f);
    }

    [Fact]
    public void BootShowsTheSplashThenTheMainSceneWithTheKnife()
    {
        using var host = new HeadlessHost();
        Boot.Start(host.World);
        var splash = host.World.FindObjectOfType<Splash>();
        Assert.NotNull(splash);

        var recorder = new RecordingRenderer();
        recorder.AddSource(new UiRecordSource());
        host.Host.Renderer = recorder;
        var bar = splash.progressImage!;

        host.Step(30);
        Assert.InRange(splash.ReportedProgress, 0.1f, 0.9f);
        // The bar trails the reported progress and must not overtake it.
        Assert.InRange(bar.FillAmount, 0.05f, splash.ReportedProgress);
        Assert.Contains(recorder.LastFrame, r => r.Text.StartsWith("label \"CoinLine\"", StringComparison.Ordinal));
        Assert.Contains(recorder.LastFrame, r => r.Text.StartsWith("image fill", StringComparison.Ordinal));
        Assert.False(KnifeMovement.HasInstance);

        host.Step(20);
        Assert.True(bar.FillAmount > 0.5f);

        Assert.True(host.Until(() => host.World.FindObjectOfType<KnifeMovement>() is not null, 300));
        Assert.True(splash.IsDestroyed);
        Assert.Equal("Main", host.World.Scenes.ActiveScene.Name);
        // The manager sits in the kept scene, which is why it outlives the switch from splash to
        // main.
        Assert.Same(host.World.Scenes.KeptScene, LoadAsyncManager.Instance.SceneObject.Scene);
        Assert.NotNull(host.World.Cameras.Main);
    }
}
