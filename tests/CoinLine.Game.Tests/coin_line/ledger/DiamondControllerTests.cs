/*
 * Exercises the diamond ledger through its public changes: doubling, running totals, saving and
 * loading, the counting label, developer keys, periodic telemetry and listeners. Nearly all tests
 * build a LedgerRig, call ChangeDiamondAmount and then compare the balance with the preference
 * store, the label or the recorded events. The label lags behind the balance, so a test that needs
 * its final text calls Settle first. Restart tests pass one preference store to a second world.
 */
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Persistence;
using CoinLine.CoinLineArea;
using CoinLine.Foundation;
using CoinLine.Foundation.Utilities;
using CoinLine.Platform.Input;
using CoinLine.SceneContent;

namespace CoinLine.Game.Tests.CoinLineArea;

public sealed class DiamondControllerTests
{
    /// <summary>
    /// The label puts a space before the abbreviated number, so expected texts are built the same
    /// way.
    /// </summary>
    private static string Shown(float amount) => " " + AbbreviationUtility.AbbreviateNumber(amount);

    /// <summary>
    /// Doubling needs both a change that asks for it and at least one boost. With both boosts 30
    /// becomes 60, not 120.
    /// </summary>
    [Theory]
    [InlineData("rope earning during double income", true, true, false, 30f, 60f)]
    [InlineData("both boosts do not stack", true, true, true, 30f, 60f)]
    [InlineData("full-slots boost alone", true, false, true, 30f, 60f)]
    [InlineData("no boost running", true, false, false, 30f, 30f)]
    [InlineData("undoubled payment during both boosts", false, true, true, 30f, 30f)]
    public void Income_doubles_only_for_doubling_changes_while_a_boost_runs(
        string _, bool isDouble, bool doubleIncome, bool allFilled, float change, float expected)
    {
        using var rig = new LedgerRig();
        rig.Ledger.IsDoubleIncomeEarning = doubleIncome;
        rig.Ledger.IsAllFilledEarning = allFilled;

        rig.Ledger.ChangeDiamondAmount(change, isDouble);

        Assert.Equal(expected, rig.Ledger.DiamondAmount);
        // The earned total takes the amount after doubling, so a boosted 30 is stored as 60.
        Assert.Equal((int)expected, rig.Preferences.GetDouble(DiamondController.TotalEarnKey));
    }

    /// <summary>
    /// Truncation happens per change, before summing: 200.9 adds 200 to the earnings, -99.5 adds 99
    /// to the spendings and -0.7 adds 0. Truncating the summed spendings of 100.2 would give 100
    /// instead of 99.
    /// </summary>
    [Fact]
    public void Totals_add_each_change_truncated_spendings_by_their_size()
    {
        using var rig = new LedgerRig();
        rig.Ledger.ChangeDiamondAmount(200.9f, false);
        rig.Ledger.ChangeDiamondAmount(-99.5f, false);
        rig.Ledger.ChangeDiamondAmount(-0.7f, false);

        Assert.Equal(200, rig.Preferences.GetDouble(DiamondController.TotalEarnKey));
        Assert.Equal(99, rig.Preferences.GetDouble(DiamondController.TotalSpendKey));
        // The balance itself keeps its fractions and ends near 100.7, compared to three decimals
        // because the inputs are floats.
        Assert.Equal(200.9f - 99.5f - 0.7f, (float)rig.Ledger.DiamondAmount, 3);
    }

    /// <summary>
    /// 4e9 is beyond int.MaxValue (2147483647), and floats of that size lie 256 apart, so a float
    /// balance would swallow the added 1. Both the totals and the balance must therefore be held
    /// and saved as doubles.
    /// </summary>
    [Fact]
    public void Totals_pass_the_largest_int_and_a_large_balance_still_moves_by_a_coin()
    {
        using var rig = new LedgerRig();
        rig.Ledger.ChangeDiamondAmount(2e9f, false);
        rig.Ledger.ChangeDiamondAmount(2e9f, false);
        rig.Ledger.ChangeDiamondAmount(1f, false);

        Assert.Equal(4e9 + 1, rig.Ledger.TotalEarn);
        Assert.Equal(4e9 + 1, rig.Ledger.DiamondAmount);
        Assert.Equal(4e9 + 1, rig.Preferences.GetDouble("diamondprice"));
    }

