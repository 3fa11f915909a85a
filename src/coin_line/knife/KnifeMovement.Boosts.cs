/*
 * Runs the knife's two timed boosts, auto-tap and knife speed, each counted by its own BoostCycle.
 * A claim arrives through MonetizationManager's event, plays a rewarded advert and, once that was
 * watched, starts the cycle and raises the flag that LateUpdate or BoostFactor reads. StartBoosts
 * must run after Start has set the full speed, because a saved run resumes there and copies it.
 * StepBoosts then counts both cycles down at the head of each LateUpdate, before the knife turns
 * and moves, and undoes a boost when its cycle ends.
 */
using CoinLine.Config;
using CoinLine.Foundation;
using CoinLine.Offers;
using CoinLine.Platform.Core;
using CoinLine.Platform.Persistence;
using CoinLine.Shell;

namespace CoinLine.CoinLineArea;

public sealed partial class KnifeMovement
{
    public const string AutoClickEventName = "auto_click_event";
    public const string KnifeSpeedEventName = "knife_speed_event";

    /// <summary>The next (or running) auto-tap run's seconds, shown on its offer button.</summary>
    public int autoClickDuration;

    /// <summary>The next (or running) knife-speed run's seconds.</summary>
    public int knifeSpeedDuration;

    private readonly BoostCycle _autoClick = new();
    private readonly BoostCycle _knifeSpeed = new();
    private Action<MonetizationType>? _onBoostClaimed;
    private Action<bool>? _onAutoClickAdvert;
    private Action<bool>? _onSpeedBoostAdvert;

    internal BoostCycle AutoClickCycle => _autoClick;

    internal BoostCycle KnifeSpeedCycle => _knifeSpeed;

    /// <summary>The auto-tap claim: a rewarded advert, then the run.</summary>
    public void OnAutoClick(MonetizationType type)
    {
        if (type != MonetizationType.AutoTap)
        {
            return;
        }

        AdsManager.Instance.DisplayRewardedAd(AutoClickEventName, AdRewards.AutoTap, _onAutoClickAdvert!);
    }

    public void OnSpeedBoost(MonetizationType type)
    {
        if (type != MonetizationType.KnifeSpeed)
        {
            return;
        }

        AdsManager.Instance.DisplayRewardedAd(KnifeSpeedEventName, AdRewards.KnifeSpeed, _onSpeedBoostAdvert!);
    }

    /// <summary>
    /// Both advert callbacks end here. An advert that was not watched changes nothing, so the offer
    /// can be claimed again.
    /// </summary>
    private void Rewarded(bool watched, MonetizationType type)
    {
        if (!watched)
        {
            return;
        }

        if (type == MonetizationType.AutoTap)
        {
            // The argument is evaluated first, so the cycle is already running when BeginAutoClick
            // reads its Remaining.
            BeginAutoClick(_autoClick.Begin());
        }
        else
        {
            BeginSpeedBoost(_knifeSpeed.Begin());
        }

        // Only claimed runs are tallied and reported; a resumed run enters through BeginAutoClick
        // or BeginSpeedBoost directly and skips this.
        OfferTally.Of(World).CountBoost(type);
        AdsManager.Instance.RewardedSuccessEvent();
    }

    private void BeginAutoClick(float seconds)
    {
        // With this flag up, LateUpdate returns before ReadTaps and the clamp, so the speed set
        // next is not pulled back: at a full speed of 0.2 it stays 0.2 until StepBoosts drops it
        // to 0.1.
        _isAutoClick = true;
        _speed = _boostedSpeed;
        autoClickDuration = (int)seconds;
        var panel = PopUpPanel.Current;
        // The button rounds up while the field above truncates: with 12.4 seconds left the field
        // holds 12 and the button shows 13.
        panel?.SetOfferButton(MonetizationType.AutoTap, (int)MathF.Ceiling(_autoClick.Remaining));
        panel?.StartCountDownButtonOffer(MonetizationType.AutoTap);
        panel?.ShowOfferButton(MonetizationType.AutoTap);
        GameManager.Instance.ShowAutoTapFeedback();

        // The knife taps itself now: the idle hint would only be wrong.
        HideTutorialHint();
    }

