/*
 * Runs the main scene with the advert network set to none and checks that advert-paid offers,
 * buttons and marks stay away while free rewards still work. The tests open pop-ups directly or
 * prepare saved state, let the host run, then read the panel, the static game controllers and the
 * recorded telemetry. A failing network serves as the contrast: there the offer is still made. The
 * last test lets autoplay roam and searches the scene's images and labels with the helpers at the
 * end.
 */
using CoinLine.Autoplay;
using CoinLine.CoinLineArea;
using CoinLine.Foundation;
using CoinLine.Foundation.Utilities;
using CoinLine.MergeBoard;
using CoinLine.Offers;
using CoinLine.Platform.Ads;
using CoinLine.Platform.Persistence;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;
using CoinLine.Shell;

namespace CoinLine.Game.Tests.Offers;

/// <summary>A run without adverts: nothing offers one, and what is free without one stays.</summary>
public sealed class AdvertsOffTests
{
    [Theory]
    [InlineData(MonetizationType.AutoTap)]
    [InlineData(MonetizationType.DoubleIncome)]
    [InlineData(MonetizationType.KnifeSpeed)]
    [InlineData(MonetizationType.Lottery)]
    [InlineData(MonetizationType.CoinOffer)]
    [InlineData(MonetizationType.Slot)]
    public void An_offer_only_an_advert_pays_for_is_not_made_while_a_failing_network_still_makes_it(MonetizationType type)
    {
        // The block disposes this world before the failing one is created. Both publish themselves
        // as the current world and the panel is reached through a static instance, so they must
        // not overlap.
        using (var off = OffersRig.Create(AdNetworkMode.None))
        {
            off.Host.RunSeconds(5f);
            PopUpPanel.Show(type);
            off.Host.RunSeconds(2f);
            Assert.False(off.Panel.IsOpen);
            Assert.Empty(off.Events("offer_shown_event"));
        }

        // Without this half the test would also pass if the pop-up could not open at all; the
        // failing network shows that the missing network is what suppresses it.
        using var failing = OffersRig.Create(AdNetworkMode.Failing);
        failing.Host.RunSeconds(5f);
        PopUpPanel.Show(type);
        Assert.True(failing.UntilPressable(type, 2f));
    }

    [Fact]
    public void A_returning_player_sees_no_offer_button_no_advert_coin_no_column_offer_and_no_rewarded_coin_buttons()
    {
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt(OfferCountdown.DidShowAutoTapKey, 1);
        preferences.SetInt(OfferCountdown.DidShowDoubleIncomeKey, 1);
        preferences.SetInt(OfferCountdown.DidShowSpeedUpKey, 1);
        using var rig = OffersRig.Create(AdNetworkMode.None, preferences: preferences);
        // With the first offers marked as shown, the boost buttons would normally appear about 24
        // s in, so 60 s makes their absence meaningful.
        rig.Host.RunSeconds(60f);

        var panel = rig.Panel;
        foreach (var button in new[] { panel.autoSpeedOfferButton, panel.incomeOfferButton, panel.speedUpOfferButton, panel.coinOfferButton })
        {
            Assert.False(button!.SceneObject.ActiveSelf, button.SceneObject.Name);
        }

        var offers = LevelPopUpManager.Instance;
        // Cycles are compared because 60 s is too short for a coin at the default delays of 97 s
        // and 181 s. The superior coin keeps its cycle; the advert coin and the column never start
        // one.
        Assert.Equal((1, 0, 0), (offers.CyclesStarted(LevelPopUpType.Superior), offers.CyclesStarted(LevelPopUpType.RandomSpawner), offers.CyclesStarted(LevelPopUpType.Column)));
        Assert.Null(GameManager.Instance.adsRewardedIncremental);
        Assert.Null(GameManager.Instance.rwCoinAds);
    }

    [Fact]
    public void The_away_pop_up_offers_only_its_base_pay_under_a_collect_button()
    {
        var saves = new MemorySaveFileStore();
        // The rig's clock begins at Start, so a stamp 5.5 hours earlier makes this launch a return
        // after that absence.
        saves.SaveDateTime(OfflineEarningCalculator.DateTimeKey, OffersRig.Start.AddHours(-5.5));
        using var rig = OffersRig.Create(AdNetworkMode.None, saves);
        Assert.True(rig.UntilPressable(MonetizationType.OfflineIncome, 8f));

        var panel = rig.Panel;
        // With no advert to multiply the pay, the claim button and the total are hidden, and the
        // decline button becomes the way to collect.
        Assert.False(panel.claimButtons[(int)MonetizationType.OfflineIncome]!.SceneObject.ActiveInHierarchy);
        Assert.False(panel.offlineIncomeTotalText!.SceneObject.ActiveInHierarchy);
        Assert.True(panel.declineButtons[(int)MonetizationType.OfflineIncome]!.IsVisible);
        // The fraction is cut off, not rounded: a product of 16.5 pays 16. The label and the
        // balance are both checked against this one figure.
        var paid = (float)Math.Truncate(OfflineEarningCalculator.Instance.Hours * GameSettings.Current.perHourWhenOffline);
        Assert.Equal(PopUpPanel.CollectKey + AbbreviationUtility.AbbreviateNumber(paid), panel.offlineIncomePriceText!.Text);

        // Declining is what pays here, so the balance is read first and the payment measured as a
        // difference, whatever the player started with.
        var before = DiamondController.Instance.DiamondAmount;
        rig.Decline();
        rig.Host.Step(5);
        Assert.Equal(paid, DiamondController.Instance.DiamondAmount - before);
        Assert.Empty(rig.Events("rw_tapped"));
    }