    [Fact]
    public void An_older_save_with_a_float_balance_and_int_totals_loads_and_is_then_kept_in_doubles()
    {
        var preferences = new MemoryPreferenceStore();
        // The values are written in the older kinds on purpose, before the rig creates the ledger
        // that loads them.
        preferences.SetFloat("diamondprice", 1234.5f);
        preferences.SetInt(DiamondController.TotalEarnKey, 5000);
        preferences.SetInt(DiamondController.TotalSpendKey, 3765);
        using var rig = new LedgerRig(preferences);

        Assert.Equal(1234.5, rig.Ledger.DiamondAmount);
        Assert.Equal(5000, rig.Ledger.TotalEarn);
        Assert.Equal(3765, rig.Ledger.TotalSpend);
        rig.Ledger.ChangeDiamondAmount(1f, false);
        // Loading accepts the float, and the next change rewrites the same key as a double.
        Assert.True(preferences.Values["diamondprice"].Kind == SaveValueKind.Double);
        Assert.Equal(5001, preferences.GetDouble(DiamondController.TotalEarnKey));
    }

    [Fact]
    public void A_change_of_zero_renders_the_label_persists_and_tells_every_listener()
    {
        using var rig = new LedgerRig();
        rig.Ledger.ChangeDiamondAmount(1500f, false);
        rig.Settle();
        var calls = 0;
        // Both listeners are added after the first change has settled, so the expected count of 2
        // comes from the zero change alone.
        DiamondController.OnDiamondAmountChanged += () => calls++;
        DiamondController.OnDiamondAmountChanged += () => calls++;
        // Spoiling the label and emptying the store ensures that the assertions below can pass
        // only if the zero change writes both again.
        rig.Label.Text = "stale";
        rig.Preferences.DeleteAll();

        rig.Ledger.ChangeDiamondAmount(0f, false);

        Assert.Equal(Shown(1500f), rig.Label.Text);
        Assert.Equal(1500f, rig.Preferences.GetDouble("diamondprice"));
        Assert.Equal(2, calls);
        // The store was emptied, so this 1500 comes from the total the ledger holds in memory, and
        // the zero change added nothing to it.
        Assert.Equal(1500, rig.Preferences.GetDouble(DiamondController.TotalEarnKey));
    }

    [Fact]
    public void The_label_counts_up_to_a_new_balance_instead_of_jumping()
    {
        using var rig = new LedgerRig();
        rig.Ledger.ChangeDiamondAmount(0f, false);
        rig.Ledger.ChangeDiamondAmount(900f, false);
        rig.Host.Step(3);

        // Three frames into the count the shown amount must lie between the old balance of 0 and
        // the new one of 900.
        Assert.InRange(rig.Ledger.ShownAmount, 1f, 899f);
        Assert.Equal(Shown(rig.Ledger.ShownAmount), rig.Label.Text);
        rig.Settle();
        Assert.Equal(Shown(900f), rig.Label.Text);
    }

    [Fact]
    public void After_a_restart_balance_and_totals_are_as_before_and_the_first_refresh_shows_them()
    {
        using (var first = new LedgerRig())
        {
            // The change asks for doubling but no boost runs, so it stays 1500. After spending
            // 99.5 the balance is 1400.5, while the spent total is truncated to 99.
            first.Ledger.ChangeDiamondAmount(1500f, true);
            first.Ledger.ChangeDiamondAmount(-99.5f, false);
            first.Host.Host.Quit();
            var preferences = first.Preferences;

            using var second = new LedgerRig(preferences);
            Assert.Equal(1400.5f, second.Ledger.DiamondAmount);
            Assert.Equal(1500, second.Ledger.TotalEarn);
            Assert.Equal(99, second.Ledger.TotalSpend);
            // Loading restores the numbers without touching the label, which stays empty until the
            // first change, even one of zero.
            Assert.Equal("", second.Label.Text);

            second.Ledger.ChangeDiamondAmount(0f, false);
            second.Settle();
            Assert.Equal(Shown(1400.5f), second.Label.Text);
            Assert.Equal(1500, second.Ledger.TotalEarn);
        }
    }

    /// <summary>
    /// Asks for a refresh in its own Start, to reach the ledger before the ledger's Start has run.
    /// </summary>
    private sealed class EarlyRefresher : CoinLine.Platform.Scene.Component
    {
        protected override void Start() => DiamondController.Instance.ChangeDiamondAmount(0f, false);
    }

