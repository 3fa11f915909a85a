using CoinLine.CoinLineArea;
using CoinLine.Config;
using CoinLine.Foundation;
using CoinLine.Persistence;
using CoinLine.Platform.Core;
using CoinLine.Platform.Persistence;
using CoinLine.Shell;

namespace CoinLine.Offers;

/// <summary>
/// Pays for the hours away. The exit time is kept in UTC and written at the start, every
/// <see cref="SaveInterval"/> seconds of play and on quit, so a crash never pays the time just played as time
/// away; a stored time ahead of the clock (a clock set back) pays nothing and stays until the clock passes it.
/// The pop-up opens a few seconds after the first banner, or after those seconds anyway when no banner came.
/// Closing it pays the base earning; a watched advert pays the multiplied earning on top.
/// </summary>
public sealed class OfflineEarningCalculator : Singleton<OfflineEarningCalculator>
{
    public const string DateTimeKey = "date_time_key";
    public const string EarningPopUpRewardKey = "earning_pop_up_reward";

    /// <summary>Seconds of play between two writes of the exit time.</summary>
    public const float SaveInterval = 30f;

    /// <summary>Money earned while away, before truncation.</summary>
    public double offlineEarning;

    private DateTime _dateTimeNow;
    private DateTime _lastEntryDateTime;
    private int _lastestOfflineEarning;
    private double _hours;
    private bool _initialEarning;
    private bool _basePaid;
    private Action<MonetizationType>? _offlineMultiply;
    private Action<MonetizationType>? _offlineIncome;
    private Action? _showOfflineEarning;
    private Action? _setCurrentEarning;
    private Action? _openWithoutBanner;
    private Action? _saveDate;
    private Action<bool>? _onAdvert;

    /// <summary>Hours away, or 0 below the threshold.</summary>
    public double Hours => _hours;

    /// <summary>The earning shown and paid; 0 until the pop-up opens.</summary>
    public int LastestOfflineEarning => _lastestOfflineEarning;

    /// <summary>Money paid for time away since the start, the advert's extra included.</summary>
    public double OfflinePaid { get; private set; }

    /// <summary>The exit time as last read or written, in UTC.</summary>
    public DateTime LastEntryDateTime => _lastEntryDateTime;

    private DateTime UtcNow => World.Clock.Now.ToUniversalTime();

    public void GetDate()
    {
        var now = UtcNow;
        if (World.Services.TryGet<ISaveFileStore>() is null)
        {
            _lastEntryDateTime = now;
            return;
        }

        var stored = SaveData.Instance.GetDate(DateTimeKey, now);
        _lastEntryDateTime = stored.Kind switch
        {
            DateTimeKind.Utc => stored,
            DateTimeKind.Local => stored.ToUniversalTime(),
            _ => DateTime.SpecifyKind(stored, DateTimeKind.Utc),
        };
    }

    public double CalculateEarning()
    {
        _dateTimeNow = UtcNow;
        _hours = (_dateTimeNow - _lastEntryDateTime).TotalHours;
        if (_hours < 0d)
        {
            World.Log.Write(LogLevel.Info, "Offline earnings: the stored exit time is ahead of the clock; nothing is paid and it is kept.");
        }

        if (_hours < RemoteVariableManager.Instance.offlineEarningInvalidHour)
        {
            _hours = 0d;
        }

        return _hours * GameSettings.Current.perHourWhenOffline;
    }

    /// <summary>A banner has loaded: the pop-up is scheduled once per run.</summary>
    public void ShowOfflineEarning()
    {
        if (_initialEarning)
        {
            return;
        }

        _initialEarning = true;
        CancelInvoke(nameof(OpenWithoutBanner));
        Invoke(nameof(SetCurrentEarning), _setCurrentEarning!, RemoteVariableManager.Instance.offlineEarningShowDuration);
    }

