/*
 * Follows an upgrade from its saved step through price, gate and button faces to a paid purchase
 * and its telemetry. Each test builds an UpgradesRig, gets past the start-up replay, mostly with
 * Settle, and then reads the buyers or clicks their buttons. Handlers that count signals must be
 * attached before those signals are raised, so the replay test subscribes in the rig's beforeStart
 * callback, ahead of the first step.
 */
using CoinLine.Foundation;
using CoinLine.Foundation.Telemetry;
using CoinLine.Foundation.Utilities;
using CoinLine.MergeBoard;
using CoinLine.Persistence;
using CoinLine.Platform.Persistence;

namespace CoinLine.Game.Tests.MergeBoard;

[Collection(nameof(UpgradesCollection))]
public sealed class IncrementalBuyerTests
{
    [Fact]
    public void SavedPurchasesAreReplayedThroughTheSignalsATenthOfASecondAfterStart()
    {
        var signals = new List<IncrementalType>();
        using var rig = new UpgradesRig(UpgradesRig.Saved(("Speed", 3), ("AddCoin", 4), ("ExpandPlatform", 5)), r =>
        {
            IncrementalEventController.OnSpeed += () => signals.Add(IncrementalType.Speed);
            IncrementalEventController.OnAddCoin += () => signals.Add(IncrementalType.AddCoin);
            IncrementalEventController.OnExpandPlatform += () => signals.Add(IncrementalType.ExpandPlatform);
        });

        // Still short of the 0.1 s delay even with the step taken in the rig's constructor; the
        // next run passes it.
        rig.Host.RunSeconds(0.05f);
        Assert.Empty(signals);

        rig.Host.RunSeconds(0.1f);
        Assert.Equal(3, signals.Count(s => s == IncrementalType.Speed));
        Assert.Equal(5, signals.Count(s => s == IncrementalType.ExpandPlatform));
        // AddCoin is the exception: its four saved purchases raise no signal, yet its counter,
        // price and step are restored.
        Assert.DoesNotContain(IncrementalType.AddCoin, signals);
        Assert.Equal((4, 5), (GameManager.Instance.addCoinActionCount, GameManager.Instance.addSlotActionCount));
        // Each price is that of the next purchase. Speed, for example, costs 50 at step 0, 1053 at
        // step 1 and 3068 at the saved step 3.
        Assert.Equal((3068, 23, 10145), (rig.Controls.Speed.Price, rig.Controls.AddCoin.Price, rig.Controls.Expand.Price));
        Assert.Equal((3, 4, 5), (rig.Controls.Speed.Step, rig.Controls.AddCoin.Step, rig.Controls.Expand.Step));
    }

    /// <summary>
    /// Each upgrade appears one step below its maximum and exactly at it: 11 for Speed, 9 for
    /// ExpandPlatform.
    /// </summary>
    public static TheoryData<string, int, bool> Maxima => new()
    {
        { "Speed", 10, false },
        { "Speed", 11, true },
        { "ExpandPlatform", 8, false },
        { "ExpandPlatform", 9, true },
    };

    [Theory]
    [MemberData(nameof(Maxima))]
    public void TheGateClosesAtTheMaximumAndTheButtonShowsMax(string type, int saved, bool max)
    {
        using var rig = new UpgradesRig(UpgradesRig.Saved((type, saved)));
        // A balance this large rules out the price as the reason for a hidden buy button; only the
        // maximum can hide it.
        rig.SetBalance(200_000_000f);
        rig.Settle();
        var buyer = rig.Buyer(Enum.Parse<IncrementalType>(type));
        var ui = buyer.GetComponent<IncrementalUI>()!;

        Assert.Equal(!max, buyer.IsOpen);
        Assert.Equal(max, buyer.maxItem!.ActiveSelf);
        Assert.Equal(max, ui.closeObject!.ActiveSelf);
        Assert.Equal(!max, buyer.buyButton!.SceneObject.ActiveSelf);
        // Hidden in both cases: below the maximum the price is affordable, and at the maximum
        // nothing is left to buy.
        Assert.False(buyer.adsButton!.SceneObject.ActiveSelf);
        Assert.Equal(!max, ui.priceText!.SceneObject.ActiveSelf);
        Assert.Equal(max ? IncrementalUI.MaxText : AbbreviationUtility.AbbreviateNumber(buyer.Price), ui.priceText.Text);
    }

