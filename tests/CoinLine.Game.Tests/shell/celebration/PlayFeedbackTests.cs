/*
 * Plays a simulated game from a prepared save and checks the feedback given for merges, payments
 * and newly opened money points. Start turns the save into a running main scene with a fixed seed
 * and pushes random coins and offers out of the way, so the events under test come from the known
 * board. Tests wait for an event with a frame limit, step once so the effects can react, then read
 * the counters kept by the burst, the celebration and the balance pulse.
 */
using CoinLine.CoinLineArea;
using CoinLine.Foundation;
using CoinLine.Foundation.Utilities;
using CoinLine.MergeBoard;
using CoinLine.Platform.Audio;
using CoinLine.Platform.Persistence;
using CoinLine.Platform.Rendering;
using CoinLine.SceneContent;
using CoinLine.Shell;
using CoinLine.Simulation;

namespace CoinLine.Game.Tests.Shell.Celebrations;

public sealed class PlayFeedbackTests
{
    /// <summary>
    /// An upper bound of 3,600 frames, so an event that does not come fails the wait instead of
    /// hanging the run.
    /// </summary>
    private const int MaxFrames = 60 * 60;

    [Fact]
    public void A_merge_into_a_new_level_bursts_where_it_lands_and_is_celebrated_once_but_the_restored_levels_are_not()
    {
        using var game = Start(ThreeTwentyCentPipes());
        var burst = MergeBurst.Instance;
        var celebration = Celebration.Instance;
        var banner = celebration.banner!;
        game.Host.RunSeconds(1f);
        // The save already holds level index 2, and restoring it must not count as reaching a new
        // level, so no celebration is expected yet.
        Assert.True(SlotGridGenerator.Instance.MaxIndex >= 2);
        Assert.Equal(0, celebration.Coins);

        Assert.True(game.Host.Until(() => burst.Bursts > 0, MaxFrames), "no merge landed");
        game.Host.Step();
        // Three pipes of index 2 merge into one of index 3, which is new to this save and
        // therefore earns one celebration.
        Assert.Equal(3, burst.LastLevel);
        Assert.True(burst.ring!.ParticleCount > 0 && burst.glitter!.ParticleCount > 0);
        Assert.Equal(1, celebration.Coins);
        Assert.True(banner.IsShowing && banner.SceneObject.ActiveSelf);
        Assert.Equal((Celebration.NewCoinTitle, CoinLooks.Looks[3].Face), (banner.title!.Text, banner.face!.Text));
        Assert.True(celebration.confetti!.ParticleCount > 0 && celebration.rays!.ParticleCount > 0);
        var plays = ((RecordingAudioService)FeedbackServices.Audio(game.World)).Plays;
        Assert.Contains(plays, p => p.Clip == SoundLibrary.Merge);
        Assert.Contains(plays, p => p.Clip == SoundLibrary.Celebrate);

        // Time for the banner to finish and switch itself off.
        game.Host.RunSeconds(3f);
        Assert.False(banner.SceneObject.ActiveSelf);
        // One celebration for each level above the restored index 2: a highest index of 3 gives 1,
        // and 4 gives 2. Written as a difference because the game plays on and may merge further.
        Assert.Equal(SlotGridGenerator.Instance.MaxIndex - 2, celebration.Coins);
    }

