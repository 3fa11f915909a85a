/*
 * Pins how RemoteVariableManager turns remote text into typed fields. Most tests go through
 * Create, which registers a config built from a small dictionary and then adds the component, and
 * they read the fields straight away without stepping the host. The cases cover the built-in
 * values, accepted text, and rejected records and scalars, where a bad value must fall back by
 * itself, log a warning with its key and leave its neighbours alone. The last two tests call the
 * static Describe, which reports key, text and source without needing a component.
 */
using System.Globalization;
using System.Numerics;
using CoinLine.Config;
using CoinLine.Foundation;
using CoinLine.Platform.Config;
using CoinLine.Platform.Core;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Scene;

namespace CoinLine.Game.Tests.Config;

public sealed class RemoteVariableManagerTests
{
    /// <summary>
    /// The config has to be registered before AddComponent, because the fields are asserted with no
    /// frame in between. With a null dictionary this helper registers no IRemoteConfig, which is
    /// the no-remote case. The caller owns the returned host and must dispose it.
    /// </summary>
    private static (RemoteVariableManager Manager, MemoryLog Log, HeadlessHost Host) Create(Dictionary<string, string>? remote = null)
    {
        var log = new MemoryLog();
        var host = new HeadlessHost(new WorldOptions { Log = log });
        if (remote is not null)
        {
            host.World.Services.Register<IRemoteConfig>(new LayeredRemoteConfig(remote, RemoteValueSource.Cache));
        }

        return (host.World.CreateObject(nameof(RemoteVariableManager)).AddComponent<RemoteVariableManager>(), log, host);
    }

