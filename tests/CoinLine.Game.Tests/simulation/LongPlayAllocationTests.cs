using CoinLine.MergeBoard;
using CoinLine.Simulation;

namespace CoinLine.Game.Tests.Simulation;

[Collection(nameof(AllocationMeasurements))]
public sealed class LongPlayAllocationTests
{
    private const int SettlingFrames = SimulationSettings.FramesPerMinute / 3;
    private const int PlayedFrames = 4 * SimulationSettings.FramesPerMinute;

    private static readonly LevelPopUpType[] SpecialOffers = [LevelPopUpType.Superior, LevelPopUpType.RandomSpawner, LevelPopUpType.Column];

    [Fact]
    public void An_auto_played_game_allocates_nothing_after_its_first_seconds_through_expansions_merges_cuts_and_special_offers()
    {
        // A first game runs every path once, so the runtime's work on a method's first call is not counted.
        Play();

        var (allocated, before, after) = Play();

        Assert.True(after.ExpandSteps > before.ExpandSteps, "the platform grows while measured");
        Assert.True(after.AddCoinSteps > before.AddCoinSteps, "pipes are bought while measured");
        Assert.True(after.Merges > before.Merges, "pipes merge while measured");
        Assert.True(after.CoinsCut > before.CoinsCut + 100, "coins are cut while measured");
        Assert.True(after.SpecialOffersClaimed >= before.SpecialOffersClaimed + 2, "an advert coin and the column offer are claimed while measured");
        Assert.Equal(0, allocated);
    }

    private static (long Allocated, EconomySample Before, EconomySample After) Play()
    {
        // A returning player for whom no coin offer comes up, and whose special offers each come and end in the
        // measured minutes: an advert coin at 40 s, a superior coin at 60 s (its breaking offers the second knife)
        // and the column offer at 80 s, all taken by the auto-player.
        var config = new Dictionary<string, string>
        {
            ["coin_offer_started_level_key"] = "99",
            ["random_coin_spawn_durations_key"] = """{"durations": [40]}""",
            ["superior_coin_durations_key"] = """{"durations": [60]}""",
            ["column_durations_key"] = """{"durations": [80]}""",
        };
        using var game = SimulationWorld.Create(new SimulationSettings { Seed = 1, Autoplay = true, Ads = SimulationAds.Instant, Config = config });
        Offers.ReturningPlayer.HasSeenTheFirstOffers(game.World);
        Assert.True(game.RunUntilMainScene());
        game.Host.Step(SettlingFrames);
        var before = Sample(game);
        var offers = LevelPopUpManager.Instance;
        Assert.All(SpecialOffers, type => Assert.Equal(1, offers.CyclesStarted(type)));

        var start = AllocationMeasurements.Start();
        game.Host.Step(PlayedFrames - SettlingFrames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - start;

        // A cycle starts again only when its offer's life ends: each offer came and went while measured.
        Assert.All(SpecialOffers, type => Assert.True(offers.CyclesStarted(type) >= 2, $"{type} came and went"));
        return (allocated, before, Sample(game));
    }

    private static EconomySample Sample(SimulationWorld game) => EconomyProbe.Read(game.World);
}
