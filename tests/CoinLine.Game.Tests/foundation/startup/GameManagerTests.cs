/*
 * Runs GameManager alone in a headless world and checks its play-time clock, its pausing through
 * the world's time scale, and the auto-tap hand. Each test builds its own host. Those that step
 * frames first allow RemoteVariableManager to be created on demand, because the scene holds only
 * the GameManager.
 */
using CoinLine.Foundation;
using CoinLine.Platform.Hosting;

namespace CoinLine.Game.Tests.Foundation.Startup;

public sealed class GameManagerTests
{
    [Fact]
    public void PlayTimeCountsMinutesFromTheFirstFrame()
    {
        using var host = new HeadlessHost();
        CreatedOnFirstUse.Allow<CoinLine.Config.RemoteVariableManager>(host.World);
        var game = host.World.CreateObject("GameManager").AddComponent<GameManager>();
        host.Step();
        // Play time is in minutes, so 0.001 leaves room for 0.06 seconds.
        Assert.InRange(game.GetPlayTime(), 0f, 0.001f);

        host.RunSeconds(90f);

        Assert.Equal(1.5f, game.GetPlayTime(), 2);
        Assert.Equal(60, host.World.Time.TargetFrameRate);
        Assert.True(game.IsInvoking(nameof(GameManager.ShowPopUp)));
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.5f, false)]
    [InlineData(0.0001f, false)]
    [InlineData(1f, false)]
    public void IsPausedOnlyAtTimeScaleZero(float timeScale, bool paused)
    {
        using var host = new HeadlessHost();
        var game = host.World.CreateObject("GameManager").AddComponent<GameManager>();
        // No frame runs after this, so IsPaused has to read the live scale.
        host.World.Time.TimeScale = timeScale;
        Assert.Equal(paused, game.IsPaused());
    }

    [Fact]
    public void ResumeReturnsToTheTimeScaleReadBeforeTheFirstFrame()
    {
        using var host = new HeadlessHost();
        // Set before the first frame, so resuming must restore 0.5 and not a fixed 1.
        host.World.Time.TimeScale = 0.5f;
        CreatedOnFirstUse.Allow<CoinLine.Config.RemoteVariableManager>(host.World);
        var game = host.World.CreateObject("GameManager").AddComponent<GameManager>();
        host.Step();

        game.PauseGame();
        Assert.True(game.IsPaused());
        game.ResumeGame();

        Assert.Equal(0.5f, host.World.Time.TimeScale);
    }

    [Fact]
    public void AutoTapHandFollowsShowAndHide()
    {
        using var host = new HeadlessHost();
        // Instance creates the manager here. Without an allowance a step would throw, so this test
        // runs none.
        var game = GameManager.Instance;
        game.autoTapHand = host.World.CreateObject("Hand");
        game.HideAutoTapFeedback();
        Assert.False(game.autoTapHand.ActiveSelf);
        game.ShowAutoTapFeedback();
        Assert.True(game.autoTapHand.ActiveSelf);
    }
}
