/*
 * Times the two income boosts and turns claimed offers into rewarded adverts. The claim event
 * reaches OnIncomeClaimed, an advert is requested, and its callback begins a run only when told it
 * was watched. Each run pairs a BoostCycle, which keeps the time, with a flag that Income reads to
 * double a payment, so the two must change together. StartBoosts, StepBoosts and StopBoosts are
 * called from Start, LateUpdate and OnDestroy of the same class.
 */
using CoinLine.Config;
using CoinLine.Foundation;
using CoinLine.MergeBoard;
using CoinLine.Offers;
using CoinLine.Platform.Core;
using CoinLine.Platform.Persistence;
using CoinLine.Shell;

namespace CoinLine.CoinLineArea;

public sealed partial class DiamondController
{
    public const string DoubleIncomeEventName = "double_income_rewarded_event";
    public const string FullSlotDoubleIncomeEventName = "full_slot_double_income_event";
    public const string FullSlotCoinUpgradeEventName = "full_slot_coin_upgrade_event";

    /// <summary>The next (or running) double-income run's seconds, shown on its offer button.</summary>
    public int doubleIncomeTime;

    /// <summary>The next (or running) full-board run's seconds.</summary>
    public int allFilledEarningTime;

    private readonly BoostCycle _doubleIncome = new();
    private readonly BoostCycle _allFilledEarning = new();
    private Action<MonetizationType>? _onIncomeClaimed;
    private Action<bool>? _onDoubleIncomeAdvert;
    private Action<bool>? _onFullSlotIncomeAdvert;
    private Action<bool>? _onFullSlotUpgradeAdvert;

    internal BoostCycle DoubleIncomeCycle => _doubleIncome;

    internal BoostCycle AllFilledEarningCycle => _allFilledEarning;

    /// <summary>The double-income claim: a rewarded advert, then the run.</summary>
    public void DoubleIncome(MonetizationType type)
    {
        if (type != MonetizationType.DoubleIncome)
        {
            return;
        }

        // Nothing is doubled yet: the flag and the cycle change only in the callback, which
        // StartBoosts assigns before it subscribes to claims.
        AdsManager.Instance.DisplayRewardedAd(DoubleIncomeEventName, AdRewards.DoubleIncome, _onDoubleIncomeAdvert!);
    }

    /// <summary>The full-board claim: by the configured kind, doubled income for a while or every smallest coin raised.</summary>
    public void OnAllSlotFillDoubleIncome(MonetizationType type)
    {
        if (type != MonetizationType.Slot)
        {
            return;
        }

        // Kind 0 leads to a timed run, kind 1 to a single coin upgrade without one; with another
        // value the claim requests no advert.
        switch (RemoteVariableManager.Instance.fullSlotRwType)
        {
            case 0:
                AdsManager.Instance.DisplayRewardedAd(FullSlotDoubleIncomeEventName, AdRewards.DoubleIncome, _onFullSlotIncomeAdvert!);
                break;
            case 1:
                AdsManager.Instance.DisplayRewardedAd(FullSlotCoinUpgradeEventName, AdRewards.CoinsUp, _onFullSlotUpgradeAdvert!);
                break;
        }
    }

    /// <summary>
    /// Called only after a watched advert. Runs resumed from the save bypass it, so a restart does
    /// not count the same boost twice.
    /// </summary>
    private void Rewarded(MonetizationType type)
    {
        OfferTally.Of(World).CountBoost(type);
        AdsManager.Instance.RewardedSuccessEvent();
    }

    /// <summary>
    /// The cycle must already be begun or resumed, because the countdown is read from it and not
    /// from the argument. With 12.4 seconds in both, the field gets 12 and the button 13: rounding
    /// up keeps a started second on display.
    /// </summary>
    private void BeginDoubleIncome(float seconds)
    {
        _isDoubleIncomeEarning = true;
        doubleIncomeTime = (int)seconds;
        var left = (int)MathF.Ceiling(_doubleIncome.Remaining);
        var panel = PopUpPanel.Current;
        panel?.SetOfferButton(MonetizationType.DoubleIncome, left);
        panel?.StartCountDownButtonOffer(MonetizationType.DoubleIncome);
        panel?.ShowOfferButton(MonetizationType.DoubleIncome);
        if (CylinderSetter.HasInstance)
        {
            CylinderSetter.Instance.OnFullFill(left);
        }
    }

    private void BeginAllFilledEarning(float seconds)
    {
        _isAllFilledEarning = true;
        allFilledEarningTime = (int)seconds;
        // Paired with PlayDoubleIncome in StepBoosts, which lets the offer countdown go on once
        // this run ends.
        if (OfferCountdown.HasInstance)
        {
            OfferCountdown.Instance.PauseDoubleIncome();
        }

        var left = (int)MathF.Ceiling(_allFilledEarning.Remaining);
        if (CylinderSetter.HasInstance)
        {
            CylinderSetter.Instance.OnFullFill(left);
        }

        PopUpPanel.Current?.SetAndShowAndStartCountDown(MonetizationType.Slot, left);
    }

