/*
 * Sends touches through screen positions and checks which object each one acts on. World positions
 * are projected to the screen, then the pointer is tapped, held or slid, and the result is read
 * from the target's state, the balance or the advert events. Together the tests fix three rules: a
 * touch acts where it begins, it acts once however long it lasts, and a target that matches two
 * kinds is handled as the earlier kind.
 */
using System.Numerics;
using CoinLine.CoinLineArea;
using CoinLine.Foundation;
using CoinLine.Game.Tests.SceneContent;
using CoinLine.Game.Tests.Shop;
using CoinLine.MergeBoard;
using CoinLine.Platform.Ads;
using CoinLine.Shop;

namespace CoinLine.Game.Tests.MergeBoard.Pickups;

public sealed class RaySenderTests
{
    [Fact]
    public void A_tap_on_an_affordable_money_lock_opens_it_and_pays_its_price()
    {
        using var host = MainSceneHost.Create();
        host.RunSeconds(1f);
        // The start board has no locked columns; the expansion brings them, and the wait after it
        // lets the board finish before one is looked up.
        IncrementalEventController.Instance.RaiseRelatedItem(IncrementalType.ExpandPlatform);
        host.RunSeconds(2.5f);
        DiamondController.Instance.ChangeDiamondAmount(100000f, false);
        host.Step();

        var columns = new List<CylinderObject>();
        host.World.FindObjectsOfType(columns);
        // An opened column has its collider disabled, so an enabled collider picks a lock that can
        // still be hit by a tap.
        var locked = columns.First(c => c.pointType == PointType.Money && c.collider is { Enabled: true });
        // Taken after the top-up, so the difference after the tap is exactly the price of the
        // lock.
        var before = DiamondController.Instance.DiamondAmount;
        var screen = host.World.Cameras.Main!.WorldToScreenPoint(locked.Transform.Position);

        host.Tap(new Vector2(screen.X, screen.Y));

        Assert.NotEqual(PointType.Money, locked.pointType);
        Assert.Equal(before - locked.amount, DiamondController.Instance.DiamondAmount);
    }

    /// <summary>
    /// The shop's rewarded coin is reached by the tap ray alone (no interface element lies over it): a touch that
    /// starts beside it and slides onto it takes nothing; a touch that starts on it watches the advert and stacks it.
    /// </summary>
    [Fact]
    public void A_touch_that_begins_on_the_shops_rewarded_coin_claims_it_and_one_that_slides_onto_it_does_not()
    {
        // The advert network is registered before the scene loads, so that an advert can be
        // watched at once when the coin is tapped.
        using var rig = new ShopRig(
            saves: ShopRig.PastTutorial(),
            config: new Dictionary<string, string> { ["v_4_secondary_scene_coin_rewarded_duration_key"] = "3" },
            beforeLoad: host => host.World.Services.Register<IAdNetwork>(new SimulatedAdNetwork(host.World.Time, AdNetworkOptions.For(AdNetworkMode.Instant))));
        SceneChanger.Instance.OnGetBottom();
        // The coin's configured duration is 3 s, so waiting 5 s beyond the start delay leaves time
        // for it to be offered.
        rig.Host.RunSeconds(CurrencyCounterManager.StartDelay + 5f);
        var offered = rig.Counters.rewardedCoinHolderButton;
        Assert.NotNull(offered);
        Assert.True(offered.ShowsRwCoin);
        var coin = rig.ScreenOf(offered.rewardedCoin!.Transform.Position);
        var stacked = offered.CoinCount;
        var input = rig.Host.Input;

        input.PointerPosition = coin - new Vector2(0f, 120f);
        input.PressMouse();
        // The touch starts 120 pixels from the coin and moves 10 per step, so step 12 puts it
        // exactly on the coin: 120 - 10 * 12 = 0.
        for (var step = 1; step <= 12; step++)
        {
            input.PointerPosition = coin - new Vector2(0f, 120f - 10f * step);
            rig.Host.Step();
        }

        // The touch rests on the coin for 30 more frames before release, so neither holding nor
        // letting go there may claim it.
        rig.Host.Step(30);
        input.ReleaseMouse();
        rig.Host.Step();
        Assert.True(offered.ShowsRwCoin);
        Assert.Equal(stacked, offered.CoinCount);

        // An interface element under the pointer could take the touch instead, so this makes sure
        // the next tap tests the ray.
        Assert.False(rig.Host.World.Ui.IsPointerOverElement);
        rig.Host.Tap(coin);
        rig.Host.Step(5);
        Assert.False(offered.ShowsRwCoin);
        Assert.Equal(stacked + 1, offered.CoinCount);
    }

