/*
 * Routes the ad network's notifications to the game and to the callback of the pending request.
 * Awake subscribes the handlers before it initializes the network, and OnDestroy removes them.
 * Handlers that settle a request go through CompletePending, which empties the slot shared by
 * rewarded and interstitial requests, so a further notification with no new request finds nothing
 * to call. Pausing and resuming run apart from that, on the mediation's opened and closed events.
 */
using CoinLine.Config;
using CoinLine.Foundation.Telemetry;
using CoinLine.Platform.Ads;

namespace CoinLine.Foundation;

public sealed partial class AdsManager
{
    /// <summary>
    /// Each line here needs its twin in Unsubscribe, or a network that outlives this manager would
    /// go on calling it.
    /// </summary>
    private void Subscribe(IAdNetwork network)
    {
        network.SdkInitialized += OnAdsSdkInitializedEvent;
        network.BannerLoaded += OnAdLoadedEvent;
        network.AdFailed += OnAdFailedEvent;
        network.InterstitialDismissed += OnInterstitialDismissedEvent;
        network.MediationInterstitialOpened += InterstitialVideoAdOpenedEvent;
        network.MediationInterstitialClosed += InterstitialVideoAdClosedEvent;
        network.RewardedFailed += RewardedVideoFailed;
        network.RewardedFailedToPlay += OnRewardedVideoFailedToPlayEvent;
        network.RewardedClosed += OnRewardedVideoClosedEvent;
        network.MediationRewardedOpened += RewardedVideoAdOpenedEvent;
        network.MediationRewardedClosed += RewardedVideoAdClosedEvent;
        network.RewardedLoaded += OnRewardedVideoLoadedEvent;
    }

    private void Unsubscribe(IAdNetwork network)
    {
        network.SdkInitialized -= OnAdsSdkInitializedEvent;
        network.BannerLoaded -= OnAdLoadedEvent;
        network.AdFailed -= OnAdFailedEvent;
        network.InterstitialDismissed -= OnInterstitialDismissedEvent;
        network.MediationInterstitialOpened -= InterstitialVideoAdOpenedEvent;
        network.MediationInterstitialClosed -= InterstitialVideoAdClosedEvent;
        network.RewardedFailed -= RewardedVideoFailed;
        network.RewardedFailedToPlay -= OnRewardedVideoFailedToPlayEvent;
        network.RewardedClosed -= OnRewardedVideoClosedEvent;
        network.MediationRewardedOpened -= RewardedVideoAdOpenedEvent;
        network.MediationRewardedClosed -= RewardedVideoAdClosedEvent;
        network.RewardedLoaded -= OnRewardedVideoLoadedEvent;
    }

    /// <summary>
    /// Until this runs, requests complete with false without asking the network whether an advert
    /// is ready.
    /// </summary>
    private void OnAdsSdkInitializedEvent()
    {
        IsInitialized = true;
        Network.LoadBanner();
        Network.LoadInterstitial();
    }

    /// <summary>The banner is shown only by the remote switch, so the switch can keep it off.</summary>
    private void OnAdLoadedEvent()
    {
        if (RemoteVariableManager.Instance.bannerIsActivate)
        {
            Network.ShowBanner();
        }

        Signals.BannerAdLoaded?.Invoke();
    }

    private void OnAdFailedEvent(string message)
    {
    }

    private void OnInterstitialDismissedEvent() => CompletePending(true);

    private void InterstitialVideoAdOpenedEvent() => PauseGame();

    private void InterstitialVideoAdClosedEvent() => ResumeGame();

    /// <summary>
    /// Leaves the pending callback alone; the event carries the name set last.
    /// </summary>
    private void RewardedVideoFailed(string code, string message) => AnalyticsEvents.RwFailed(_eventName);

    private void OnRewardedVideoFailedToPlayEvent() => CompletePending(false);

    /// <summary>
    /// Closing settles nothing: the outcome comes through RewardedAdResultCallback or the
    /// failed-to-play event.
    /// </summary>
    private void OnRewardedVideoClosedEvent()
    {
    }

    private void RewardedVideoAdOpenedEvent() => PauseGame();

    private void RewardedVideoAdClosedEvent() => ResumeGame();

    private void OnRewardedVideoLoadedEvent(string adUnit) => Signals.RewardedVideoLoaded?.Invoke();

    /// <summary>
    /// Only Finished earns the reward; every other result completes the request with false.
    /// </summary>
    private void RewardedAdResultCallback(AdResult result) => CompletePending(result == AdResult.Finished);
}