    partial void StartBoosts()
    {
        // Empty entries in the configured list match neither branch and are passed over.
        foreach (var offer in RemoteVariableManager.Instance.rewardedPopUpPeriodAndWaitingDuration.offers)
        {
            if (offer?.monetizationType == MonetizationType.Slot)
            {
                TakeDurations(_allFilledEarning, offer);
            }
            else if (offer?.monetizationType == MonetizationType.DoubleIncome)
            {
                TakeDurations(_doubleIncome, offer);
            }
        }

        // Until a run begins, the fields and buttons show the length of the next one; a resumed
        // run below overwrites them, so this has to come first.
        doubleIncomeTime = _doubleIncome.CurrentDuration;
        allFilledEarningTime = _allFilledEarning.CurrentDuration;
        PopUpPanel.Current?.SetOfferButton(MonetizationType.DoubleIncome, doubleIncomeTime);
        PopUpPanel.Current?.SetOfferButton(MonetizationType.Slot, allFilledEarningTime);

        var boosts = RunningBoosts.Of(World);
        boosts.Register(MonetizationType.DoubleIncome, _doubleIncome);
        boosts.Register(MonetizationType.Slot, _allFilledEarning);
        var store = World.Services.TryGet<ISaveFileStore>();
        var incomeLeft = boosts.TakeSaved(store, MonetizationType.DoubleIncome);
        if (incomeLeft > 0f)
        {
            // Resume comes before BeginDoubleIncome, which reads the remaining time back from the
            // cycle.
            _doubleIncome.Resume(incomeLeft);
            BeginDoubleIncome(incomeLeft);
        }

        // Handled after double income: when both were saved, the pause and the full-board time are
        // applied last and stand.
        var slotLeft = boosts.TakeSaved(store, MonetizationType.Slot);
        if (slotLeft > 0f)
        {
            _allFilledEarning.Resume(slotLeft);
            BeginAllFilledEarning(slotLeft);
        }

        // The advert callbacks are set before the subscription, so a claim arriving through the
        // event finds them ready.
        _onDoubleIncomeAdvert = OnDoubleIncomeAdvert;
        _onFullSlotIncomeAdvert = OnFullSlotIncomeAdvert;
        _onFullSlotUpgradeAdvert = OnFullSlotUpgradeAdvert;
        _onIncomeClaimed ??= OnIncomeClaimed;
        MonetizationManager.OnMonetizationEvent += _onIncomeClaimed;
    }

    partial void StopBoosts() => MonetizationManager.OnMonetizationEvent -= _onIncomeClaimed;

    // Double income holds while a pop-up stands open, as its button's countdown does; the full-board run does not.
    partial void StepBoosts()
    {
        var dt = Time.DeltaTime;
        // The order of the conditions holds the time: with a pop-up open, Step is not called at
        // all. Without a panel the pattern does not match, so the run counts down as usual.
        if (PopUpPanel.Current is not { IsOpen: true } && _doubleIncome.Step(dt))
        {
            _isDoubleIncomeEarning = false;
            // The field goes back to the length of the next run; unlike the full-board button,
            // this one is not hidden.
            doubleIncomeTime = _doubleIncome.CurrentDuration;
            PopUpPanel.Current?.SetOfferButton(MonetizationType.DoubleIncome, doubleIncomeTime);
        }

        if (_allFilledEarning.Step(dt))
        {
            _isAllFilledEarning = false;
            if (OfferCountdown.HasInstance)
            {
                OfferCountdown.Instance.PlayDoubleIncome();
            }

            allFilledEarningTime = _allFilledEarning.CurrentDuration;

            // The full-board button only stands while its run lasts.
            PopUpPanel.Current?.SetOfferButton(MonetizationType.Slot, allFilledEarningTime);
            PopUpPanel.Current?.HideOfferButton(MonetizationType.Slot);
        }
    }

    private void OnDoubleIncomeAdvert(bool watched)
    {
        if (watched)
        {
            // Begin runs first as the argument, so the cycle already holds its new time when the
            // method reads it.
            BeginDoubleIncome(_doubleIncome.Begin());
            Rewarded(MonetizationType.DoubleIncome);
        }
    }

    private void OnFullSlotIncomeAdvert(bool watched)
    {
        if (watched)
        {
            BeginAllFilledEarning(_allFilledEarning.Begin());
            Rewarded(MonetizationType.Slot);
        }
    }

    private void OnFullSlotUpgradeAdvert(bool watched)
    {
        // Without a slot grid there are no coins to raise, so the reward is neither counted nor
        // reported.
        if (watched && SlotGridGenerator.HasInstance)
        {
            SlotGridGenerator.Instance.coinWrapperSpawner?.OnFullFill();
            Rewarded(MonetizationType.Slot);
        }
    }

    private void OnIncomeClaimed(MonetizationType type)
    {
        // Both methods get every claim and each filters by its own type, so at most one acts.
        DoubleIncome(type);
        OnAllSlotFillDoubleIncome(type);
    }

    private void TakeDurations(BoostCycle cycle, Offer offer)
    {
        // Unusable durations only log a warning; start-up continues with the other offers.
        if (!cycle.SetDurations(offer.waitingDurations))
        {
            World.Log.Write(LogLevel.Warning, $"DiamondController: the {offer.monetizationType} offer has no positive running time; its boost does nothing.");
        }
    }
}
