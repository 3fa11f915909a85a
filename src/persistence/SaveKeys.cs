using System.Globalization;

namespace CoinLine.Persistence;

/// <summary>
/// Every key the game persists, as it is stored. Preference keys first, then the default save file's. Each
/// owner reads and writes its own keys; this list is the one place to see them all and their defaults.
/// </summary>
public static class SaveKeys
{
    // Preference store.
    public const string SoundsEnabled = "SoundsEnabled";
    public const string HapticsEnabled = "HapticsEnabled";
    public const string BalanceId = "diamond";
    public const string Balance = "diamondprice";
    public const string TotalEarn = "TotalEarn";
    public const string TotalSpend = "TotalSpend";
    public const string WatchedRewardedVideoCount = "watched_rewarded_video_count";
    public const string WatchedInterVideoCount = "watched_inter_video_count";
    public const string RandomCoinAdEvent = "random_coin_ad_event";
    public const string ColumnAdEvent = "column_ad_event";
    public const string RewardedButtonCoinEvent = "rewarded_button_coin_event";
    public const string CoinShow = "coin_show_key";
    public const string DidShowAutoTap = "did_show_auto_tap";
    public const string DidShowDoubleIncome = "did_show_double_income";
    public const string DidShowSpeedUp = "did_show_speed_up";
    public const string CurrentLevelIndex = "CurrentLevelIndex";
    public const string DisplayingLevel = "DisplayingLevel";
    public const int DisplayingLevelDefault = 1;

    /// <summary>Slots of the saved board; slot i holds (level + 1) of the i-th pipe, 0 past the last.</summary>
    public const int BoardSlots = 150;

    // Default save file.
    public const string DateTime = "date_time_key";
    public const string TutorialStep = "tutorialStep";
    public const string LastTotalAmount = "lastTotalAmount";
    public const string IsEnteredBefore = "_isEnteredBefore";
    public const string CustomerCount = "customerCount";
    public const string LastCoinValue = "lastCoinValue";

    /// <summary>The id <see cref="SaveSystem"/> composes the board slot key from.</summary>
    public static string BoardSlotId(int slot) => string.Format(CultureInfo.InvariantCulture, "added items {0}", slot);

    /// <summary>The stored preference key of board slot <paramref name="slot"/>.</summary>
    public static string BoardSlot(int slot) => BoardSlotId(slot) + "unit";

    /// <summary>The stored preference key of an upgrade's level: the member name of the upgrade followed by "unit".</summary>
    public static string UpgradeLevel(string incrementalTypeName) => incrementalTypeName + "unit";

    public static string CoinButtonCost(CurrencyType currencyType) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_coin_button_cost", currencyType);

    public static string Tutorial(int step) => string.Format(CultureInfo.InvariantCulture, "tutorial{0}", step);

    public static string RewardedList(int entry) => string.Format(CultureInfo.InvariantCulture, "rewardedList{0}", entry);
}
