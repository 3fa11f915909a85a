/*
 * Turns remote configuration texts into typed fields. Awake takes the IRemoteConfig service, or
 * EmptyRemoteConfig when none is registered, and passes it to ReadAll, which sends each key
 * through one RemoteReader with its fallback and its limits and stores the result in a field.
 * Describe runs the same ReadAll on a fresh instance and hands out only the readings, so a tool
 * sees what the game would use without touching the live manager. The fields mean nothing before
 * ReadAll has run, so other components must read them after this Awake.
 */
using CoinLine.Foundation;
using CoinLine.Platform.Config;
using CoinLine.Platform.Core;

namespace CoinLine.Config;

/// <summary>
/// Every tunable value of the economy and timing, read once when the manager is created from the remote
/// configuration (<see cref="IRemoteConfig"/> in the world's services), else the built-in values. Other
/// components read the fields through <see cref="Singleton{T}.Instance"/>; nothing writes them afterwards.
/// </summary>
public sealed class RemoteVariableManager : Singleton<RemoteVariableManager>
{
    /// <summary>
    /// The key texts are the contract with the remote configuration: a renamed one is simply not
    /// found there, and the built-in value applies without a warning, since only a value that is
    /// present but unusable is logged. A new value needs a constant, a field, an entry in Keys and
    /// a line in ReadAll.
    /// </summary>
    private const string RewardedPopUpPeriodTimeAndWaitingDurationKey = "rewarded_pop_up_period_time_and_waiting_duration_key";
    private const string InterDurationsKey = "inter_duration_key";
    private const string InterIsActivateKey = "inter_is_activate_key";
    private const string BannerIsActivateKey = "banner_is_activate_key";
    private const string RateUsPopUpShowTimeKey = "rate_us_pop_up_show_time";
    private const string CoinOfferButtonWaitingDurationKey = "coin_offer_button_waiting_duration_key";
    private const string OfflineEarningInvalidHourKey = "offline_earning_invalid_hour_key";
    private const string ShowCoinPopUpOnceKey = "show_coin_pop_up_once_key";
    private const string CoinOfferStartedLevelKey = "coin_offer_started_level_key";
    private const string CoinProbability = "coin_button_probability_key";
    private const string SuperiorCoinDurationKey = "superior_coin_durations_key";
    private const string RandomCoinSpawnDurationKey = "random_coin_spawn_durations_key";
    private const string ColumnDurationKey = "column_durations_key";
    private const string DoubleKnifeTimeKey = "double_knife_time_key";
    private const string OfflineEarningShowDurationKey = "offline_earning_pop_up_show_duration";
    private const string LotteryPriceMultiplyKey = "lottery_price_multiply_key";
    private const string TimeShowTheSecondSceneTutorialKey = "v_2_time_show_the_second_scene_tutorial_key";
    private const string VipCustomerProbabilityKey = "v_2_vip_customer_probability_key";
    /// <summary>
    /// Independent of NewDefaultCurrencyCountKey: each fills its own field, so setting one remotely
    /// leaves the other as it was.
    /// </summary>
    private const string DefaultCurrencyCountKey = "v_2_default_currency_count_key";
    private const string StartDollarAmountForSecondSceneKey = "v_2_start_dollar_amount_for_second_scene_key";
    private const string MergeTypeKey = "v_3_merge_type_key";
    private const string SecondarySceneCoinRewardedActivateKey = "v_4_secondary_scene_coin_rewarded_activate_key";
    private const string SecondarySceneCoinRewardedDurationKey = "v_4_secondary_scene_coin_rewarded_duration_key";
    private const string VipCustomerWaitingDurationKey = "v_4_vip_customer_waiting_duration_key";
    private const string FullSlotRewardedTypeKey = "v_1_4_full_slot_rewarded_type_key";
    private const string CoinAdsReloadKey = "v_1_4_coin_ads_reload_key";
    private const string NewDefaultCurrencyCountKey = "v_1_4_default_currency_count_key";
    private const string SlotAreaPurchaseTypeKey = "v_1_4_slot_area_purchase_type_key";
    private const string LevelEconomyKey = "v_4_level_economy_key";
    private const string MergeIncrementalKey = "v_4_merge_incremental_key";
    private const string CoinBorderKey = "v_1_4_rewarded_coin_border_key";
    /// <summary>
    /// From here on the constants differ from their fields only in the case of the first letter:
    /// ColumnAdDuration is the key text, columnAdDuration the number read with it.
    /// </summary>
    private const string ColumnAdDuration = "v_1_6_column_ad_waiting_duration";
    private const string CoinButtonMaxCapacity = "v_1_7_coin_button_max_capacity_key";
    private const string CoinButtonUpgradeCount = "v_1_7_coin_button_upgrade_count_key";
    private const string CoinButtonCosts = "v_1_7_coin_button_cost_key";