    [Fact]
    public void Opening_a_money_point_is_celebrated_once_and_a_payment_pulses_the_balance_and_rises_as_its_money_text()
    {
        using var game = Start(ThreeTwentyCentPipes());
        game.Host.RunSeconds(1f);
        var pulse = game.World.FindObjectOfType<BalancePulse>()!;
        var pops = game.World.FindObjectOfType<PaymentPops>()!;
        // Taken before the wait, so earlier pulses are not credited to the payment that is about
        // to come.
        var pulses = pulse.Pulses;
        Assert.True(game.Host.Until(() => pops.labels.Any(l => l.Visible), MaxFrames), "nothing was paid in from the net");
        Assert.True(pulse.Pulses > pulses);
        game.Host.Step();
        Assert.True(pulse.IsPulsing && pulse.pill!.Transform.LocalScale.X > 1f);
        var shown = pops.labels.Where(l => l.Visible).Select(l => l.Text).ToList();
        // The exact payment depends on which coin reached the net, so the text is checked against
        // the set of amounts a coin can pay.
        Assert.All(shown, text => Assert.Contains(text, MoneyTexts()));

        // The grown board has money points.
        IncrementalEventController.Instance.RaiseRelatedItem(IncrementalType.ExpandPlatform);
        game.Host.RunSeconds(1f);
        var celebration = Celebration.Instance;
        var points = new List<CylinderObject>();
        game.World.FindObjectsOfType(points);
        // The column must be active in the scene, since only points on the grown board can be
        // opened here.
        var column = points.First(c => c.pointType == PointType.Money && c.SceneObject.ActiveInHierarchy);
        // Adds the column's own amount to the balance, so that the opening can be paid for.
        DiamondController.Instance.ChangeDiamondAmount(column.amount, false);
        var before = celebration.Points;
        column.OpenArea();
        // The second call is deliberate: opening a point that is already open must not raise the
        // count again.
        column.OpenArea();
        game.Host.Step();
        Assert.Equal(before + 1, celebration.Points);
        Assert.Equal(Celebration.NewPointTitle, celebration.banner!.title!.Text);
        Assert.True(celebration.confetti!.ParticleCount > 0);
    }

    /// <summary>
    /// The rows cover a whole amount, one shortened to thousands (8192 becomes +8.2K) and a
    /// fraction below one, which keeps its decimal.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, "+1")]
    [InlineData(3, 8192f, "+8.2K")]
    [InlineData(0, 0.4f, "+0.4")]
    public void A_pop_shows_what_was_paid_in_with_the_balances_money_text(int level, float amount, string expected)
    {
        using var game = Start(ThreeTwentyCentPipes());
        Assert.Equal(expected, game.World.FindObjectOfType<PaymentPops>()!.TextOf(level, amount));
    }

    /// <summary>
    /// Lists each coin value as it is, doubled and quadrupled, formatted with the same abbreviation
    /// helper the balance uses.
    /// </summary>
    private static IEnumerable<string> MoneyTexts() =>
        CoinLooks.Values.SelectMany(v => new[] { v, v * 2f, v * 4f }).Select(v => "+" + AbbreviationUtility.AbbreviateNumber(v));

    // No special coins or offers: only the merge the auto-player makes of the three 20¢ pipes.
    private static SimulationWorld Start(SaveSnapshot save)
    {
        // The very long durations and the high starting level put these events beyond the length
        // of a test.
        var quiet = new Dictionary<string, string>
        {
            ["superior_coin_durations_key"] = """{"durations": [100000]}""",
            ["random_coin_spawn_durations_key"] = """{"durations": [100000]}""",
            ["coin_offer_started_level_key"] = "99",
        };
        var game = SimulationWorld.Create(new SimulationSettings { Seed = 5, Start = save, Config = quiet });
        // Marked after the world exists but before it runs to the main scene, so the first offers
        // already count as seen when play begins.
        Offers.ReturningPlayer.HasSeenTheFirstOffers(game.World);
        Assert.True(game.RunUntilMainScene());
        // The tests read managers through static instances, so this world is made current before
        // it is handed over.
        game.World.MakeCurrent();
        return game;
    }

    // A returning player past the tutorial: three 20¢ pipes, a 5¢, a 1¢ and money to spend.
    private static SaveSnapshot ThreeTwentyCentPipes()
    {
        var save = new SaveSnapshot();
        // Saved numbers are one above the level index used elsewhere: 3 is the 20¢ pipe at index
        // 2, and 1 is the 1¢ pipe at index 0.
        int[] board = [3, 3, 3, 2, 1];
        for (var slot = 0; slot < board.Length; slot++)
        {
            // The slot number is part of the key, so the first pipe is stored under "added items
            // 0unit".
            save.Preferences[$"added items {slot}unit"] = SaveValue.FromInt(board[slot]);
        }

        save.Preferences["diamondprice"] = SaveValue.FromDouble(3000d);
        save.SetSaveValue("default", "_isEnteredBefore", SaveValue.FromBool(true));
        // Steps 0 to 4 are flagged as done and the step counter below is set to 5, the first
        // number after them, so the two records agree.
        for (var step = 0; step < 5; step++)
        {
            save.SetSaveValue("default", $"tutorial{step}", SaveValue.FromBool(true));
        }

        save.SetSaveValue("default", "tutorialStep", SaveValue.FromInt(5));
        return save;
    }
}
