/*
 * Opens the KnifeSpeed pop-up in front of an autoplayer and checks how it answers: claimed with
 * instant adverts, declined when told to take none. The outcome is read from the panel, the offer
 * tally, the player's history and the knife's boost.
 */
using CoinLine.Autoplay;
using CoinLine.CoinLineArea;
using CoinLine.Foundation;
using CoinLine.Game.Tests.Offers;
using CoinLine.Offers;
using CoinLine.Platform.Ads;
using CoinLine.Shell;

namespace CoinLine.Game.Tests.Autoplay;

public sealed class AutoPlayerPopUpTests
{
    [Theory]
    [InlineData(AdNetworkMode.Instant, true)]
    [InlineData(AdNetworkMode.Failing, false)]
    public void It_claims_an_open_pop_up_when_it_takes_adverts_and_declines_it_otherwise(AdNetworkMode adverts, bool takeAdverts)
    {
        using var rig = OffersRig.Create(adverts);
        var player = AutoplaySetup.Attach(rig.World, rig.Host.Input, new AutoplayOptions { TakeAdverts = takeAdverts });
        rig.Host.RunSeconds(5f);
        PopUpPanel.Show(MonetizationType.KnifeSpeed);

        // Stops 0.1 s short of the fade's end to show that the player leaves the panel open until
        // then; the next second takes it past the fade.
        rig.Host.RunSeconds(PopUpPanel.FadeSeconds - 0.1f);
        Assert.True(rig.Panel.IsOpen);
        rig.Host.RunSeconds(1f);

        Assert.False(rig.Panel.IsOpen);
        var tally = OfferTally.Of(rig.World);
        Assert.Equal((takeAdverts ? 1 : 0, takeAdverts ? 0 : 1), (tally.Claimed(MonetizationType.KnifeSpeed), tally.Declined(MonetizationType.KnifeSpeed)));
        Assert.Contains((takeAdverts ? "claim " : "decline ") + "KnifeSpeed", player.History);
        Assert.Equal(takeAdverts, KnifeMovement.Instance.IsSpeedBoost);
    }
}