    private void BeginSpeedBoost(float seconds)
    {
        // BoostFactor becomes 2 and doubles each step; _speed itself is untouched, so taps and the
        // fall-back go on as usual.
        _isSpeedBoost = true;
        knifeSpeedDuration = (int)seconds;
        var panel = PopUpPanel.Current;
        panel?.SetOfferButton(MonetizationType.KnifeSpeed, (int)MathF.Ceiling(_knifeSpeed.Remaining));
        panel?.StartCountDownButtonOffer(MonetizationType.KnifeSpeed);
        panel?.ShowOfferButton(MonetizationType.KnifeSpeed);
    }

    partial void StartBoosts()
    {
        foreach (var offer in RemoteVariableManager.Instance.rewardedPopUpPeriodAndWaitingDuration.offers)
        {
            if (offer?.monetizationType == MonetizationType.KnifeSpeed)
            {
                TakeDurations(_knifeSpeed, offer);
            }
            else if (offer?.monetizationType == MonetizationType.AutoTap)
            {
                TakeDurations(_autoClick, offer);
            }
        }

        // These are the waiting values; a saved run found below overwrites them with its remaining
        // seconds.
        autoClickDuration = _autoClick.CurrentDuration;
        knifeSpeedDuration = _knifeSpeed.CurrentDuration;
        PopUpPanel.Current?.SetOfferButton(MonetizationType.AutoTap, autoClickDuration);
        PopUpPanel.Current?.SetOfferButton(MonetizationType.KnifeSpeed, knifeSpeedDuration);

        var boosts = RunningBoosts.Of(World);
        boosts.Register(MonetizationType.AutoTap, _autoClick);
        boosts.Register(MonetizationType.KnifeSpeed, _knifeSpeed);
        var store = World.Services.TryGet<ISaveFileStore>();
        var autoLeft = boosts.TakeSaved(store, MonetizationType.AutoTap);
        if (autoLeft > 0f)
        {
            // Resume comes before BeginAutoClick, which takes the button's seconds from the
            // cycle's Remaining.
            _autoClick.Resume(autoLeft);
            BeginAutoClick(autoLeft);
        }

        var speedLeft = boosts.TakeSaved(store, MonetizationType.KnifeSpeed);
        if (speedLeft > 0f)
        {
            _knifeSpeed.Resume(speedLeft);
            BeginSpeedBoost(speedLeft);
        }

        // The advert callbacks are set before the subscription, so a claim raised by the event
        // finds them ready.
        _onAutoClickAdvert = watched => Rewarded(watched, MonetizationType.AutoTap);
        _onSpeedBoostAdvert = watched => Rewarded(watched, MonetizationType.KnifeSpeed);
        _onBoostClaimed ??= OnBoostClaimed;
        MonetizationManager.OnMonetizationEvent += _onBoostClaimed;
    }

    partial void StopBoosts() => MonetizationManager.OnMonetizationEvent -= _onBoostClaimed;

    // Boosts hold while a pop-up stands open, as their buttons' countdowns do.
    partial void StepBoosts()
    {
        if (PopUpPanel.Current is { IsOpen: true })
        {
            return;
        }

        var dt = Time.DeltaTime;
        if (_autoClick.Step(dt))
        {
            _isAutoClick = false;
            // Half speed is the lower bound of LateUpdate's clamp, and tap reading resumes in this
            // same frame.
            _speed = _boostedSpeed * 0.5f;
            GameManager.Instance.HideAutoTapFeedback();
            autoClickDuration = _autoClick.CurrentDuration;
            PopUpPanel.Current?.SetOfferButton(MonetizationType.AutoTap, autoClickDuration);
        }

        if (_knifeSpeed.Step(dt))
        {
            _isSpeedBoost = false;
            knifeSpeedDuration = _knifeSpeed.CurrentDuration;
            PopUpPanel.Current?.SetOfferButton(MonetizationType.KnifeSpeed, knifeSpeedDuration);
        }
    }

    private void OnBoostClaimed(MonetizationType type)
    {
        // Both are called for every claim; each ignores a type that is not its own, so at most one
        // advert opens.
        OnAutoClick(type);
        OnSpeedBoost(type);
    }

    private void TakeDurations(BoostCycle cycle, Offer offer)
    {
        if (!cycle.SetDurations(offer.waitingDurations))
        {
            World.Log.Write(LogLevel.Warning, $"KnifeMovement: the {offer.monetizationType} offer has no positive running time; its boost does nothing.");
        }
    }
}
