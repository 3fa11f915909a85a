using CoinLine.Simulation;

namespace CoinLine.Game.Tests.Simulation;

[Collection(nameof(AllocationMeasurements))]
public sealed class LongPlayAllocationTests
{
    private const int SettlingFrames = SimulationSettings.FramesPerMinute / 3;
    private const int PlayedFrames = 4 * SimulationSettings.FramesPerMinute;

    [Fact]
    public void An_auto_played_game_allocates_nothing_after_its_first_seconds_through_expansions_merges_and_cuts()
    {
        // A first game runs every path once, so the runtime's work on a method's first call is not counted.
        Play();

        var (allocated, before, after) = Play();

        Assert.True(after.ExpandSteps > before.ExpandSteps, "the platform grows while measured");
        Assert.True(after.AddCoinSteps > before.AddCoinSteps, "pipes are bought while measured");
        Assert.True(after.Merges > before.Merges, "pipes merge while measured");
        Assert.True(after.CoinsCut > before.CoinsCut + 100, "coins are cut while measured");
        Assert.Equal(0, allocated);
    }

    private static (long Allocated, EconomySample Before, EconomySample After) Play()
    {
        // A returning player for whom no coin offer comes up and no superior coin (whose breaking offers the
        // second knife) shows: the measured play meets no modal offer pop-up.
        var noCoinOffer = new Dictionary<string, string>
        {
            ["coin_offer_started_level_key"] = "99",
            ["superior_coin_durations_key"] = """{"durations": [100000]}""",
        };
        using var game = SimulationWorld.Create(new SimulationSettings { Seed = 1, Autoplay = true, Ads = SimulationAds.Instant, Config = noCoinOffer });
        Offers.ReturningPlayer.HasSeenTheFirstOffers(game.World);
        Assert.True(game.RunUntilMainScene());
        game.Host.Step(SettlingFrames);
        var before = Sample(game);

        var start = AllocationMeasurements.Start();
        game.Host.Step(PlayedFrames - SettlingFrames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - start;

        return (allocated, before, Sample(game));
    }

    private static EconomySample Sample(SimulationWorld game) => EconomyProbe.Read(game.World);
}
