using System.Globalization;

namespace CoinLine.Foundation.Telemetry;

/// <summary>
/// Every analytics event the game sends, with its parameters in sending order. Most events end with the three
/// upgrade counters ("AddCoinCount", "AddSlotCount", "MergeCount"). Floats use the invariant culture.
/// </summary>
public static class AnalyticsEvents
{
    public const string OfferClaimedEventKey = "offer_claimed_event";
    public const string OfferShownEventKey = "offer_shown_event";
    public const string OfferDeclinedEventKey = "offer_declined_event";
    public const string RwTappedKey = "rw_tapped";
    public const string RwSuccessfulKey = "rw_successful";
    public const string RwFailedKey = "rw_failed";
    public const string IncrementalButtonKey = "incremental_button";
    public const string MergeIncrementalButtonKey = "merge_incremental_button";
    public const string PlayTransactionKey = "play_transaction";
    public const string JourneyCompletedKey = "journey_completed";
    public const string JourneyStartedKey = "journey_started";
    public const string MaximumCoinLevelKey = "maximum_coin_level";
    public const string CoinButtonUpgradeDetailKey = "coin_button_upgrade_detail";

    /// <summary>Purchase kind of an upgrade bought with money.</summary>
    public const string CurrencyPurchase = "currency";

    /// <summary>Purchase kind of an upgrade granted by a rewarded advert.</summary>
    public const string RewardedPurchase = "rw";

    /// <summary>The analytics key and placement name of an upgrade: "Speed_incremental_button".</summary>
    public static string UpgradeKey(IncrementalType type) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_{1}", type, IncrementalButtonKey);

    /// <summary>A claim of an offer or rewarded pick-up, <paramref name="claimName"/> being the type or placement name.</summary>
    public static void OfferClaimed(string claimName, int claimCount)
    {
        var count = Text(claimCount);
        AnalyticsManager.Instance.SendEvent(OfferClaimedEventKey, WithCounters([new(claimName, count)]));
        AppAnalyticsController.Instance.CreateAppAnalyticsEvent(OfferClaimedEventKey, claimName, claimCount);
    }

    public static void OfferShown(MonetizationType type) => Named(OfferShownEventKey, OfferShownEventKey, type.ToString());

    public static void OfferDeclined(MonetizationType type) => Named(OfferDeclinedEventKey, OfferDeclinedEventKey, type.ToString());

    public static void RwTapped(string placement) => Named(RwTappedKey, RwTappedKey, placement);

    public static void RwSuccessful(string placement) => Named(RwSuccessfulKey, RwSuccessfulKey, placement);

    public static void RwFailed(string placement) => Named(RwFailedKey, RwFailedKey, placement);

    /// <summary>An upgrade level bought with money or granted by an advert.</summary>
    public static void IncrementalButton(IncrementalType type, bool rewarded) =>
        Named(IncrementalButtonKey, UpgradeKey(type), rewarded ? RewardedPurchase : CurrencyPurchase);

    /// <summary>A merge bought with money or granted by an advert.</summary>
    public static void MergeIncrementalButton(bool rewarded) =>
        Named(IncrementalButtonKey, MergeIncrementalButtonKey, rewarded ? RewardedPurchase : CurrencyPurchase);

    /// <summary>The periodic economy report; product analytics only, without counters.</summary>
    public static void PlayTransaction(float playMinutes, float balance, int totalEarn, int totalSpend) =>
        AnalyticsManager.Instance.SendEvent(PlayTransactionKey, new KeyValuePair<string, string>[]
        {
            new("Minute", Text(playMinutes)),
            new("Current Money", Text(balance)),
            new("TotalEarn", Text(totalEarn)),
            new("TotalSpend", Text(totalSpend)),
        });

    public static void JourneyCompleted(float balance, float playMinutes) => Journey(JourneyCompletedKey, balance, playMinutes);

    public static void JourneyStarted(float balance, float playMinutes) => Journey(JourneyStartedKey, balance, playMinutes);

    public static void MaximumCoinLevel(int level)
    {
        AnalyticsManager.Instance.SendEvent(MaximumCoinLevelKey, WithCounters([new(MaximumCoinLevelKey, Text(level))]));
        AppAnalyticsController.Instance.CreateAppAnalyticsEvent(MaximumCoinLevelKey, MaximumCoinLevelKey, level);
    }

    /// <summary>A rewarded coin-button upgrade; product analytics only, without counters.</summary>
    public static void CoinButtonUpgradeDetail(string coinButtonType, int upgradeIndex) =>
        AnalyticsManager.Instance.SendEvent(CoinButtonUpgradeDetailKey, new KeyValuePair<string, string>[]
        {
            new("Coin Button Type", coinButtonType),
            new("Upgrade Index", Text(upgradeIndex)),
        });

    /// <summary>The event's own parameters followed by the three upgrade counters as they are now.</summary>
    public static List<KeyValuePair<string, string>> WithCounters(List<KeyValuePair<string, string>> parameters)
    {
        var game = GameManager.Instance;
        parameters.Add(new("AddCoinCount", Text(game.addCoinActionCount)));
        parameters.Add(new("AddSlotCount", Text(game.addSlotActionCount)));
        parameters.Add(new("MergeCount", Text(game.mergeCoinActionCount)));
        return parameters;
    }

    public static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static void Named(string eventKey, string parameterName, string value)
    {
        AnalyticsManager.Instance.SendEvent(eventKey, WithCounters([new(parameterName, value)]));
        AppAnalyticsController.Instance.CreateAppAnalyticsEvent(eventKey, parameterName, value);
    }

    private static void Journey(string eventKey, float balance, float playMinutes) =>
        AnalyticsManager.Instance.SendEvent(eventKey, WithCounters(
        [
            new("Total Currency", Text(balance)),
            new("Play Time", Text(playMinutes)),
        ]));
}
