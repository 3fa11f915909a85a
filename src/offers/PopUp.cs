using CoinLine.Foundation;
using CoinLine.Offers;
using CoinLine.Platform.Scene;

namespace CoinLine.Shell;

/// <summary>Answers a pop-up's claim and decline buttons; both do nothing until the pop-up has faded in.</summary>
public sealed class PopUp : Component
{
    public MonetizationType monetizationType;

    /// <summary>The claim: counted and signalled first (its handler requests the advert), then the pop-up closes.</summary>
    public void RewardButton()
    {
        if (PopUpPanel.Current is not { IsPressable: true } panel)
        {
            return;
        }

        OfferTally.Of(World).CountClaimed(monetizationType);
        MonetizationManager.Instance.ThrowRelatedEvent(monetizationType);
        panel.OnHidePopUp(monetizationType, false);
    }

    public void NoThanksButton()
    {
        if (PopUpPanel.Current is not { IsPressable: true } panel)
        {
            return;
        }

        panel.OnHidePopUp(monetizationType, true);
    }
}