    [Fact]
    public void Without_remote_values_every_field_has_its_built_in_default()
    {
        var (m, log, host) = Create();
        using var _ = host;

        Assert.Equal("RemoteVariableManager", m.SceneObject.Name);
        Assert.Same(m, RemoteVariableManager.Instance);
        // Compares only the first period of each offer, in list order, so reordering the built-in
        // offers fails here even when their numbers are unchanged.
        Assert.Equal([70, 90, 120, 1200, 350], m.rewardedPopUpPeriodAndWaitingDuration.offers.Select(o => o.periodTimes[0]));
        Assert.Equal(MonetizationType.Slot, m.rewardedPopUpPeriodAndWaitingDuration.offers[4].monetizationType);
        Assert.Equal([180, 90, 90], m.interDurations.durations);
        Assert.True(m.interIsActivate && m.bannerIsActivate && m.mergeType && m.coinRewardedActivate);
        Assert.False(m.showCoinPopUpOnce);
        Assert.Equal(
            (240, 180, 3, 2, 5, 1, 20, 60, 10, 1, 30, 180, 6),
            (m.rateUsPopUpShowTime, m.coinOfferButtonWaitingDuration, m.offlineEarningInvalidHour, m.coinOfferStartedLevel,
                m.offlineEarningShowDuration, m.lotteryPriceMultiply, m.timeShowTheSecondSceneTutorial, m.coinRewardedDuration,
                m.customerWaitingDuration, m.fullSlotRwType, m.columnAdDuration, m.coinButtonMaxCapacity, m.coinButtonUpgradeCount));
        Assert.Equal((0f, 20f), (m.startDollarAmountForSecondScene, m.adsReloadTime));
        Assert.Equal(15, m.probability.coinMineStones.Length);
        // These seven chances add up to 0.991, not 1. The built-in values must also pass the
        // remote checks, so a check that demands a sum of exactly 1 would reject this table.
        Assert.Equal([0.7f, 0.1f, 0.08f, 0.06f, 0.03f, 0.02f, 0.001f], m.probability.coinMineStones[9].possibilities);
        Assert.Equal([181, 181, 181], m.superiorCoinDurations.durations);
        Assert.Equal([97, 157, 227], m.randomCoinSpawnDurations.durations);
        Assert.Equal([270, 217, 217], m.columnDurations.durations);
        Assert.Equal((10, 40), (m.doubleKnifeDuration.durationWithoutAd, m.doubleKnifeDuration.durationWithAd));
        Assert.Equal([0.5f, 0.5f], m.vipCustomerProbability.probability);
        Assert.Equal([5, 3, 4, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0], m.defaultCurrencyCount.currency);
        Assert.Equal(m.defaultCurrencyCount.currency, m.newDefaultCurrencyCount.currency);
        Assert.Equal(33, m.slotAreaPurchaseType.PointDataList.Count);
        // Counted from the end of 33 points, ^5 is index 28 and ^4 is index 29. The pair pins the
        // place where IsRw changes from true to false.
        Assert.Equal(new Vector2(7, 3), m.slotAreaPurchaseType.PointDataList[^5].PointPos);
        Assert.True(m.slotAreaPurchaseType.PointDataList[^5].IsRw);
        Assert.False(m.slotAreaPurchaseType.PointDataList[^4].IsRw);
        Assert.Equal((IncrementalType.AddCoin, 4, 0.3f, 4), (m.levelEconomy.increments[1].incrementalType,
            m.levelEconomy.increments[1].baseValue, m.levelEconomy.increments[1].incrementRatio, m.levelEconomy.increments[1].incrementValue));
        Assert.Equal((5, 15f, 10f), (m.mergeIncrement.baseValue, m.mergeIncrement.incrementRatio, m.mergeIncrement.incrementValue));
        Assert.Equal((1, 0), (m.rwCoinBorder.valueToSubtract, m.rwCoinBorder.valueToAdd));
        Assert.All(m.coinButtonCosts.coinButtonCosts, c => Assert.Equal((100, 50f, 2500f), (c.baseValue, c.expoRatio, c.incrementValue)));
        Assert.Equal(13, m.coinButtonCosts.coinButtonCosts[13].coinIndex);
        // A key that is merely absent is normal and must stay silent. Warnings are kept for text
        // that is present but unusable.
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// "no" is not a boolean and 12.5 is not a whole number, so those two rows expect the built-in
    /// true and 240, while "False" and "false" are both accepted.
    /// </summary>
    [Theory]
    [InlineData("inter_is_activate_key", "False", "interIsActivate", "false")]
    [InlineData("inter_is_activate_key", "false", "interIsActivate", "false")]
    [InlineData("inter_is_activate_key", "no", "interIsActivate", "true")]
    [InlineData("rate_us_pop_up_show_time", "12.5", "rateUsPopUpShowTime", "240")]
    [InlineData("rate_us_pop_up_show_time", "300", "rateUsPopUpShowTime", "300")]
    [InlineData("v_1_4_coin_ads_reload_key", "7.5", "adsReloadTime", "7.5")]
    public void Typed_reads_follow_the_remote_text_or_fall_back(string key, string text, string field, string expected)
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // German culture uses a comma for decimals and a dot for grouping, so culture-bound
            // parsing would read 7.5 as 75. The row that expects 7.5 holds only while parsing
            // ignores the current culture.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            var (m, _, host) = Create(new() { [key] = text });
            using var _ = host;
            // The field is looked up by its name as a string, so renaming or hiding it breaks
            // these rows at run time, not at compile time. Lower-casing is needed because a bool
            // converts to "True" or "False".
            var value = typeof(RemoteVariableManager).GetField(field)!.GetValue(m)!;
            Assert.Equal(expected, Convert.ToString(value, CultureInfo.InvariantCulture)!.ToLowerInvariant());
        }
        finally
        {
            // Puts the culture back even after a failed assertion, so later tests on this thread
            // do not inherit German formatting.
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// Each row breaks one rule: broken JSON, an empty or null list, too few entries, or a number
    /// out of range. The probabilities 1.1 and -0.1 add up to 1, so only a check on each single
    /// entry catches them. The zero and negative durations show that a duration must be above zero.
    /// </summary>
    [Theory]
    [InlineData("inter_duration_key", "{ broken")]
    [InlineData("inter_duration_key", """{"durations": []}""")]
    [InlineData("rewarded_pop_up_period_time_and_waiting_duration_key", """{"offers": null}""")]
    [InlineData("v_1_7_coin_button_cost_key", """{"coinButtonCosts": [{"baseValue": 1}]}""")]
    [InlineData("v_2_default_currency_count_key", """{"currency": [1, 2]}""")]
    [InlineData("coin_button_probability_key", """{"coinMineStones": [{"coinLevel": 1, "possibilities": [1]}]}""")]
    [InlineData("v_4_level_economy_key", """{"increments": [{"incrementalType": 0, "baseValue": 1}]}""")]
    [InlineData("v_4_level_economy_key", """{"increments": [{"incrementalType": 0}, {"incrementalType": 1, "incrementRatio": -1}, {"incrementalType": 2}]}""")]
    [InlineData("column_durations_key", """{"durations": [270, 0]}""")]
    [InlineData("inter_duration_key", """{"durations": [-90]}""")]
    [InlineData("coin_button_probability_key", """{"coinMineStones": [{"possibilities": [1]}, {"possibilities": [1]}, {"possibilities": [1]}, {"possibilities": [1.5]}, {"possibilities": [1]}, {"possibilities": [1]}, {"possibilities": [1]}, {"possibilities": [1]}, {"possibilities": [1]}, {"possibilities": [1]}, {"possibilities": [1]}, {"possibilities": [1]}, {"possibilities": [1]}, {"possibilities": [1]}]}""")]
    [InlineData("v_2_vip_customer_probability_key", """{"probability": [1.1, -0.1]}""")]
    [InlineData("v_1_4_default_currency_count_key", """{"currency": [5, -3, 4, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0]}""")]
    [InlineData("double_knife_time_key", """{"durationWithoutAd": 0, "durationWithAd": 40}""")]
    [InlineData("v_1_4_rewarded_coin_border_key", """{"valueToSubtract": 1, "valueToAdd": -2}""")]
    public void An_unusable_remote_record_falls_back_to_its_default_alone_and_names_its_key(string key, string text)
    {
        // The second key is a valid record sent beside the broken one. Reading 9 from it proves
        // that the fallback is per key and that one bad record does not discard the whole config.
        var (_, log, host) = Create(new() { [key] = text, ["v_4_merge_incremental_key"] = """{"baseValue": 9}""" });
        using var _ = host;

        // Describe reads the same config again but gets its own log, so the warning asserted at
        // the end can only come from the manager's own read.
        var readings = RemoteVariableManager.Describe(host.World.Services.Get<IRemoteConfig>(), new MemoryLog());
        Assert.Equal(RemoteValueSource.Default, readings.Single(r => r.Key == key).Source);
        Assert.Equal(RemoteValueSource.Cache, readings.Single(r => r.Key == "v_4_merge_incremental_key").Source);
        Assert.Equal(9, RemoteVariableManager.Instance.mergeIncrement.baseValue);
        Assert.True(log.Contains(LogLevel.Warning, key));
    }

    /// <summary>
    /// Some rows expect a value equal to what a lenient parser would give: "2.0" ends as 2 and "1"
    /// ends as true, which are also the built-in values. There the warning is the only proof that
    /// the text was refused.
    /// </summary>
    [Theory]
    [InlineData("rate_us_pop_up_show_time", "abc", "rateUsPopUpShowTime", "240")]
    [InlineData("rate_us_pop_up_show_time", "0", "rateUsPopUpShowTime", "240")]
    [InlineData("rate_us_pop_up_show_time", "-5", "rateUsPopUpShowTime", "240")]
    [InlineData("v_1_7_coin_button_upgrade_count_key", "0", "coinButtonUpgradeCount", "6")]
    [InlineData("v_1_7_coin_button_max_capacity_key", "-180", "coinButtonMaxCapacity", "180")]
    [InlineData("lottery_price_multiply_key", "-3", "lotteryPriceMultiply", "1")]
    [InlineData("coin_offer_started_level_key", "2.0", "coinOfferStartedLevel", "2")]
    [InlineData("v_1_4_coin_ads_reload_key", "1,5", "adsReloadTime", "20")]
    [InlineData("v_1_4_coin_ads_reload_key", "0", "adsReloadTime", "20")]
    [InlineData("v_1_4_coin_ads_reload_key", "Infinity", "adsReloadTime", "20")]
    [InlineData("v_2_start_dollar_amount_for_second_scene_key", "-1", "startDollarAmountForSecondScene", "0")]
    [InlineData("v_2_start_dollar_amount_for_second_scene_key", "NaN", "startDollarAmountForSecondScene", "0")]
    [InlineData("inter_is_activate_key", "maybe", "interIsActivate", "true")]
    [InlineData("v_3_merge_type_key", "1", "mergeType", "true")]
    public void A_scalar_that_does_not_parse_or_is_out_of_range_falls_back_with_one_log_line_naming_its_key(string key, string text, string field, string expected)
    {
        // The column duration is valid and differs from its built-in 30, so reading 45 shows that
        // the neighbouring key was still taken from the remote text.
        var (m, log, host) = Create(new() { [key] = text, ["v_1_6_column_ad_waiting_duration"] = "45" });
        using var _ = host;

        var value = typeof(RemoteVariableManager).GetField(field)!.GetValue(m)!;
        Assert.Equal(expected, Convert.ToString(value, CultureInfo.InvariantCulture)!.ToLowerInvariant());
        // Exactly one line is allowed, so logging the same fallback twice, or warning about the
        // valid second key, fails the test.
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(key, line.Message, StringComparison.Ordinal);
        // The message must spell the value as the row does, for example "true" in lower case and
        // 20 without decimals.
        Assert.Contains($"built-in value {expected}", line.Message, StringComparison.Ordinal);
        Assert.Equal(45, m.columnAdDuration);
    }

    [Fact]
    public void The_built_in_values_pass_the_checks_a_remote_value_must_pass()
    {
        var defaults = RemoteVariableManager.Describe(EmptyRemoteConfig.Instance, new MemoryLog());
        var log = new MemoryLog();

        // Feeds the text of each default back in as if it were remote. A Cache source on every
        // reading shows that none was refused, and equal text shows that writing and parsing a
        // default loses nothing. A new check that is stricter than a default fails here.
        var readings = RemoteVariableManager.Describe(new LayeredRemoteConfig(defaults.ToDictionary(r => r.Key, r => r.Value), RemoteValueSource.Cache), log);

        Assert.Empty(log.Lines);
        Assert.All(readings, r => Assert.Equal(RemoteValueSource.Cache, r.Source));
        Assert.Equal(defaults.Select(r => r.Value), readings.Select(r => r.Value));
    }

    [Fact]
    public void Describe_lists_every_key_once_in_reading_order()
    {
        var readings = RemoteVariableManager.Describe(new LayeredRemoteConfig(new Dictionary<string, string> { ["lottery_price_multiply_key"] = "3" }), new MemoryLog());
        Assert.Equal(RemoteVariableManager.Keys, readings.Select(r => r.Key));
        // Adding or removing a key means changing this count as well as Keys, whose order must
        // match the order of the readings.
        Assert.Equal(35, readings.Count);
        // With no source given, LayeredRemoteConfig labels its values Override. The default in the
        // next assertion is matched as compact JSON, so added spaces in that text would break it.
        Assert.Contains(new RemoteReading("lottery_price_multiply_key", "3", RemoteValueSource.Override), readings);
        Assert.Contains(new RemoteReading("inter_duration_key", """{"durations":[180,90,90]}""", RemoteValueSource.Default), readings);
    }
}
