using CoinLine.Platform.Audio;
using CoinLine.Foundation.Telemetry;
using CoinLine.Platform.Ads;
using CoinLine.Platform.Core;
using CoinLine.Platform.Scene;

namespace CoinLine.Foundation;

/// <summary>
/// The game's only door to advertising. It starts the ad network and the social service, shows the banner,
/// shows interstitials and rewarded videos, turns the network's notifications into one completion callback per
/// request (one slot for both kinds: a new request completes a pending one with false), pauses the game while a
/// full-screen advert is open, and reports advert activity to analytics, the social service and attribution.
/// Its creation step replaces the singleton registration: <see cref="Singleton{T}.Instance"/> finds it.
/// </summary>
public sealed partial class AdsManager : Singleton<AdsManager>
{
    public const string RewardedKey = "watched_rewarded_video_count";
    public const string InterKey = "watched_inter_video_count";
    public const string TimeSpentKey = "time_spent";
    public const string RwKey = "rewarded";
    public const string FullScreenKey = "full_screen";
    public const string RwTappedKey = AnalyticsEvents.RwTappedKey;
    public const string RwFailedKey = AnalyticsEvents.RwFailedKey;
    public const string RwSuccessfulKey = AnalyticsEvents.RwSuccessfulKey;
    public const string EmptyKey = "";

    /// <summary>The social app event every advert count and time-spent report is logged as.</summary>
    public const string ContentViewEventKey = "fb_mobile_content_view";

    /// <summary>Seconds of game time the not-ready notice stays after the last request that could not be served.</summary>
    public const float NotReadyNoticeSeconds = 2f;

    /// <summary>The notice that no advert is ready; set in the scene.</summary>
    public SceneObject? adsIsNotReady;

    private readonly List<int> _watchedRwIndexes = [1, 2, 3, 5];
    private readonly List<int> _watchedInterIndexes = [3, 5, 7, 10];
    private readonly int[] _timeSpent = [5, 10, 15, 20, 25];
    private Action<bool>? _adCompletionCallback;
    private string _eventName = "";
    private bool _isFull;
    // A delayed call with a kept delegate, not a timed sequence: a notice shown in play allocates nothing.
    private readonly Action _hideNotice;
    private IAdNetwork? _network;

    /// <summary>Raised at every rewarded request (advert buttons show their loading picture).</summary>
    public static event Action? RewardedVideoStarted
    {
        add => AtomicHandlers.Add(ref Signals.RewardedVideoStarted, value);
        remove => AtomicHandlers.Remove(ref Signals.RewardedVideoStarted, value);
    }

    /// <summary>Raised when the network has loaded a rewarded video (advert buttons show their ready picture).</summary>
    public static event Action? RewardedVideoLoaded
    {
        add => AtomicHandlers.Add(ref Signals.RewardedVideoLoaded, value);
        remove => AtomicHandlers.Remove(ref Signals.RewardedVideoLoaded, value);
    }

    /// <summary>Raised after the loaded banner was handled: offline earnings and the offer buttons start from here.</summary>
    public static event Action? BannerAdLoaded
    {
        add => AtomicHandlers.Add(ref Signals.BannerAdLoaded, value);
        remove => AtomicHandlers.Remove(ref Signals.BannerAdLoaded, value);
    }

    /// <summary>The network has reported that it is initialized; requests before then complete with false.</summary>
    public bool IsInitialized { get; set; }

    /// <summary>The placement name the next rewarded events carry.</summary>
    public string EventName => _eventName;

    /// <summary>True while a shown advert's callback waits in the completion slot.</summary>
    public bool HasPendingRequest => _adCompletionCallback is not null;

    /// <summary>The network this gateway talks to (a registered one, else an instant simulated one).</summary>
    public IAdNetwork Network => _network ??= ResolveNetwork();

    /// <summary>
    /// True when the world's registered network never serves adverts: nothing on screen then offers one. Read from
    /// the network itself, so it holds before the gateway has started.
    /// </summary>
    public static bool AdvertsOff(World world) => world.Services.TryGet<IAdNetwork>() is { ServesAdverts: false };

    private static Handlers Signals => World.Current.ClassState<Handlers>();

    public void SetEventName(string eventName) => _eventName = eventName ?? "";

    /// <summary>What the latest rewarded request gives; the advert card shows it.</summary>
    public AdReward Reward { get; private set; }

    /// <summary>
    /// Stores <paramref name="placement"/> as the request's event name and <paramref name="reward"/> as what the
    /// advert card shows, then requests a rewarded video.
    /// </summary>
    public void DisplayRewardedAd(string placement, AdReward reward, Action<bool> action)
    {
        SetEventName(placement);
        Request(reward, action);
    }

    /// <summary>
    /// Requests a rewarded video under the event name already set, for a reward of no name.
    /// <paramref name="action"/> receives true exactly when the player watched it to the end, false in every
    /// other case, and at most once.
    /// </summary>
    public void DisplayRewardedAd(Action<bool> action) => Request(default, action);