    [Theory]
    [InlineData(IncrementalType.Speed)]
    [InlineData(IncrementalType.AddCoin)]
    [InlineData(IncrementalType.ExpandPlatform)]
    public void TheRewardedFaceShowsBelowThePriceAndThePaidFaceFromIt(IncrementalType type)
    {
        using var rig = new UpgradesRig();
        rig.Settle();
        var buyer = rig.Buyer(type);
        rig.SetBalance(buyer.Price - 1);

        Assert.False(buyer.buyButton!.SceneObject.ActiveSelf);
        Assert.True(buyer.adsButton!.SceneObject.ActiveSelf);

        // Brings the balance to exactly the price, which already counts as affordable. The faces
        // switch during the ledger change, with no step in between.
        rig.Ledger.ChangeDiamondAmount(1f, false);

        Assert.True(buyer.buyButton.SceneObject.ActiveSelf);
        Assert.False(buyer.adsButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void APaidPurchasePaysRaisesTheSignalSavesTheStepReportsAndFlashes()
    {
        using var rig = new UpgradesRig();
        rig.Settle();
        var speeds = 0;
        IncrementalEventController.OnSpeed += () => speeds++;
        // The first Speed step costs 50, so 60 leaves the 10 checked below.
        rig.SetBalance(60f);
        rig.Telemetry.Clear();
        var buyer = rig.Controls.Speed;
        var flash = buyer.GetComponent<IncrementalUI>()!.pressedItem!;

        buyer.buyButton!.Click();

        // Nothing runs between the click and these checks, so payment, signal, step and save are
        // all complete when Click returns.
        Assert.Equal(10f, rig.Ledger.DiamondAmount);
        Assert.Equal(1, speeds);
        Assert.Equal((1, 1053), (buyer.Step, buyer.Price));
        // The stored number is the step itself, the same form that UpgradesRig.Saved writes for a
        // restart.
        Assert.Equal(1, rig.Preferences.GetInt(SaveKeys.UpgradeLevel("Speed"), 0));
        var product = rig.Telemetry.Events.Single(e => e.Sdk == TelemetryEvent.ProductSdk && e.Event == "incremental_button");
        // The counters cover coins, slots and merges, so a Speed purchase leaves all three at 0.
        Assert.Equal([("Speed_incremental_button", "currency"), ("AddCoinCount", "0"), ("AddSlotCount", "0"), ("MergeCount", "0")], product.TextParameters);
        Assert.True(flash.ActiveSelf);
        rig.Host.RunSeconds(0.25f);
        Assert.False(flash.ActiveSelf);
    }

    [Fact]
    public void ExpansionsFromTheSecondOnAreReportedToAttributionAndCountedInTheCounters()
    {
        using var rig = new UpgradesRig();
        rig.Settle();
        rig.SetBalance(1_000_000f);
        var buyer = rig.Controls.Expand;
        rig.Telemetry.Clear();

        buyer.buyButton!.Click();
        buyer.buyButton.Click();
        buyer.buyButton.Click();

        Assert.Equal(3, GameManager.Instance.addSlotActionCount);
        var sent = rig.Telemetry.Events.Where(e => e.Event == "incremental_button" && e.Sdk == TelemetryEvent.ProductSdk)
            .Select(e => e.TextParameters[2].Value).ToArray();
        // Index 2 is AddSlotCount. Each event carries the number of expansions made before it, so
        // three purchases send 0, 1, 2 while the counter ends at 3.
        Assert.Equal(["0", "1", "2"], sent);
        // Three purchases give two attribution events, because the first expansion is not reported
        // there.
        Assert.Equal(2, rig.Telemetry.Events.Count(e => e.Sdk == TelemetryEvent.AttributionSdk));
    }
}