    [Fact]
    public void A_refresh_from_a_component_that_starts_before_the_ledger_keeps_the_saved_balance()
    {
        var preferences = new MemoryPreferenceStore();
        // The first world is disposed at the end of this block, and only the preference store
        // carries the 500 over.
        using (var first = new LedgerRig(preferences))
        {
            first.Ledger.ChangeDiamondAmount(500f, false);
        }

        // This world is put together by hand because the LedgerRig constructor already adds the
        // ledger and steps once, which leaves no room for a component that starts earlier.
        using var host = new HeadlessHost();
        host.World.Services.Register<IPreferenceStore>(preferences);
        ManagersBuilder.Build(host.World);
        // Creation order matters: this object comes before the ledger, and both exist before the
        // first step, so Instance can be used in the early Start.
        host.World.CreateObject("early").AddComponent<EarlyRefresher>();
        host.World.CreateObject("DiamondController").AddComponent<DiamondController>();
        host.Step();

        Assert.Equal(500f, DiamondController.Instance.DiamondAmount);
        // The store is checked too, since a refresh also persists: refreshing before the saved
        // balance was loaded would overwrite 500 with 0.
        Assert.Equal(500f, preferences.GetDouble("diamondprice", 0d));
    }

    [Fact]
    public void Developer_keys_do_nothing_outside_developer_mode()
    {
        using var rig = new LedgerRig();
        rig.Ledger.ChangeDiamondAmount(250f, false);
        foreach (var key in new[] { DiamondController.AddMillionKey, DiamondController.SpendAllKey })
        {
            // Each key is pressed and released with a step after both, so the ledger gets a frame
            // in which to see each press.
            rig.Host.Input.PressKey(key);
            rig.Host.Step();
            rig.Host.Input.ReleaseKey(key);
            rig.Host.Step();
        }

        Assert.Equal(250f, rig.Ledger.DiamondAmount);
    }

    [Fact]
    public void Developer_keys_add_a_million_or_leave_a_balance_of_one()
    {
        using var rig = new LedgerRig();
        DeveloperMode.Of(rig.Host.World).Enter();
        rig.Ledger.ChangeDiamondAmount(250f, false);
        rig.Host.Input.PressKey(Key.A);
        rig.Host.Step();
        // The key is still held in this second step, yet only one million is added: 250 + 1000000
        // = 1000250. The ledger acts on the press, not on the hold.
        rig.Host.Step();
        Assert.Equal(1000250f, rig.Ledger.DiamondAmount);

        rig.Host.Input.ReleaseKey(Key.A);
        rig.Host.Input.PressKey(Key.B);
        rig.Host.Step();
        Assert.Equal(1f, rig.Ledger.DiamondAmount);
        // Leaving a balance of 1 is booked as an ordinary spending of 1000250 - 1 = 1000249.
        Assert.Equal(1000249, rig.Ledger.TotalSpend);
    }

    [Fact]
    public void Money_state_is_reported_every_interval_of_scaled_time()
    {
        using var rig = new LedgerRig();
        var interval = GameSettings.Current.playTransactionDuration;
        rig.Ledger.ChangeDiamondAmount(12.5f, false);
        // Stops one second short of the interval, and the next run of 1.1 seconds crosses it.
        rig.Host.RunSeconds(interval - 1f);
        Assert.DoesNotContain(rig.Telemetry.Events, e => e.Event == DiamondController.PlayTransactionKey);

        rig.Host.RunSeconds(1.1f);
        var report = Assert.Single(rig.Telemetry.Events, e => e.Event == DiamondController.PlayTransactionKey);
        Assert.Equal(["Minute", "Current Money", "TotalEarn", "TotalSpend"], report.TextParameters.Select(p => p.Name));
        // The balance is reported with its fraction, while the earned total is truncated to 12.
        // The first parameter, Minute, is checked by name only.
        Assert.Equal(["12.5", "12", "0"], report.TextParameters.Skip(1).Select(p => p.Value));

        // At time scale 0 more than a whole interval of host time passes without a report. Once
        // the scale is back at 1, another interval brings the second one.
        rig.Host.World.Time.TimeScale = 0f;
        rig.Host.RunSeconds(interval + 1f);
        Assert.Single(rig.Telemetry.Events, e => e.Event == DiamondController.PlayTransactionKey);
        rig.Host.World.Time.TimeScale = 1f;
        rig.Host.RunSeconds(interval);
        Assert.Equal(2, rig.Telemetry.Events.Count(e => e.Event == DiamondController.PlayTransactionKey));
    }

    [Fact]
    public void A_platform_expansion_ends_the_full_slots_doubling()
    {
        using var rig = new LedgerRig();
        rig.Ledger.IsAllFilledEarning = true;
        IncrementalEventController.Instance.RaiseRelatedItem(IncrementalType.ExpandPlatform);

        Assert.False(rig.Ledger.IsAsFilledEarning);
        // The change asks for doubling, but with the only boost ended 30 stays 30.
        rig.Ledger.ChangeDiamondAmount(30f, true);
        Assert.Equal(30f, rig.Ledger.DiamondAmount);
    }
}
