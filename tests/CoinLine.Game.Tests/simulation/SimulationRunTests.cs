/*
 * Checks whole simulated games and the milestone log that summarises them. The run tests build
 * settings from a length and a seed, play them through SimulationRun and compare the results, so
 * equal settings have to give equal timelines, totals and events. The milestone tests feed
 * hand-made samples with frame numbers to Milestones and need no game.
 */
using CoinLine.Autoplay.Strategies;
using CoinLine.Simulation;

namespace CoinLine.Game.Tests.Simulation;

public sealed class SimulationRunTests
{
    /// <summary>
    /// Gives the length in game minutes, turned into frames, with adverts that finish at once;
    /// tests change other settings on the copy made by a with expression.
    /// </summary>
    private static SimulationSettings Minutes(int minutes, int seed) => new()
    {
        Seed = seed,
        Frames = minutes * SimulationSettings.FramesPerMinute,
        Ads = SimulationAds.Instant,
    };

    [Fact]
    public void A_seeded_run_repeats_exactly_on_another_thread()
    {
        var settings = Minutes(3, seed: 7);

        // Both at once, as simulate runs them: a run shares nothing with another.
        SimulationResult? second = null;
        var thread = new Thread(() => second = new SimulationRun(settings).Run());
        thread.Start();
        var first = new SimulationRun(settings).Run();
        // The other thread writes the captured variable, so it is read only after Join has
        // returned.
        thread.Join();

        Assert.NotNull(second);
        Assert.Equal(first.Timeline, second.Timeline);
        Assert.Equal(first.Final, second.Final);
        Assert.Equal(first.TelemetryEvents, second.TelemetryEvents);
        foreach (var kind in Enum.GetValues<MilestoneKind>())
        {
            Assert.Equal(first.Milestones.Of(kind), second.Milestones.Of(kind));
        }
    }

    [Fact]
    public void The_timeline_has_a_row_per_game_minute_from_minute_0_and_the_game_really_ran()
    {
        var result = new SimulationRun(Minutes(2, seed: 3)).Run();

        // Two minutes give three rows, because minute 0 has a row of its own. That row equals an
        // empty sample.
        Assert.Equal([0, 1, 2], result.Timeline.Select(r => r.Minute));
        Assert.Equal(default, result.Timeline[0].Sample);
        Assert.Equal(2 * SimulationSettings.FramesPerMinute, result.Frames);
        Assert.True(result.TelemetryEvents > 0, "the booted game sends its start-up events");
        Assert.Equal(0, result.Errors);
    }

    [Fact]
    public void The_auto_player_sells_in_the_shop_and_the_run_counts_the_shops_share_of_the_money()
    {
        // Merging first, the player always goes down to the shop; payback may pass it up when the line pays more.
        var result = new SimulationRun(Minutes(3, seed: 5) with { Strategy = PurchaseStrategy.MergeFirst }).Run();

        Assert.True(result.Final.CustomersServed > 0, "customers are served");
        Assert.True(result.Final.ShopEarned > 0);
        // The bounds leave out 0 and 1, so the shop has to bring in part of the money but not all
        // of it.
        Assert.InRange(result.Final.ShopShare, 0.001, 0.999);
    }

    [Fact]
    public void Milestones_record_every_level_up_to_a_jump_at_the_frame_it_was_seen()
    {
        var milestones = new Milestones();
        milestones.Observe(new EconomySample { HighestCoinLevel = 1 }, 60);
        // The jump from level 1 to 3 records levels 2 and 3 at frame 120. The drop to 2 at frame
        // 180 changes nothing, and the speed step seen again keeps its first frame.
        milestones.Observe(new EconomySample { HighestCoinLevel = 3, SpeedSteps = 1 }, 120);
        milestones.Observe(new EconomySample { HighestCoinLevel = 2, SpeedSteps = 1 }, 180);

        Assert.Equal(new Dictionary<int, long> { [1] = 60, [2] = 120, [3] = 120 }, milestones.Of(MilestoneKind.CoinLevel));
        Assert.Equal(new Dictionary<int, long> { [1] = 120 }, milestones.Of(MilestoneKind.SpeedStep));
        Assert.Empty(milestones.Of(MilestoneKind.Expansion));
    }

    [Theory]
    [InlineData(PurchaseStrategy.Payback)]
    [InlineData(PurchaseStrategy.Cheapest)]
    [InlineData(PurchaseStrategy.MergeFirst)]
    public void Each_strategy_repeats_exactly_for_a_seed(PurchaseStrategy strategy)
    {
        var settings = Minutes(2, seed: 11) with { Ads = SimulationAds.None, Strategy = strategy };

        var first = new SimulationRun(settings).Run();
        var second = new SimulationRun(settings).Run();

        Assert.Equal(first.Timeline, second.Timeline);
        Assert.Equal(first.Final, second.Final);
        // Two runs in which nothing was bought could be equal without testing the strategy, so
        // some purchase or merge is required.
        Assert.True(first.Final.UpgradeSteps + first.Final.Merges > 0, "the player bought something");
    }

    [Fact]
    public void The_longest_stall_counts_the_wait_before_the_first_level_between_levels_and_after_the_last()
    {
        var milestones = new Milestones();
        milestones.Observe(new EconomySample { HighestCoinLevel = 1 }, 100);
        milestones.Observe(new EconomySample { HighestCoinLevel = 3 }, 400);
        milestones.Observe(new EconomySample { HighestCoinLevel = 4 }, 500);

        // The waits are 100 before the first level, 300 up to frame 400, 100 up to frame 500 and
        // 200 to the end, so 300 is the longest. Ending at 2000 makes the last wait 1500, and with
        // no level at all the whole run of 50 counts.
        Assert.Equal(300, milestones.LongestStallFrames(endFrame: 700));
        Assert.Equal(1500, milestones.LongestStallFrames(endFrame: 2000));
        Assert.Equal(50, new Milestones().LongestStallFrames(endFrame: 50));
    }
}
