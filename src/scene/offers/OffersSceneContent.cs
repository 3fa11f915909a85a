using CoinLine.CoinLineArea;
using CoinLine.Offers;
using CoinLine.Platform.Scene;

namespace CoinLine.SceneContent;

/// <summary>
/// The offer scheduler, the offline earnings and the second knife. The scheduler counts from the level's load:
/// the coin line earns from that moment, tapped or not, so offers and interstitials follow play time.
/// </summary>
internal static class OffersSceneContent
{
    public static void Build(World world, KnifeMovement knife)
    {
        var countdown = world.CreateObject(nameof(OfferCountdown)).AddComponent(new OfferCountdown { dontDestroy = false });
        ShellSceneContent.Listen(countdown.SceneObject, ShellChannels.Of(world).Level.onLevelLoad, static () => OfferCountdown.Instance.OnLevelStart());
        world.CreateObject(nameof(OfflineEarningCalculator)).AddComponent(new OfflineEarningCalculator { dontDestroy = false });
        DoubleKnifeBuilder.Build(world, knife);
    }
}