    public void SetCurrentEarning()
    {
        if (_hours <= 0d)
        {
            return;
        }

        _lastestOfflineEarning = (int)Math.Min(Math.Truncate(offlineEarning), int.MaxValue);
        if (PopUpPanel.Current is { } panel)
        {
            panel.SetOfflineIncome(_lastestOfflineEarning, (float)_hours);
            panel.SetResumedBoosts(RunningBoosts.Of(World).ResumedText());
        }

        PopUpPanel.Show(MonetizationType.OfflineIncome);
    }

    /// <summary>The claim: a rewarded advert that pays the multiplied earning on top of the base.</summary>
    public void OfflineMultiply(MonetizationType type)
    {
        if (type != MonetizationType.OfflineIncome)
        {
            return;
        }

        var ads = AdsManager.Instance;
        var extra = (double)_lastestOfflineEarning * GameSettings.Current.offlineEarningMultiply;
        ads.DisplayRewardedAd(EarningPopUpRewardKey, AdRewards.Money(extra, "more for your time away"), _onAdvert!);
    }

    /// <summary>The pop-up closed: the base earning, once.</summary>
    public void OfflineIncome(MonetizationType type)
    {
        if (type != MonetizationType.OfflineIncome || _basePaid)
        {
            return;
        }

        _basePaid = true;
        DiamondController.Instance.ChangeDiamondAmount(_lastestOfflineEarning, false);
        OfflinePaid += _lastestOfflineEarning;
        World.Log.Write(LogLevel.Info, $"Offline earnings: {_lastestOfflineEarning} paid for {_hours:0.##} h away.");
    }

    /// <summary>Stores the exit time (never one earlier than the stored one) and the seconds left of running boosts.</summary>
    public void SaveDate()
    {
        if (World.Services.TryGet<ISaveFileStore>() is not { } store)
        {
            return;
        }

        var now = UtcNow;
        if (now >= _lastEntryDateTime)
        {
            _lastEntryDateTime = now;
            SaveData.Instance.SetDate(DateTimeKey, now);
        }

        RunningBoosts.Of(World).Save(store);
    }

    protected override void Start()
    {
        GetDate();
        offlineEarning = CalculateEarning();
        _setCurrentEarning = SetCurrentEarning;
        _onAdvert = OnAdvert;
        _offlineMultiply ??= OfflineMultiply;
        _offlineIncome ??= OfflineIncome;
        _showOfflineEarning ??= ShowOfflineEarning;
        MonetizationManager.OnMonetizationEvent += _offlineMultiply;
        PopUpPanel.HidePopUp += _offlineIncome;
        AdsManager.BannerAdLoaded += _showOfflineEarning;

        _openWithoutBanner ??= OpenWithoutBanner;
        Invoke(nameof(OpenWithoutBanner), _openWithoutBanner, RemoteVariableManager.Instance.offlineEarningShowDuration);
        SaveDate();
        _saveDate ??= SaveDateAgain;
        InvokeRealTime(_saveDate, SaveInterval);
    }

    protected override void OnApplicationQuit() => SaveDate();

    protected override void OnDestroy()
    {
        MonetizationManager.OnMonetizationEvent -= _offlineMultiply;
        PopUpPanel.HidePopUp -= _offlineIncome;
        AdsManager.BannerAdLoaded -= _showOfflineEarning;
        base.OnDestroy();
    }

    // Real time: a paused game (an advert open) is still time the player was here.
    private void SaveDateAgain()
    {
        SaveDate();
        InvokeRealTime(_saveDate!, SaveInterval);
    }

    // No banner within the wait (adverts off, or slow): the pop-up does not depend on one.
    private void OpenWithoutBanner()
    {
        if (_initialEarning)
        {
            return;
        }

        _initialEarning = true;
        SetCurrentEarning();
    }

    private void OnAdvert(bool watched)
    {
        if (!watched)
        {
            return;
        }

        var extra = (float)_lastestOfflineEarning * GameSettings.Current.offlineEarningMultiply;
        DiamondController.Instance.ChangeDiamondAmount(extra, false);
        OfflinePaid += extra;
        World.Log.Write(LogLevel.Info, $"Offline earnings: {extra} more paid for the watched advert.");
        AdsManager.Instance.RewardedSuccessEvent();
    }
}
