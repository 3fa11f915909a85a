/*
 * Supplies fallbacks that RemoteVariableManager.ReadAll hands to RemoteReader: plain numbers and
 * flags as they are, records as JSON texts that are deserialized only when a key is absent or its
 * remote value is refused. These texts do not pass through the RecordLimits checks that remote
 * ones must meet, and a syntax error in one throws from the reader. Whoever edits a text must
 * therefore keep it parseable and within its record's limits by hand.
 */
namespace CoinLine.Config;

/// <summary>
/// The built-in configuration values: JSON texts of the configuration records and the plain defaults. They
/// apply whenever the remote configuration has no usable value for a key.
/// </summary>
public static class Defaults
{
    /// <summary>
    /// RecordLimits.Economy looks for a ladder of every IncrementalType, by type and not by
    /// position, so a new enum value needs an entry here as well.
    /// </summary>
    public static readonly string FlatLevelEconomy = """
        {
            "increments": [
                {"incrementalType": 0, "baseValue": 50, "incrementRatio": 3.0, "incrementValue": 1000},
                {"incrementalType": 1, "baseValue": 4, "incrementRatio": 0.3, "incrementValue": 4},
                {"incrementalType": 2, "baseValue": 100, "incrementRatio": 3.0, "incrementValue": 2000}
            ]
        }
        """;

    /// <summary>
    /// Only a missing offers list makes a remote record fall back to this text. Entries are not
    /// checked at reading time, so a remote list with one odd entry still replaces all five of
    /// these.
    /// </summary>
    public static readonly string RewardedPopUpPeriodTimeAndWaitingDuration = """
        {
            "offers": [
                {"monetizationType": 0, "periodTimes": [70], "waitingDurations": [60, 60, 60]},
                {"monetizationType": 1, "periodTimes": [90], "waitingDurations": [60, 60, 60]},
                {"monetizationType": 3, "periodTimes": [120], "waitingDurations": [60, 60, 60]},
                {"monetizationType": 4, "periodTimes": [1200], "waitingDurations": [30, 30, 30]},
                {"monetizationType": 7, "periodTimes": [350], "waitingDurations": [30, 30, 30]}
            ]
        }
        """;

    /// <summary>
    /// The list must hold at least one duration and each must be above zero; a remote list of 180
    /// and 0 is refused for its second entry, and all three of these apply.
    /// </summary>
    public static readonly string InterDurations = """
        {"durations": [180, 90, 90]}
        """;

    public static readonly bool InterIsActivate = true;

    public static readonly bool BannerIsActivate = true;

    /// <summary>
    /// In seconds, so four minutes.
    /// </summary>
    public static readonly int RateUsPopUpShowTime = 240;

    public static readonly int CoinOfferButtonWaitingDuration = 180;

    /// <summary>
    /// Zero is allowed here, unlike for the durations: a remote 0 is used, while -1 is refused and
    /// gives 3.
    /// </summary>
    public static readonly int OfflineEarningInvalidHour = 3;

    public static readonly bool CoinOfferShowOnce = false;

    public static readonly int CoinOfferStartedLevel = 2;

