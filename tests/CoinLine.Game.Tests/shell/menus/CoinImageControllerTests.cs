/*
 * Checks that the rewarded-coin button shows its loading picture until a video is ready, and again
 * after one is requested for display. It also checks that choosing a coin hides the one chosen
 * before. The ads come from AdsRig, and readiness arrives as its host is stepped.
 */
using CoinLine.Game.Tests.Foundation.Ads;
using CoinLine.Platform.Ads;
using CoinLine.Platform.Scene;
using CoinLine.Shell;

namespace CoinLine.Game.Tests.Shell;

public sealed class CoinImageControllerTests
{
    [Fact]
    public void ThePictureShowsLoadingFromEachRequestUntilAVideoIsReadyAndOneCoinAtATime()
    {
        using var rig = new AdsRig(AdNetworkMode.Instant);
        var button = rig.World.CreateObject("RewardedCoinButton");
        var controller = button.AddComponent<CoinImageController>();
        controller.adLoadingImage = rig.World.CreateObject("Loading", button.Transform);
        controller.adLoadedImage = rig.World.CreateObject("Loaded", button.Transform);
        controller.coins = [.. Enumerable.Range(0, 3).Select(i => (SceneObject?)rig.World.CreateObject("Coin" + i, button.Transform))];
        rig.Host.Step();
        Assert.True(controller.adLoadingImage.ActiveSelf);
        Assert.False(controller.adLoadedImage.ActiveSelf);

        // Showing an ad uses up the loaded one, so the loading picture must be back at once,
        // before any step.
        AdsRig.Ads.DisplayRewardedAd(_ => { });
        Assert.True(controller.adLoadingImage.ActiveSelf);
        Assert.True(rig.Host.Until(() => controller.adLoadedImage.ActiveSelf, 10));
        Assert.False(controller.adLoadingImage.ActiveSelf);

        // Two choices in a row prove that the second switches the first one off; a single call
        // could not show that.
        controller.SetIndex(2);
        controller.SetIndex(1);
        Assert.Equal([false, true, false], controller.coins.Select(c => c!.ActiveSelf));
    }
}
