namespace CoinLine.Platform.Ads;

/// <summary>
/// An advertising network as the game's ads gateway sees it: initialization, a banner, interstitial and rewarded
/// adverts with load and show, readiness flags, and notifications. Notifications marked "mediation" come from the
/// layer that picks the serving network; the others from the network itself. Every notification and callback is
/// delivered on the main thread from <see cref="Update"/>, which the gateway calls once a frame (also while the
/// game is paused, as adverts run on real time).
/// </summary>
public interface IAdNetwork
{
    bool IsInitialized { get; }

    /// <summary>False when the network never fills a request (adverts are off): the game shows no advert offer at all.</summary>
    bool ServesAdverts { get; }

    /// <summary>A banner has loaded and can be shown.</summary>
    bool IsBannerLoaded { get; }

    /// <summary>The banner strip is on screen.</summary>
    bool IsBannerShown { get; }

    bool IsInterstitialReady { get; }

    bool IsRewardedReady { get; }

    /// <summary>The full-screen advert on screen, for the game to draw and to close; null when none is.</summary>
    AdPresentation? Current { get; }

    /// <summary>The initialized notification.</summary>
    event Action? SdkInitialized;

    /// <summary>A banner advert has loaded.</summary>
    event Action? BannerLoaded;

    /// <summary>An interstitial has loaded.</summary>
    event Action? InterstitialLoaded;

    /// <summary>A banner or interstitial failed (to load or to show), with a message.</summary>
    event Action<string>? AdFailed;

    /// <summary>The interstitial was dismissed by the player.</summary>
    event Action? InterstitialDismissed;

    /// <summary>Mediation: an interstitial opened full screen.</summary>
    event Action? MediationInterstitialOpened;

    /// <summary>Mediation: the interstitial closed.</summary>
    event Action? MediationInterstitialClosed;

    /// <summary>A rewarded video failed to load, with an error code and a message.</summary>
    event Action<string, string>? RewardedFailed;

    /// <summary>A rewarded video that was asked for could not be played.</summary>
    event Action? RewardedFailedToPlay;

    /// <summary>The rewarded video closed.</summary>
    event Action? RewardedClosed;

    /// <summary>Mediation: a rewarded video opened full screen.</summary>
    event Action? MediationRewardedOpened;

    /// <summary>Mediation: the rewarded video closed.</summary>
    event Action? MediationRewardedClosed;

    /// <summary>A rewarded video has loaded, with its advert unit.</summary>
    event Action<string>? RewardedLoaded;

    /// <summary>Revenue data of an impression.</summary>
    event Action<AdRevenue>? RevenuePaid;

    /// <summary>
    /// Starts the network; <paramref name="completion"/> runs with the initialized notification. On a network that
    /// has already started, the notification comes again at once (a gateway of a reloaded scene starts this way).
    /// </summary>
    void Initialize(string appKey, bool debugLogging, Action? completion = null);

    /// <summary>Sets the one callback that receives each rewarded video's result (null removes it).</summary>
    void SetRewardedResultCallback(Action<AdResult>? callback);

    /// <summary>Loads a banner; <see cref="BannerLoaded"/> or <see cref="AdFailed"/> follows.</summary>
    void LoadBanner();

    /// <summary>Puts the loaded banner on screen; nothing without one.</summary>
    void ShowBanner();

    void HideBanner();

    /// <summary>Loads an interstitial; <see cref="InterstitialLoaded"/> or <see cref="AdFailed"/> follows. Nothing while one is loading or ready.</summary>
    void LoadInterstitial();

    /// <summary>Shows the ready interstitial; without one, <see cref="AdFailed"/>.</summary>
    void ShowInterstitial();

    /// <summary>Shows the ready rewarded video; without one, <see cref="RewardedFailedToPlay"/>.</summary>
    void ShowRewarded();

    /// <summary>Advances the network on real time and delivers the notifications that are due, in order.</summary>
    void Update();
}