    [Fact]
    public void The_second_knife_is_offered_free_only_and_its_button_leaves_when_the_run_ends()
    {
        using var rig = OffersRig.Create(AdNetworkMode.None);
        rig.Host.RunSeconds(5f);
        PopUpPanel.Show(MonetizationType.DoubleKnife);
        Assert.True(rig.UntilPressable(MonetizationType.DoubleKnife, 2f));
        Assert.False(rig.Panel.claimButtons[(int)MonetizationType.DoubleKnife]!.SceneObject.ActiveInHierarchy);

        rig.Decline();
        rig.Host.Step(2);
        Assert.True(NegativeKnife.Instance.IsRunning);
        var button = rig.Panel.doubleKnifeOfferButton!;
        Assert.True(button.SceneObject.ActiveInHierarchy && button.IsCountingDown);

        // The wait is taken from the time left at this moment, since some frames have already been
        // used, plus a second to get past the end.
        rig.Host.RunSeconds(NegativeKnife.Instance.Remaining + 1f);
        Assert.False(NegativeKnife.Instance.IsRunning);
        Assert.False(button.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Minutes_of_play_on_the_coin_line_and_in_the_shop_never_show_an_advert_mark()
    {
        using var rig = OffersRig.Create(AdNetworkMode.None);
        AutoplaySetup.Attach(rig.World, rig.Host.Input, new AutoplayOptions { TakeAdverts = false });
        var marks = new List<string>();
        var sawShop = false;
        // Up to 60 rounds of 5 s give five minutes of play. The loop stops at the first round that
        // finds a mark, so a failure lists what was visible then.
        for (var t = 0; t < 60 && marks.Count == 0; t++)
        {
            rig.Host.RunSeconds(5f);
            // Remembers whether any sample fell in the shop; otherwise an empty list could merely
            // mean that autoplay never went there.
            sawShop |= !CoinLine.Shop.SceneChanger.Instance.isTop;
            CollectAdvertMarks(rig.World, marks);
        }

        Assert.Empty(marks);
        Assert.True(sawShop);
        Assert.Empty(rig.Events("rw_tapped"));
    }

    // An advert mark: the advert sprite, a play sign or the word in a shown text, or a shown part named for one.
    private static void CollectAdvertMarks(World world, List<string> marks)
    {
        var images = new List<UiImage>();
        world.FindObjectsOfType(images);
        foreach (var image in images)
        {
            // Either sign is enough: an advert sprite on a neutrally named object counts, and so
            // does an object named for an advert with another sprite.
            if (image.Sprite == "ad" || IsAdvertPart(image.SceneObject.Name))
            {
                marks.Add(Path(image.SceneObject));
            }
        }

        var labels = new List<TextLabel>();
        world.FindObjectsOfType(labels);
        foreach (var label in labels)
        {
            if (IsAdvertText(label.Text) || IsAdvertPart(label.SceneObject.Name))
            {
                marks.Add(Path(label.SceneObject) + ": " + label.Text);
            }
        }

        var worldLabels = new List<WorldLabel>();
        world.FindObjectsOfType(worldLabels);
        foreach (var label in worldLabels)
        {
            if (IsAdvertText(label.Text) || IsAdvertPart(label.SceneObject.Name))
            {
                marks.Add(Path(label.SceneObject) + ": " + label.Text);
            }
        }
    }

    /// <summary>
    /// The short word must be the whole trimmed text in capitals, so " AD " matches but "ADD" does
    /// not. The longer word matches anywhere and in any case.
    /// </summary>
    private static bool IsAdvertText(string text) =>
        text.Contains('▶') || text.Contains("advert", StringComparison.OrdinalIgnoreCase) || text.Trim() == "AD";

    /// <summary>
    /// Case matters here: "AdvertIcon" and "AdLoadBar" match by prefix, while "AdSign" must match
    /// in full, so a name such as "Adder" is left out.
    /// </summary>
    private static bool IsAdvertPart(string name) =>
        name.StartsWith("Advert", StringComparison.Ordinal) || name.StartsWith("AdLoad", StringComparison.Ordinal) || name == "AdSign";

    /// <summary>
    /// Climbs to the root and joins the names on the way back, giving for example
    /// "Canvas/Panel/AdSign", so a failed assertion tells where the mark sits.
    /// </summary>
    private static string Path(SceneObject obj) =>
        obj.Transform.Parent is { } parent ? Path(parent.SceneObject) + "/" + obj.Name : obj.Name;
}
