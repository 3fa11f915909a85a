/*
 * Checks what a throwing component does to the main scene under the two fault policies.
 * BootedMainScene starts the game through the splash with the chosen policy and log, and
 * BrokenEveryFrame supplies a fault on each update. FailFast lets the exception out of the host's
 * step, whereas LogAndContinue counts the faults and keeps the frames running.
 */
using CoinLine.CoinLineArea;
using CoinLine.Platform.Core;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Scene;
using CoinLine.SceneContent;

namespace CoinLine.Game.Tests.SceneContent;

public sealed class GameFaultTests
{
    private sealed class BrokenEveryFrame : Component
    {
        protected override void Update() => throw new InvalidOperationException("broken on purpose");
    }

    /// <summary>
    /// A null log is passed on in the world options as it is; tests that inspect messages supply
    /// their own MemoryLog.
    /// </summary>
    private static HeadlessHost BootedMainScene(FaultPolicy policy, ILog? log = null)
    {
        var host = new HeadlessHost(new WorldOptions { Log = log }, policy);
        Boot.Start(host.World);
        Assert.True(host.Until(() => host.World.Scenes.ActiveScene.Name == "Main", 300));
        return host;
    }

    [Fact]
    public void The_main_scene_builds_every_manager_it_uses_so_nothing_is_created_on_first_use()
    {
        var log = new MemoryLog();
        using var host = BootedMainScene(FaultPolicy.FailFast, log);
        host.RunSeconds(3f);

        Assert.Equal(0, host.World.Faults.Count);
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains("is not in the scene", StringComparison.Ordinal));
    }

    [Fact]
    public void A_component_that_throws_in_the_main_scene_fails_a_headless_scene_test()
    {
        using var host = BootedMainScene(FaultPolicy.FailFast);
        host.World.CreateObject("broken").AddComponent<BrokenEveryFrame>();

        // The step throws a wrapper, so the component's own exception is looked for as the inner
        // one.
        var fault = Assert.Throws<GameFaultException>(() => host.Step());
        Assert.Equal("broken on purpose", fault.InnerException?.Message);
    }

    [Fact]
    public void The_players_host_keeps_playing_past_a_component_that_throws()
    {
        var log = new MemoryLog();
        using var host = BootedMainScene(FaultPolicy.LogAndContinue, log);
        host.World.CreateObject("broken").AddComponent<BrokenEveryFrame>();
        var knife = KnifeMovement.Instance;
        var before = knife.Transform.Position.Y;

        host.RunSeconds(2f);

        Assert.NotEqual(before, knife.Transform.Position.Y);
        // Two seconds at 60 frames a second give 120 updates and so 120 faults, but the log holds
        // a single exception line: repeats are counted without being logged again.
        Assert.Equal(120, host.World.Faults.Count);
        Assert.Single(log.Lines, l => l.Level == LogLevel.Exception);
    }
}
