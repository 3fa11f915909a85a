/*
 * Checks the offer panel: queueing of pop-ups, the pause it puts on the knife, the coin offer's
 * waiting time and the texts of the offline pop-up. The first two tests open pop-ups through the
 * static PopUpPanel.Show and answer them through the rig, which must first report the pop-up as
 * pressable. The last one fills the offline fields directly with SetOfflineIncome and opens
 * nothing.
 */
using CoinLine.CoinLineArea;
using CoinLine.Foundation;
using CoinLine.Offers;
using CoinLine.Platform.Ads;
using CoinLine.Shell;

namespace CoinLine.Game.Tests.Offers;

public sealed class PopUpPanelTests
{
    [Fact]
    public void A_pop_up_asked_for_while_another_is_open_waits_and_the_knife_stays_still_until_the_last_one_closes()
    {
        using var rig = OffersRig.Create(AdNetworkMode.Failing);
        rig.Host.RunSeconds(2f);
        PopUpPanel.Show(MonetizationType.Lottery);
        PopUpPanel.Show(MonetizationType.CoinOffer);
        // The second request only joins the queue: it is counted as waiting, and no shown event is
        // logged for it yet.
        Assert.Equal((true, MonetizationType.Lottery, 1), (rig.Panel.IsOpen, rig.Panel.OpenType, rig.Panel.WaitingCount));
        Assert.Equal(["Lottery"], rig.Events("offer_shown_event"));

        // Taps during the fade do nothing.
        rig.Host.RunSeconds(1f);
        rig.Decline();
        Assert.Equal(MonetizationType.Lottery, rig.Panel.OpenType);

        var knife = KnifeMovement.Instance.Transform;
        Assert.True(rig.UntilPressable(MonetizationType.Lottery, 1f));
        // Measured while the pop-up is open; the same height a second later, under the next
        // pop-up, proves that the knife did not move between the two.
        var height = knife.Position.Y;
        rig.Decline();
        // The waiting pop-up opens within the decline itself, with no frame in between, so the
        // knife gets no chance to move.
        Assert.Equal((true, MonetizationType.CoinOffer), (rig.Panel.IsOpen, rig.Panel.OpenType));
        Assert.Equal(["Lottery", "CoinOffer"], rig.Events("offer_shown_event"));
        rig.Host.RunSeconds(1f);
        Assert.Equal(height, knife.Position.Y);

        Assert.True(rig.UntilPressable(MonetizationType.CoinOffer, 1f));
        rig.Decline();
        Assert.False(rig.Panel.IsOpen);
        // With the queue empty the knife is released, and 1.5 seconds are enough for its height to
        // change.
        rig.Host.RunSeconds(1.5f);
        Assert.NotEqual(height, knife.Position.Y);
        Assert.Equal(["Lottery", "CoinOffer"], rig.Events("offer_declined_event"));
        Assert.Equal((2, 2, 0), (OfferTally.Of(rig.World).TotalShown, OfferTally.Of(rig.World).TotalDeclined, OfferTally.Of(rig.World).TotalClaimed));
    }

    [Fact]
    public void Claiming_the_coin_offer_hides_its_button_until_the_wait_is_over()
    {
        using var rig = OffersRig.Create();
        rig.Host.RunSeconds(5f);
        PopUpPanel.Show(MonetizationType.CoinOffer);
        Assert.True(rig.UntilPressable(MonetizationType.CoinOffer, 2f));
        rig.Claim();
        // The claim starts an advert, and its reward is only looked for after these frames.
        rig.Host.Step(5);

        var button = rig.Panel.coinOfferButton!.SceneObject;
        Assert.False(button.ActiveSelf);
        Assert.Equal(["one_more_coin_rewarded_event"], rig.Events("rw_successful"));
        // The button is still hidden 179 seconds after those frames and back 1.5 seconds later,
        // which places the end of the wait at about 180 seconds.
        rig.Host.RunSeconds(179f);
        Assert.False(button.ActiveSelf);
        rig.Host.RunSeconds(1.5f);
        Assert.True(button.ActiveSelf);
    }

    /// <summary>
    /// The extra is three times the base and the total four times: 360 gives 1080, shown as 1.1K,
    /// and 1440, shown as 1.4K. The hour text drops the fraction, so 5.7 hours reads 5h, while the
    /// away text turns the 0.7 into 42 minutes.
    /// </summary>
    [Theory]
    [InlineData(250, 5.7f, "GET ONLY250", "5h / 10h", "750", "1.0K", "You were away 5 h 42 min")]
    [InlineData(360, 3f, "GET ONLY360", "3h / 10h", "1.1K", "1.4K", "You were away 3 h")]
    [InlineData(6600005, 5.5f, "GET ONLY6.6M", "5h / 10h", "19.8M", "26.4M", "You were away 5 h 30 min")]
    public void The_offline_pop_up_shows_the_base_the_hours_against_ten_and_the_advert_s_extra(
        int income, float hours, string price, string hourText, string extra, string total, string away)
    {
        using var rig = OffersRig.Create(AdNetworkMode.Failing);
        rig.Panel.SetOfflineIncome(income, hours);

        Assert.Equal(price, rig.Panel.offlineIncomePriceText!.Text);
        Assert.Equal(hourText, rig.Panel.hourText!.Text);
        // The slider covers three to ten hours: 3 hours leave it empty, 5.7 fill it to about 0.386
        // and 10 would fill it.
        Assert.Equal((hours - 3f) / 7f, rig.Panel.hourSliderImage!.FillAmount, 4);
        Assert.Equal(extra, rig.Panel.offlineIncomeMultiplyPriceText!.Text);
        Assert.Equal(total, rig.Panel.offlineIncomeTotalText!.Text);
        Assert.Equal(away, rig.Panel.awayText!.Text);
    }
}
