using System.Globalization;

namespace CoinLine.Foundation.Telemetry;

/// <summary>
/// Every analytics event the game sends, with its parameters in sending order. Most events end with the three
/// upgrade counters ("AddCoinCount", "AddSlotCount", "MergeCount"). Numbers are sent unformatted and become
/// invariant-culture text in the sink, so an event allocates nothing on the caller's thread.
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

    private const string AddCoinCountKey = "AddCoinCount";
    private const string AddSlotCountKey = "AddSlotCount";
    private const string MergeCountKey = "MergeCount";

    private static readonly string[] UpgradeKeys = Names<IncrementalType>(type => FormatUpgradeKey(type));
    private static readonly string[] MonetizationNames = Names<MonetizationType>(type => type.ToString());

    /// <summary>The analytics key and placement name of an upgrade: "Speed_incremental_button".</summary>
    public static string UpgradeKey(IncrementalType type) =>
        (uint)type < (uint)UpgradeKeys.Length ? UpgradeKeys[(int)type] : FormatUpgradeKey(type);

    /// <summary>The type's name, as its claim counter and its events carry it: "DoubleIncome".</summary>
    public static string TypeName(MonetizationType type) =>
        (uint)type < (uint)MonetizationNames.Length ? MonetizationNames[(int)type] : type.ToString();

    /// <summary>A claim of an offer or rewarded pick-up, <paramref name="claimName"/> being the type or placement name.</summary>
    public static void OfferClaimed(string claimName, int claimCount)
    {
        SendWithCounters(OfferClaimedEventKey, new(claimName, claimCount));
        AppAnalyticsController.Instance.CreateAppAnalyticsEvent(OfferClaimedEventKey, claimName, claimCount);
    }

    public static void OfferShown(MonetizationType type) => Named(OfferShownEventKey, OfferShownEventKey, TypeName(type));

    public static void OfferDeclined(MonetizationType type) => Named(OfferDeclinedEventKey, OfferDeclinedEventKey, TypeName(type));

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
        AnalyticsManager.Instance.SendEvent(PlayTransactionKey,
        [
            new("Minute", playMinutes),
            new("Current Money", balance),
            new("TotalEarn", totalEarn),
            new("TotalSpend", totalSpend),
        ]);

    public static void JourneyCompleted(float balance, float playMinutes) => Journey(JourneyCompletedKey, balance, playMinutes);

    public static void JourneyStarted(float balance, float playMinutes) => Journey(JourneyStartedKey, balance, playMinutes);

    public static void MaximumCoinLevel(int level)
    {
        SendWithCounters(MaximumCoinLevelKey, new(MaximumCoinLevelKey, level));
        AppAnalyticsController.Instance.CreateAppAnalyticsEvent(MaximumCoinLevelKey, MaximumCoinLevelKey, level);
    }

    /// <summary>A rewarded coin-button upgrade; product analytics only, without counters.</summary>
    public static void CoinButtonUpgradeDetail(string coinButtonType, int upgradeIndex) =>
        AnalyticsManager.Instance.SendEvent(CoinButtonUpgradeDetailKey,
        [
            new("Coin Button Type", coinButtonType),
            new("Upgrade Index", upgradeIndex),
        ]);

    public static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static void Named(string eventKey, string parameterName, string value)
    {
        SendWithCounters(eventKey, new(parameterName, value));
        AppAnalyticsController.Instance.CreateAppAnalyticsEvent(eventKey, parameterName, value);
    }

    /// <summary>The event's own parameter followed by the three upgrade counters as they are now.</summary>
    private static void SendWithCounters(string eventKey, TelemetryParameter own)
    {
        var game = GameManager.Instance;
        AnalyticsManager.Instance.SendEvent(eventKey,
        [
            own,
            new(AddCoinCountKey, game.addCoinActionCount),
            new(AddSlotCountKey, game.addSlotActionCount),
            new(MergeCountKey, game.mergeCoinActionCount),
        ]);
    }

    private static void Journey(string eventKey, float balance, float playMinutes)
    {
        var game = GameManager.Instance;
        AnalyticsManager.Instance.SendEvent(eventKey,
        [
            new("Total Currency", balance),
            new("Play Time", playMinutes),
            new(AddCoinCountKey, game.addCoinActionCount),
            new(AddSlotCountKey, game.addSlotActionCount),
            new(MergeCountKey, game.mergeCoinActionCount),
        ]);
    }

    private static string FormatUpgradeKey(IncrementalType type) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_{1}", type, IncrementalButtonKey);

    /// <summary>One string per defined value, indexed by the value; built once.</summary>
    private static string[] Names<T>(Func<T, string> name)
        where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        var names = new string[values.Length];
        for (var i = 0; i < names.Length; i++)
        {
            names[i] = name((T)(object)i);
        }

        return names;
    }
}
