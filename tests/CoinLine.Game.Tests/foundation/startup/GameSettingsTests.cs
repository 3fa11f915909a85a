/*
 * Checks the values a fresh world gets from GameSettings.Current, and that they are shared inside
 * one world but not carried into the next. Several ranges are measured against SceneLayout, so
 * moving the knife or resizing its blade can fail these tests without any setting changing.
 */
using CoinLine.Foundation;
using CoinLine.Platform.Hosting;
using CoinLine.SceneContent;

namespace CoinLine.Game.Tests.Foundation.Startup;

public sealed class GameSettingsTests
{
    [Fact]
    public void BuiltInAssetHoldsUsableValues()
    {
        using var host = new HeadlessHost();
        var settings = GameSettings.Current;

        Assert.Equal(5f, settings.thirdPersonForwardSpeed);
        Assert.Equal(720f, settings.thirdPersonMaxDegreeDelta);
        // The point must lie between 0.2 and 2 units below the knife's peak.
        Assert.InRange(settings.downPoint, SceneLayout.KnifePeakY - 2f, SceneLayout.KnifePeakY - 0.2f);
        Assert.True(settings.playTransactionDuration > 0);
        Assert.True(settings.offlineEarningMultiply > 1);
        Assert.True(settings.perHourWhenOffline > 0);
        Assert.True(settings.stackMultiplyFactor > 0);
        Assert.True(settings.coinButtonHoldRepeatTime > 0f);
        Assert.InRange(settings.coinButtonHoldRepeatTimeDecreaseRatio, 0.01f, 1f);
        Assert.True(settings.coinUpgradeTapAndReleaseTolerance > 0f);
        Assert.True(settings.clampPoses.X < settings.clampPosesMax.X);
        Assert.True(settings.clampPosesMax.X <= SceneLayout.KnifeCentreX + SceneLayout.BladeSize.X * 0.5f, "coins stay within the blade's reach");
        Assert.True(settings.clampPoses.X >= SceneLayout.KnifeCentreX - SceneLayout.BladeSize.X * 0.5f);
        Assert.True(settings.clampPoses.Z < settings.clampPosesMax.Z);
        // Here X and Y are the lower and upper limit of one range, not coordinates of a corner.
        Assert.True(settings.playerTransformClamp.X < settings.playerTransformClamp.Y);
    }

    [Fact]
    public void TheWorldLoadsTheAssetOnceAndEveryAccessSeesIt()
    {
        using (var host = new HeadlessHost())
        {
            GameSettings.Current.downPoint = -50f;
            // The second access sees the write, so both return the same object.
            Assert.Equal(-50f, GameSettings.Current.downPoint);
        }

        using var next = new HeadlessHost();
        Assert.NotEqual(-50f, GameSettings.Current.downPoint);
    }
}