    /// <summary>
    /// A record needs at least 14 rows, each with one or more numbers from 0 to 1; rows may differ
    /// in length. They are checked by position, not by coinLevel: a 1.2 as second number of the
    /// fourth row is reported as coinMineStones[3].possibilities[1].
    /// </summary>
    public static readonly string Probability = """
        {
            "coinMineStones": [
                {"coinLevel": 1, "possibilities": [1]},
                {"coinLevel": 2, "possibilities": [1]},
                {"coinLevel": 3, "possibilities": [1]},
                {"coinLevel": 4, "possibilities": [0.95, 0.05]},
                {"coinLevel": 5, "possibilities": [0.9, 0.05, 0.05]},
                {"coinLevel": 6, "possibilities": [0.85, 0.075, 0.075]},
                {"coinLevel": 7, "possibilities": [0.8, 0.1, 0.07, 0.03]},
                {"coinLevel": 8, "possibilities": [0.75, 0.1, 0.1, 0.05]},
                {"coinLevel": 9, "possibilities": [0.7, 0.12, 0.08, 0.0525, 0.0325, 0.015]},
                {"coinLevel": 10, "possibilities": [0.7, 0.1, 0.08, 0.06, 0.03, 0.02, 0.001]},
                {"coinLevel": 11, "possibilities": [0.6, 0.125, 0.1, 0.075, 0.05, 0.03, 0.02]},
                {"coinLevel": 12, "possibilities": [0.6, 0.125, 0.1, 0.05, 0.05, 0.03, 0.02, 0.015]},
                {"coinLevel": 13, "possibilities": [0.5, 0.2, 0.1, 0.06, 0.05, 0.04, 0.03, 0.02]},
                {"coinLevel": 14, "possibilities": [0.4, 0.15, 0.12, 0.01, 0.08, 0.06, 0.05, 0.04, 0.01]},
                {"coinLevel": 15, "possibilities": [0.4, 0.15, 0.12, 0.01, 0.08, 0.06, 0.05, 0.04, 0.01]}
            ]
        }
        """;

    public static readonly string SuperiorDurations = """
        {"durations": [181, 181, 181]}
        """;

    public static readonly string RandomSpawnerDurations = """
        {"durations": [97, 157, 227]}
        """;

    public static readonly string ColumnDurations = """
        {"durations": [270, 217, 217]}
        """;

    /// <summary>
    /// Both must be above zero; one bad number replaces the pair, not just itself.
    /// </summary>
    public static readonly string DoubleKnifeDurations = """
        {"durationWithoutAd": 10, "durationWithAd": 40}
        """;

    /// <summary>
    /// Exactly two entries, each from 0 to 1; a remote record with a third is refused.
    /// </summary>
    public static readonly string VipCustomerProbability = """
        {"probability": [0.5, 0.5]}
        """;

    /// <summary>
    /// One text serves two keys, so an edit changes the fallback of both defaultCurrencyCount and
    /// newDefaultCurrencyCount. It must keep exactly 14 entries, each zero or more.
    /// </summary>
    public static readonly string DefaultCurrencyCount = """
        {"currency": [5, 3, 4, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0]}
        """;

    public static readonly string MergeIncrement = """
        {"baseValue": 5, "incrementRatio": 15.0, "incrementValue": 10.0}
        """;

    /// <summary>
    /// Zero is accepted for either number, but a remote valueToSubtract of -1 brings back both.
    /// </summary>
    public static readonly string CoinBorder = """
        {"valueToSubtract": 1, "valueToAdd": 0}
        """;