    /// <summary>An advert lock whose advert is never ready stays a lock: a held, moving touch on it asks once, a new touch again.</summary>
    [Fact]
    public void Only_the_first_frame_of_a_touch_is_routed_however_long_it_is_held_or_moved()
    {
        // Loading takes a million seconds, so no advert becomes ready during the test. The lock
        // therefore stays an advert lock and can be asked again by the second touch.
        var notReady = new AdNetworkOptions { Mode = AdNetworkMode.Instant, InitializeSeconds = 0f, LoadSeconds = 1e6f };
        using var rig = Offers.OffersRig.Create(prepare: w => w.Services.Register<IAdNetwork>(new SimulatedAdNetwork(w.Time, notReady)));
        rig.Host.RunSeconds(1f);
        IncrementalEventController.Instance.RaiseRelatedItem(IncrementalType.ExpandPlatform);
        rig.Host.RunSeconds(2.5f);
        var columns = new List<CylinderObject>();
        rig.World.FindObjectsOfType(columns);
        var locked = columns.First(c => c.pointType == PointType.Rw && c.collider is { Enabled: true });
        var screen = rig.World.Cameras.Main!.WorldToScreenPoint(locked.Transform.Position);
        var at = new Vector2(screen.X, screen.Y);
        // Counts the requests for this lock's placement. A request is reported as tapped even
        // though no advert can be shown.
        int Asked() => rig.Events("rw_tapped").Count(p => p == CylinderObject.RewardedAreaPlacement);

        rig.Host.Input.PointerPosition = at;
        rig.Host.Input.PressMouse();
        // The pointer wanders by 0, 1 or 2 pixels while the button stays down for 30 frames, which
        // would give 30 requests if each frame were routed.
        for (var frame = 0; frame < 30; frame++)
        {
            rig.Host.Input.PointerPosition = at + new Vector2(frame % 3, 0f);
            rig.Host.Step();
        }

        rig.Host.Input.ReleaseMouse();
        rig.Host.Step();
        Assert.Equal(1, Asked());
        Assert.Equal(PointType.Rw, locked.pointType);

        rig.Host.Tap(at);
        Assert.Equal(2, Asked());
    }

    /// <summary>
    /// The first matching kind acts: the waiting column offer, made to carry the shop coin's tag as well, is claimed
    /// as the column offer and the shown shop coin is left alone.
    /// </summary>
    [Fact]
    public void A_target_of_two_kinds_is_routed_to_the_earlier_one()
    {
        using var rig = Special.SpecialOfferRig.Create([0, 1], new()
        {
            [Special.SpecialOfferRig.ColumnKey] = Special.SpecialOfferRig.Durations(2),
            ["v_4_secondary_scene_coin_rewarded_duration_key"] = "3",
        });
        var column = ColumnAdsObjectSprites.Instance;
        // The column now matches both the column offer and the shop coin, so the order of the
        // routing decides which one acts.
        column.SceneObject.Tag = RaySender.CoinRwTag;
        // Both offers must be present before the tap; without a shown shop coin, the last check
        // could not tell that it was left alone.
        Assert.True(rig.Host.Until(() => column.IsWaiting && CurrencyCounterManager.Instance.rewardedCoinHolderButton is not null, 60 * 60));

        Special.SpecialOfferRig.TapAt(rig, column.Transform.Position);
        rig.Host.Step(3);

        Assert.True(column.IsBoosting);
        // Comparing the whole list also proves that the tap sent no second request for the shop
        // coin.
        Assert.Equal([RaySender.ColumnOfferKey], rig.Events("rw_tapped"));
        Assert.True(CurrencyCounterManager.Instance.rewardedCoinHolderButton!.ShowsRwCoin);
    }
}
