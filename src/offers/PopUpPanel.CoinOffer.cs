using CoinLine.Config;
using CoinLine.Foundation;
using CoinLine.MergeBoard.ConditionalItems;
using CoinLine.Offers;

namespace CoinLine.Shell;

public sealed partial class PopUpPanel
{
    /// <summary>The coin-offer button may be visible (it is not waiting after a claim).</summary>
    public bool coinOfferShowable;

    // A stepped clock, not a timed sequence: a claim starts the wait without allocating.
    private readonly OfferClock _disableCoroutine = new();
    private bool _canPress;
    private Action<MonetizationType>? _disableTimer;
    private Action? _onPointChange;

    /// <summary>A claimed coin offer hides its button for the configured wait, then shows it with the coin of the day.</summary>
    public void DisableTimer(MonetizationType type)
    {
        if (type != MonetizationType.CoinOffer)
        {
            return;
        }

        KillAndHideTimer();
        _disableCoroutine.Start(RemoteVariableManager.Instance.coinOfferButtonWaitingDuration);
    }

    public void KillAndHideTimer()
    {
        StopWaiting();
        HideOfferButton(MonetizationType.CoinOffer);
        coinOfferShowable = false;
    }

    /// <summary>Shows the coin-offer button at once; the board calls it where the pop-up may show only once and already has.</summary>
    public void KillAndDisableTimer()
    {
        StopWaiting();
        SetCoinOfferIndex();
        ShowOfferButton(MonetizationType.CoinOffer);
    }

    /// <summary>An add-coin upgrade: the coin-offer button takes taps only while the board has room.</summary>
    public void OnPointChange()
    {
        _canPress = ConditionAddCoin.Instance.CheckCondition();
        coinOfferButton?.CanPress(_canPress);
    }

    /// <summary>Subscribes its two handlers; the panel's child list is not needed here.</summary>
    protected override void Initialize()
    {
        FollowSignals(subscribe: true);
        // The price label gets its characters' room now, not when the lottery first shows deep into a session.
        SetLotteryPrice(0f);
    }

    private void FollowSignals(bool subscribe)
    {
        _disableTimer ??= DisableTimer;
        _onPointChange ??= OnPointChange;
        if (subscribe)
        {
            MonetizationManager.OnMonetizationEvent += _disableTimer;
            IncrementalEventController.OnAddCoin += _onPointChange;
        }
        else
        {
            MonetizationManager.OnMonetizationEvent -= _disableTimer;
            IncrementalEventController.OnAddCoin -= _onPointChange;
        }
    }

    private void StepCoinOfferWait()
    {
        if (_disableCoroutine.Step(Time.DeltaTime))
        {
            WaitAndDisable();
        }
    }

    private void StopWaiting() => _disableCoroutine.Stop();

    private void WaitAndDisable()
    {
        // Showable first: the button checks it as it is shown.
        coinOfferShowable = true;
        SetCoinOfferIndex();
        ShowOfferButton(MonetizationType.CoinOffer);
    }
}