    /// <summary>
    /// The points form a triangle: for x from 2 to 7, y runs from 0 to x. IsRw is true for the
    /// lowest (x + 1) / 2 values of y in whole-number division: at x = 4 that is 5 / 2 = 2, so y 0
    /// and 1 are true and 2 to 4 are false. RecordLimits.Points asks only for a non-empty list, so
    /// this pattern is kept by hand.
    /// </summary>
    public static readonly string SlotType = """
        {
            "PointDataList": [
                {"PointPos": {"x": 2.0, "y": 0.0}, "IsRw": true},
                {"PointPos": {"x": 2.0, "y": 1.0}, "IsRw": false},
                {"PointPos": {"x": 2.0, "y": 2.0}, "IsRw": false},
                {"PointPos": {"x": 3.0, "y": 0.0}, "IsRw": true},
                {"PointPos": {"x": 3.0, "y": 1.0}, "IsRw": true},
                {"PointPos": {"x": 3.0, "y": 2.0}, "IsRw": false},
                {"PointPos": {"x": 3.0, "y": 3.0}, "IsRw": false},
                {"PointPos": {"x": 4.0, "y": 0.0}, "IsRw": true},
                {"PointPos": {"x": 4.0, "y": 1.0}, "IsRw": true},
                {"PointPos": {"x": 4.0, "y": 2.0}, "IsRw": false},
                {"PointPos": {"x": 4.0, "y": 3.0}, "IsRw": false},
                {"PointPos": {"x": 4.0, "y": 4.0}, "IsRw": false},
                {"PointPos": {"x": 5.0, "y": 0.0}, "IsRw": true},
                {"PointPos": {"x": 5.0, "y": 1.0}, "IsRw": true},
                {"PointPos": {"x": 5.0, "y": 2.0}, "IsRw": true},
                {"PointPos": {"x": 5.0, "y": 3.0}, "IsRw": false},
                {"PointPos": {"x": 5.0, "y": 4.0}, "IsRw": false},
                {"PointPos": {"x": 5.0, "y": 5.0}, "IsRw": false},
                {"PointPos": {"x": 6.0, "y": 0.0}, "IsRw": true},
                {"PointPos": {"x": 6.0, "y": 1.0}, "IsRw": true},
                {"PointPos": {"x": 6.0, "y": 2.0}, "IsRw": true},
                {"PointPos": {"x": 6.0, "y": 3.0}, "IsRw": false},
                {"PointPos": {"x": 6.0, "y": 4.0}, "IsRw": false},
                {"PointPos": {"x": 6.0, "y": 5.0}, "IsRw": false},
                {"PointPos": {"x": 6.0, "y": 6.0}, "IsRw": false},
                {"PointPos": {"x": 7.0, "y": 0.0}, "IsRw": true},
                {"PointPos": {"x": 7.0, "y": 1.0}, "IsRw": true},
                {"PointPos": {"x": 7.0, "y": 2.0}, "IsRw": true},
                {"PointPos": {"x": 7.0, "y": 3.0}, "IsRw": true},
                {"PointPos": {"x": 7.0, "y": 4.0}, "IsRw": false},
                {"PointPos": {"x": 7.0, "y": 5.0}, "IsRw": false},
                {"PointPos": {"x": 7.0, "y": 6.0}, "IsRw": false},
                {"PointPos": {"x": 7.0, "y": 7.0}, "IsRw": false}
            ]
        }
        """;

    /// <summary>
    /// Exactly 14 entries, none null. The check goes by position and does not look at coinIndex, so
    /// the indexes 0 to 13 are kept in step by hand.
    /// </summary>
    public static readonly string CoinButtonCost = """
        {
            "coinButtonCosts": [
                {"coinIndex": 0, "baseValue": 100, "expoRatio": 50.0, "incrementValue": 2500.0},
                {"coinIndex": 1, "baseValue": 100, "expoRatio": 50.0, "incrementValue": 2500.0},
                {"coinIndex": 2, "baseValue": 100, "expoRatio": 50.0, "incrementValue": 2500.0},
                {"coinIndex": 3, "baseValue": 100, "expoRatio": 50.0, "incrementValue": 2500.0},
                {"coinIndex": 4, "baseValue": 100, "expoRatio": 50.0, "incrementValue": 2500.0},
                {"coinIndex": 5, "baseValue": 100, "expoRatio": 50.0, "incrementValue": 2500.0},
                {"coinIndex": 6, "baseValue": 100, "expoRatio": 50.0, "incrementValue": 2500.0},
                {"coinIndex": 7, "baseValue": 100, "expoRatio": 50.0, "incrementValue": 2500.0},
                {"coinIndex": 8, "baseValue": 100, "expoRatio": 50.0, "incrementValue": 2500.0},
                {"coinIndex": 9, "baseValue": 100, "expoRatio": 50.0, "incrementValue": 2500.0},
                {"coinIndex": 10, "baseValue": 100, "expoRatio": 50.0, "incrementValue": 2500.0},
                {"coinIndex": 11, "baseValue": 100, "expoRatio": 50.0, "incrementValue": 2500.0},
                {"coinIndex": 12, "baseValue": 100, "expoRatio": 50.0, "incrementValue": 2500.0},
                {"coinIndex": 13, "baseValue": 100, "expoRatio": 50.0, "incrementValue": 2500.0}
            ]
        }
        """;
}
