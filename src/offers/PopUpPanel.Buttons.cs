using CoinLine.Foundation;

namespace CoinLine.Shell;

public sealed partial class PopUpPanel
{
    public OfferButton? incomeOfferButton;
    public OfferButton? autoSpeedOfferButton;
    public OfferButton? speedUpOfferButton;
    public OfferButton? coinOfferButton;
    public OfferButton? doubleKnifeOfferButton;
    public OfferButton? slotOfferButton;

    /// <summary>The button of an offer type; KnifeSpeed and every type without a button of its own share the speed button.</summary>
    public OfferButton? GetTargetOfferButton(MonetizationType type) => type switch
    {
        MonetizationType.AutoTap => autoSpeedOfferButton,
        MonetizationType.DoubleIncome => incomeOfferButton,
        MonetizationType.CoinOffer => coinOfferButton,
        MonetizationType.DoubleKnife => doubleKnifeOfferButton,
        MonetizationType.Slot => slotOfferButton,
        _ => speedUpOfferButton,
    };

    /// <summary>Shows a boost's duration on its button and on its pop-up.</summary>
    public void SetOfferButton(MonetizationType type, int second)
    {
        GetTargetOfferButton(type)?.Initiation(second);
        SetPopUpSecond(type, second);
    }

    public void ShowOfferButton(MonetizationType type) => ShowButton(GetTargetOfferButton(type), true);

    public void HideOfferButton(MonetizationType type) => ShowButton(GetTargetOfferButton(type), false);

    public void StartCountDownButtonOffer(MonetizationType type) => GetTargetOfferButton(type)?.StartCountDown();

    /// <summary>A running boost without a standing button (second knife, full board) shows its button with its countdown.</summary>
    public void SetAndShowAndStartCountDown(MonetizationType type, int second)
    {
        SetOfferButton(type, second);
        StartCountDownButtonOffer(type);
        ShowOfferButton(type);
    }

    /// <summary>After a pop-up closed: the coin offer and the three boosts keep their button on screen.</summary>
    public void CheckOfferButtonState(MonetizationType type)
    {
        switch (type)
        {
            case MonetizationType.CoinOffer:
                SetCoinOfferIndex();
                ShowOfferButton(MonetizationType.CoinOffer);
                break;
            case MonetizationType.AutoTap or MonetizationType.DoubleIncome or MonetizationType.KnifeSpeed:
                ShowOfferButton(type);
                break;
        }
    }

    // Idle, an offer button is an advert claim: without adverts only a running boost's countdown shows.
    private void ShowButton(OfferButton? button, bool shown)
    {
        if (button is null)
        {
            return;
        }

        shown &= button.IsCountingDown || !AdsManager.AdvertsOff(World);
        if (!_prepared)
        {
            button.keepShown = shown;
        }

        button.SceneObject.SetActive(shown);
    }

    /// <summary>Holds the countdowns of the four standing buttons, then tells the offer clocks.</summary>
    public void PauseCountDownOfferButton()
    {
        incomeOfferButton?.PauseCountDown();
        autoSpeedOfferButton?.PauseCountDown();
        speedUpOfferButton?.PauseCountDown();
        coinOfferButton?.PauseCountDown();
        Signals.Paused?.Invoke();
    }

    public void PlayCountDownOfferButton()
    {
        incomeOfferButton?.PlayCountDown();
        autoSpeedOfferButton?.PlayCountDown();
        speedUpOfferButton?.PlayCountDown();
        coinOfferButton?.PlayCountDown();
        Signals.Resumed?.Invoke();
    }
}