    /// <summary>
    /// The record fields are null until ReadAll has run; afterwards they hold either a remote
    /// record that passed its limits or the built-in one.
    /// </summary>
    public PopUpOffer rewardedPopUpPeriodAndWaitingDuration = null!;
    public Period interDurations = null!;
    public bool interIsActivate;
    public bool bannerIsActivate;
    public int rateUsPopUpShowTime;
    public int coinOfferButtonWaitingDuration;
    public int offlineEarningInvalidHour;
    public bool showCoinPopUpOnce;
    public int coinOfferStartedLevel;
    /// <summary>
    /// Has at least 14 rows from either source, so indexes 0 to 13 exist in coinMineStones; a
    /// remote record may have more.
    /// </summary>
    public Probability probability = null!;
    public Period superiorCoinDurations = null!;
    public Period randomCoinSpawnDurations = null!;
    public Period columnDurations = null!;
    public DoubleKnifeTime doubleKnifeDuration = null!;
    public int offlineEarningShowDuration;
    public int lotteryPriceMultiply;
    public int timeShowTheSecondSceneTutorial;
    public VipCustomerProbability vipCustomerProbability = null!;
    /// <summary>
    /// Holds exactly 14 counts from either source, so any index from 0 to 13 is valid.
    /// </summary>
    public DefaultCurrencyCount defaultCurrencyCount = null!;
    public float startDollarAmountForSecondScene;
    public bool mergeType;
    public bool coinRewardedActivate;
    public int coinRewardedDuration;
    public int customerWaitingDuration;
    /// <summary>
    /// Can be any int, negative ones included, so its readers must cope with codes they do not
    /// know.
    /// </summary>
    public int fullSlotRwType;
    public float adsReloadTime;
    public DefaultCurrencyCount newDefaultCurrencyCount = null!;
    public PointDataHolder slotAreaPurchaseType = null!;
    public LevelEconomy levelEconomy = null!;
    public Merge mergeIncrement = null!;
    public RewardedCoinBorder rwCoinBorder = null!;
    public int columnAdDuration;
    public int coinButtonMaxCapacity;
    /// <summary>
    /// At least 2 once read, so the number of gaps between steps, count - 1, cannot be zero.
    /// </summary>
    public int coinButtonUpgradeCount;
    public CoinButton coinButtonCosts = null!;

    /// <summary>Every key, in reading order.</summary>
    public static IReadOnlyList<string> Keys { get; } =
    [
        RewardedPopUpPeriodTimeAndWaitingDurationKey,
        InterDurationsKey,
        InterIsActivateKey,
        BannerIsActivateKey,
        RateUsPopUpShowTimeKey,
        CoinOfferButtonWaitingDurationKey,
        OfflineEarningInvalidHourKey,
        ShowCoinPopUpOnceKey,
        CoinOfferStartedLevelKey,
        CoinProbability,
        SuperiorCoinDurationKey,
        RandomCoinSpawnDurationKey,
        ColumnDurationKey,
        DoubleKnifeTimeKey,
        OfflineEarningShowDurationKey,
        LotteryPriceMultiplyKey,
        TimeShowTheSecondSceneTutorialKey,
        VipCustomerProbabilityKey,
        DefaultCurrencyCountKey,
        StartDollarAmountForSecondSceneKey,
        MergeTypeKey,
        SecondarySceneCoinRewardedActivateKey,
        SecondarySceneCoinRewardedDurationKey,
        VipCustomerWaitingDurationKey,
        FullSlotRewardedTypeKey,
        CoinAdsReloadKey,
        NewDefaultCurrencyCountKey,
        SlotAreaPurchaseTypeKey,
        LevelEconomyKey,
        MergeIncrementalKey,
        CoinBorderKey,
        ColumnAdDuration,
        CoinButtonMaxCapacity,
        CoinButtonUpgradeCount,
        CoinButtonCosts,
    ];

