using CoinLine.Platform.Core;

namespace CoinLine.Platform.Ads;

/// <summary>
/// The desktop's ad network: it serves a banner, interstitials and rewarded videos after short real-time
/// delays and shows each full-screen advert as an <see cref="AdPresentation"/> that the game's overlay draws.
/// In <see cref="AdNetworkMode.Watch"/> the overlay ends it from the player's clicks; in
/// <see cref="AdNetworkMode.Instant"/> it finishes at once; in <see cref="AdNetworkMode.None"/> and
/// <see cref="AdNetworkMode.Failing"/> every load fails, and only the first tells the game to offer no advert.
/// Rewarded videos load by themselves once the network has started; every full-screen advert reloads after it
/// closes. All timing runs on real time, so adverts play while the game is paused.
/// </summary>
public sealed partial class SimulatedAdNetwork : IAdNetwork
{
    public const string BannerUnit = "banner_bottom";
    public const string InterstitialUnit = "interstitial_main";
    public const string RewardedUnit = "rewarded_main";

    private readonly GameTime _time;
    private readonly ILog? _log;
    private Action? _initCompletion;
    private Action<AdResult>? _resultCallback;
    private bool _initializing;
    private bool _debugLogging;
    private bool _bannerLoading;
    private bool _interstitialLoading;
    private bool _rewardedLoading;

    /// <param name="time">The clock of the world the network serves; adverts run on its real time.</param>
    /// <param name="options">Mode and delays.</param>
    /// <param name="log">Where debug logging goes when the game asks for it.</param>
    public SimulatedAdNetwork(GameTime time, AdNetworkOptions? options = null, ILog? log = null)
    {
        _time = time;
        Options = options ?? new AdNetworkOptions();
        _log = log;
        _onPresentationClosed = OnPresentationClosed;
        // Made with the network, so the first advert shown in play allocates nothing.
        _rewardedPresentation = new AdPresentation(AdKind.Rewarded, _onPresentationClosed);
        _interstitialPresentation = new AdPresentation(AdKind.Interstitial, _onPresentationClosed);
    }

    public AdNetworkOptions Options { get; }

    public AdNetworkMode Mode => Options.Mode;

    public bool ServesAdverts => Options.Mode != AdNetworkMode.None;

    /// <summary>The application key the game started the network with.</summary>
    public string? AppKey { get; private set; }

    public bool IsInitialized { get; private set; }

    public bool IsBannerLoaded { get; private set; }

    public bool IsBannerShown { get; private set; }

    public bool IsInterstitialReady { get; private set; }

    public bool IsRewardedReady { get; private set; }

    public AdPresentation? Current { get; private set; }

    private readonly Action<AdPresentation> _onPresentationClosed;
    private readonly AdPresentation _rewardedPresentation;
    private readonly AdPresentation _interstitialPresentation;

    /// <summary>Impressions served so far, per format (a banner counts once per show).</summary>
    public int BannerImpressions { get; private set; }

    public int InterstitialImpressions { get; private set; }

    public int RewardedImpressions { get; private set; }

    public event Action? SdkInitialized;

    public event Action? BannerLoaded;

    public event Action? InterstitialLoaded;

    public event Action<string>? AdFailed;

    public event Action? InterstitialDismissed;

    public event Action? MediationInterstitialOpened;

    public event Action? MediationInterstitialClosed;

    public event Action<string, string>? RewardedFailed;

    public event Action? RewardedFailedToPlay;

    public event Action? RewardedClosed;

    public event Action? MediationRewardedOpened;

    public event Action? MediationRewardedClosed;

    public event Action<string>? RewardedLoaded;

    public event Action<AdRevenue>? RevenuePaid;

    public void Initialize(string appKey, bool debugLogging, Action? completion = null)
    {
        _initCompletion += completion;
        if (_initializing)
        {
            return;
        }

        AppKey = appKey;
        _debugLogging = debugLogging;
        _initializing = true;
        Schedule(IsInitialized ? 0f : Options.InitializeSeconds, NoteKind.Initialized);
    }

    public void SetRewardedResultCallback(Action<AdResult>? callback) => _resultCallback = callback;

    public void LoadBanner()
    {
        if (_bannerLoading)
        {
            return;
        }

        _bannerLoading = true;
        Schedule(Options.LoadSeconds, CanServe ? NoteKind.BannerLoaded : NoteKind.BannerFailed);
    }

    public void ShowBanner()
    {
        if (!IsBannerLoaded || IsBannerShown)
        {
            return;
        }

        IsBannerShown = true;
        BannerImpressions++;
        RevenuePaid?.Invoke(new AdRevenue(AdKind.Banner, BannerUnit, Options.BannerRevenue, Options.RevenueCurrency));
    }

    public void HideBanner() => IsBannerShown = false;

    public void LoadInterstitial()
    {
        if (_interstitialLoading || IsInterstitialReady)
        {
            return;
        }

        _interstitialLoading = true;
        Schedule(Options.LoadSeconds, CanServe ? NoteKind.InterstitialLoaded : NoteKind.InterstitialFailed);
    }

    public void ShowInterstitial()
    {
        if (!IsInterstitialReady || Current is not null)
        {
            Schedule(0f, NoteKind.InterstitialShowFailed);
            return;
        }

        IsInterstitialReady = false;
        Open(AdKind.Interstitial, InterstitialUnit, NoteKind.InterstitialOpened);
    }

    public void ShowRewarded()
    {
        if (!IsRewardedReady || Current is not null)
        {
            Schedule(0f, NoteKind.RewardedFailedToPlay);
            return;
        }

        IsRewardedReady = false;
        Open(AdKind.Rewarded, RewardedUnit, NoteKind.RewardedOpened);
    }

    /// <summary>Whether loads can succeed: started, in a mode that fills requests.</summary>
    private bool CanServe => IsInitialized && Options.Mode is AdNetworkMode.Watch or AdNetworkMode.Instant;

    private void Open(AdKind kind, string unit, NoteKind opened)
    {
        var presentation = kind == AdKind.Rewarded ? _rewardedPresentation : _interstitialPresentation;
        presentation.Open(unit, _time.RealTimeAsDouble);
        Current = presentation;
        Schedule(0f, opened);
        if (Options.Mode == AdNetworkMode.Instant)
        {
            presentation.Close(AdResult.Finished);
        }
    }

    private void OnPresentationClosed(AdPresentation presentation) =>
        Schedule(0f, presentation.Kind == AdKind.Rewarded ? NoteKind.RewardedEnded : NoteKind.InterstitialEnded, presentation, presentation.Showing, presentation.Result);

    private void StartRewardedLoad()
    {
        if (_rewardedLoading || IsRewardedReady)
        {
            return;
        }

        _rewardedLoading = true;
        Schedule(Options.LoadSeconds, CanServe ? NoteKind.RewardedLoaded : NoteKind.RewardedLoadFailed);
    }

    private void Debug(NoteKind kind)
    {
        if (_debugLogging && _log is not null)
        {
            _log.Write(LogLevel.Info, "Ad network: " + kind);
        }
    }
}