    private void Request(AdReward reward, Action<bool> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Reward = reward;
        Signals.RewardedVideoStarted?.Invoke();
        if (Offers.OfferCountdown.HasInstance)
        {
            Offers.OfferCountdown.Instance.CancelInterInvokeAndRecall();
        }

        AnalyticsEvents.RwTapped(_eventName);
        SocialRwEvent();
        if (IsInitialized)
        {
            if (SupersededWhileCompletingPending())
            {
                action(false);
                return;
            }

            if (Network.IsRewardedReady)
            {
                _adCompletionCallback = action;
                Network.ShowRewarded();
                return;
            }
        }

        ShowAdsIsNotReady();
        action(false);
    }

    /// <summary>Sends "rw_successful"; every requester calls it after granting the reward.</summary>
    public void RewardedSuccessEvent() => AnalyticsEvents.RwSuccessful(_eventName);

    /// <summary>Requests an interstitial; <paramref name="action"/>, if given, receives true when it was dismissed, else false.</summary>
    public void DisplayInterstitialAd(Action<bool>? action)
    {
        SocialInterEvent();
        if (IsInitialized)
        {
            if (SupersededWhileCompletingPending())
            {
                action?.Invoke(false);
                return;
            }

            if (Network.IsInterstitialReady)
            {
                _adCompletionCallback = action;
                Network.ShowInterstitial();
                return;
            }
        }

        action?.Invoke(false);
    }

    /// <summary>Sends the attribution event of an ExpandPlatform level from 2 to 6; other levels send nothing.</summary>
    public void SendAttributionEvents(int displayingLevel)
    {
        var token = AttributionToken.For(displayingLevel, AdsSettings.Current.attributionTokens);
        if (token is not null)
        {
            TelemetryServices.Attribution(World).TrackEvent(token);
        }
        else if (displayingLevel is >= AttributionToken.FirstLevel and <= AttributionToken.LastLevel)
        {
            World.Log.Write(LogLevel.Warning, $"AdsManager: no well-formed attribution token for level {displayingLevel}.");
        }
    }

    /// <summary>Time scale 0 and every sound held.</summary>
    public void PauseGame()
    {
        Time.TimeScale = 0f;
        World.Services.TryGet<IAudioService>()?.PauseAll();
    }

    /// <summary>Time scale 1, whatever it was before, and the sounds go on.</summary>
    public void ResumeGame()
    {
        Time.TimeScale = 1f;
        World.Services.TryGet<IAudioService>()?.ResumeAll();
    }

    /// <summary>Shows the not-ready notice until <see cref="NotReadyNoticeSeconds"/> after the last call.</summary>
    public void ShowAdsIsNotReady()
    {
        adsIsNotReady?.SetActive(true);
        CancelInvoke(nameof(HideAdsIsNotReady));
        Invoke(nameof(HideAdsIsNotReady), _hideNotice, NotReadyNoticeSeconds);
    }

    public AdsManager() => _hideNotice = HideAdsIsNotReady;

    /// <summary>The creation step: subscribe to the network, start it and the social service. No singleton registration.</summary>
    protected override void Awake()
    {
        Subscribe(Network);
        Network.Initialize(EmptyKey, debugLogging: false);
        Network.SetRewardedResultCallback(RewardedAdResultCallback);
        TelemetryServices.Social(World).Initialize();
    }

    /// <summary>The network's notifications are delivered here, on the main thread, also while the game is paused.</summary>
    protected override void Update() => _network?.Update();

    protected override void OnDestroy()
    {
        if (_network is not null)
        {
            Unsubscribe(_network);
            _network.SetRewardedResultCallback(null);
        }

        base.OnDestroy();
    }

    private void HideAdsIsNotReady() => adsIsNotReady?.SetActive(false);

    /// <summary>Empties the slot first, so a callback that requests another advert keeps its new request.</summary>
    private void CompletePending(bool result)
    {
        var callback = _adCompletionCallback;
        _adCompletionCallback = null;
        callback?.Invoke(result);
    }

    /// <summary>
    /// Completes the pending request with false. When its callback made a request of its own, that newer request
    /// keeps the slot and the one being made gives way (true), so no callback is ever dropped.
    /// </summary>
    private bool SupersededWhileCompletingPending()
    {
        CompletePending(false);
        return _adCompletionCallback is not null;
    }

    private IAdNetwork ResolveNetwork()
    {
        if (World.Services.TryGet<IAdNetwork>() is { } registered)
        {
            return registered;
        }

        var network = new SimulatedAdNetwork(World.Time, AdNetworkOptions.For(AdNetworkMode.Instant), World.Log);
        World.Services.Register<IAdNetwork>(network);
        World.Log.Write(LogLevel.Info, "AdsManager: no ad network is registered; adverts finish at once.");
        return network;
    }

    private sealed class Handlers
    {
        public Action? RewardedVideoStarted;
        public Action? RewardedVideoLoaded;
        public Action? BannerAdLoaded;
    }
}