    /// <summary>Reads every value as the manager would and reports the text in force and its source.</summary>
    public static IReadOnlyList<RemoteReading> Describe(IRemoteConfig config, ILog log) => new RemoteVariableManager().ReadAll(config, log);

    /// <summary>Reads the values; it replaces the registration step, so the manager is found by the scene search only.</summary>
    protected override void Awake() =>
        ReadAll(World.Services.TryGet<IRemoteConfig>() ?? EmptyRemoteConfig.Instance, World.Log);

    // The table of every key: its field, its built-in value and what a remote value must satisfy to be used.
    internal IReadOnlyList<RemoteReading> ReadAll(IRemoteConfig config, ILog log)
    {
        // One reader serves the whole run and gathers one reading per call, in call order. Keys
        // repeats that order by hand, so a line added or moved below needs the same change there.
        var reader = new RemoteReader(config, log);
        // The limits method runs only on a remote record that has parsed. The text it returns is
        // the reason for refusal and goes into the log; null lets the record through.
        rewardedPopUpPeriodAndWaitingDuration = reader.Record<PopUpOffer>(RewardedPopUpPeriodTimeAndWaitingDurationKey, Defaults.RewardedPopUpPeriodTimeAndWaitingDuration, RecordLimits.PopUpOffer);
        interDurations = reader.Record<Period>(InterDurationsKey, Defaults.InterDurations, RecordLimits.Period);
        // Flags have no range, so a present value is refused only when its text does not parse as
        // true or false.
        interIsActivate = reader.Bool(InterIsActivateKey, Defaults.InterIsActivate);
        bannerIsActivate = reader.Bool(BannerIsActivateKey, Defaults.BannerIsActivate);
        // Seconds leaves out zero: a remote 0 is logged as "it is 0; it must be more than 0" and
        // gives 240, while 1 is used.
        rateUsPopUpShowTime = reader.Int(RateUsPopUpShowTimeKey, Defaults.RateUsPopUpShowTime, ValueRange.Seconds);
        coinOfferButtonWaitingDuration = reader.Int(CoinOfferButtonWaitingDurationKey, Defaults.CoinOfferButtonWaitingDuration, ValueRange.Seconds);
        offlineEarningInvalidHour = reader.Int(OfflineEarningInvalidHourKey, Defaults.OfflineEarningInvalidHour, ValueRange.NotNegative);
        showCoinPopUpOnce = reader.Bool(ShowCoinPopUpOnceKey, Defaults.CoinOfferShowOnce);
        coinOfferStartedLevel = reader.Int(CoinOfferStartedLevelKey, Defaults.CoinOfferStartedLevel, ValueRange.NotNegative);
        probability = reader.Record<Probability>(CoinProbability, Defaults.Probability, RecordLimits.Probability);
        superiorCoinDurations = reader.Record<Period>(SuperiorCoinDurationKey, Defaults.SuperiorDurations, RecordLimits.Period);
        randomCoinSpawnDurations = reader.Record<Period>(RandomCoinSpawnDurationKey, Defaults.RandomSpawnerDurations, RecordLimits.Period);
        columnDurations = reader.Record<Period>(ColumnDurationKey, Defaults.ColumnDurations, RecordLimits.Period);
        doubleKnifeDuration = reader.Record<DoubleKnifeTime>(DoubleKnifeTimeKey, Defaults.DoubleKnifeDurations, RecordLimits.DoubleKnife);
        // The fallback is a literal on this line, with no entry in Defaults, as for the other
        // plain numbers and flags below.
        offlineEarningShowDuration = reader.Int(OfflineEarningShowDurationKey, 5, ValueRange.Seconds);
        lotteryPriceMultiply = reader.Int(LotteryPriceMultiplyKey, 1, ValueRange.NotNegative);
        timeShowTheSecondSceneTutorial = reader.Int(TimeShowTheSecondSceneTutorialKey, 20, ValueRange.Seconds);
        vipCustomerProbability = reader.Record<VipCustomerProbability>(VipCustomerProbabilityKey, Defaults.VipCustomerProbability, RecordLimits.Vip);
        defaultCurrencyCount = reader.Record<DefaultCurrencyCount>(DefaultCurrencyCountKey, Defaults.DefaultCurrencyCount, RecordLimits.Currency);
        // Zero is both the fallback and the lowest value allowed, so a negative remote amount ends
        // up as 0.
        startDollarAmountForSecondScene = reader.Float(StartDollarAmountForSecondSceneKey, 0f, ValueRange.NotNegative);
        mergeType = reader.Bool(MergeTypeKey, true);
        coinRewardedActivate = reader.Bool(SecondarySceneCoinRewardedActivateKey, true);
        coinRewardedDuration = reader.Int(SecondarySceneCoinRewardedDurationKey, 60, ValueRange.Seconds);
        customerWaitingDuration = reader.Int(VipCustomerWaitingDurationKey, 10, ValueRange.Seconds);
        // With the range Any, only a text that is not a whole number gives 1; a remote 7 or -3 is
        // stored as it is.
        fullSlotRwType = reader.Int(FullSlotRewardedTypeKey, 1, ValueRange.Any);
        // Read as a float, so fractions of a second are kept; it must still be above zero.
        adsReloadTime = reader.Float(CoinAdsReloadKey, 20f, ValueRange.Seconds);
        // The same built-in text as for defaultCurrencyCount, but each call deserializes its own
        // copy, so the two fields do not share an object.
        newDefaultCurrencyCount = reader.Record<DefaultCurrencyCount>(NewDefaultCurrencyCountKey, Defaults.DefaultCurrencyCount, RecordLimits.Currency);
        slotAreaPurchaseType = reader.Record<PointDataHolder>(SlotAreaPurchaseTypeKey, Defaults.SlotType, RecordLimits.Points);
        // Remote and built-in ladders are not merged: a remote economy that lacks one type is
        // refused whole, not filled up from Defaults.
        levelEconomy = reader.Record<LevelEconomy>(LevelEconomyKey, Defaults.FlatLevelEconomy, RecordLimits.Economy);
        mergeIncrement = reader.Record<Merge>(MergeIncrementalKey, Defaults.MergeIncrement, RecordLimits.Merge);
        rwCoinBorder = reader.Record<RewardedCoinBorder>(CoinBorderKey, Defaults.CoinBorder, RecordLimits.CoinBorder);
        columnAdDuration = reader.Int(ColumnAdDuration, 30, ValueRange.Seconds);
        coinButtonMaxCapacity = reader.Int(CoinButtonMaxCapacity, 180, ValueRange.AtLeastOne);
        // A single step is refused as well as none: a remote 1 gives 6, and 2 is the smallest
        // count used.
        coinButtonUpgradeCount = reader.Int(CoinButtonUpgradeCount, 6, ValueRange.AtLeastTwo);
        // The first bad number refuses all 14 ladders: an incrementValue of -5 in the third entry
        // is logged as coinButtonCosts[2]'s incrementValue, and the built-in costs apply to every
        // coin.
        coinButtonCosts = reader.Record<CoinButton>(CoinButtonCosts, Defaults.CoinButtonCost, RecordLimits.CoinButton);
        // Awake drops this list and keeps the fields; Describe keeps the list and drops the
        // manager. It has one reading per key, fallbacks included, marked with the source Default.
        return reader.Readings;
    }
}
