/*
 * Plays the first-start tutorial in the real main scene and checks which hints are drawn, what
 * moves it from one step to the next, and what is saved. Tests either press the actual buttons
 * through ShopRig or jump ahead with ToStep and call handlers, scene changes or payments directly.
 * The steps run from 0 to 8; the saved number reaches 9 once the last one is done. The controller
 * is reached through GameManager.Instance, so helpers read the scene that was loaded last.
 */
using CoinLine.CoinLineArea;
using CoinLine.Foundation;
using CoinLine.Game.Tests.Shop;
using CoinLine.Persistence;
using CoinLine.Platform.Persistence;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;
using CoinLine.SceneContent;
using CoinLine.Shell;
using CoinLine.Shop;

namespace CoinLine.Game.Tests.Shell;

public sealed class TutorialTests
{
    /// <summary>
    /// Read afresh on each use, because a restart replaces the scene. It is null when the game
    /// starts without a tutorial, so use it only while one is expected.
    /// </summary>
    private static TutorialController Tutorial => GameManager.Instance.tutorialController!;

    /// <summary>
    /// Finds inactive objects too, which the checks on hidden hints rely on. The first match wins,
    /// and a name that does not exist throws.
    /// </summary>
    private static SceneObject Named(ShopRig rig, string name) => rig.Host.World.Objects.First(o => o.Name == name);

    /// <summary>
    /// Taps the centre of the button's screen rectangle instead of calling its handler, so the
    /// button has to be on screen and able to take the press.
    /// </summary>
    private static void Press(ShopRig rig, string button) =>
        rig.Host.Tap(Named(rig, button).GetComponent<UiRect>()!.ScreenRect.Center);

    /// <summary>The names of the hint objects drawn now: step groups and pointers, masks, the start prompt and the tap hint.</summary>
    private static string[] HintsShown(ShopRig rig)
    {
        var shown = new List<string>();
        foreach (var item in Tutorial.tutorialItems)
        {
            // Looks at ActiveInHierarchy, so a hint whose own flag is on but whose parent is
            // hidden is not counted.
            if (item.objectParent is { ActiveInHierarchy: true } main)
            {
                shown.Add(main.Name);
            }

            shown.AddRange(item.secondaryObject.Where(o => o is { ActiveInHierarchy: true }).Select(o => o!.Name));
        }

        shown.AddRange(Tutorial.uıMask.Where(o => o is { ActiveInHierarchy: true }).Select(o => o!.Name));
        if (MenuManager.Instance.TutorialPanel!.SceneObject.ActiveInHierarchy)
        {
            shown.Add("StartPrompt");
        }

        if (MenuManager.Instance.GamePanel!.tutorialPanel!.ActiveInHierarchy)
        {
            shown.Add("TapHint");
        }

        return [.. shown];
    }

    /// <summary>
    /// Skips ahead without meeting the conditions of the steps between. It does nothing when the
    /// tutorial is already at or past the step, and it relies on GetNewStep raising Step, or the
    /// loop would not end.
    /// </summary>
    private static void ToStep(int step)
    {
        while (Tutorial.Step < step)
        {
            Tutorial.GetNewStep();
        }
    }

    [Fact]
    public void Following_the_hints_through_the_coin_line_and_the_shop_reaches_the_end()
    {
        var saves = new MemorySaveFileStore();
        // These ten coins are for step 7 much later, where holding the twenty-cent button pays the
        // customer.
        ShopRig.StockUp(saves, CurrencyType.TwentyCent, 10);
        using var rig = new ShopRig(saves: saves);
        rig.Host.RunSeconds(2f);

        // A fresh start shows the first step alone: no start prompt, no tap hint, even with the knife idling.
        Assert.Equal(0, Tutorial.Step);
        Assert.Equal(["Step0"], HintsShown(rig));
        Assert.True(Named(rig, "AddCoin0Pointer").GetComponentInChildren<UiImage>()!.SceneObject.ActiveInHierarchy);

        Press(rig, "AddCoinButton");
        Assert.Equal(1, Tutorial.Step);
        Assert.Equal(["Step1", "KnifeSpeedMask"], HintsShown(rig));
        // Step 1 ends by time alone, without a press; the extra 0.1 seconds keeps the check clear
        // of the boundary.
        rig.Host.RunSeconds(TutorialController.KnifeSpeedSeconds + 0.1f);
        Assert.Equal(["Step2"], HintsShown(rig));

        DiamondController.Instance.ChangeDiamondAmount(100000f, false);
        Press(rig, "AddCoinButton");
        Press(rig, "AddCoinButton");
        Assert.Equal(4, Tutorial.Step);
        // One merge press may not be enough, so each round presses merge, waits, and adds another
        // coin. The limit of 20 rounds turns a stuck step into a failed assertion below instead of
        // an endless loop.
        for (var tries = 0; Tutorial.Step == 4 && tries < 20; tries++)
        {
            Press(rig, "MergeButton");
            rig.Host.RunSeconds(1f);
            Press(rig, "AddCoinButton");
            rig.Host.RunSeconds(0.5f);
        }

        Assert.Equal(5, Tutorial.Step);
        Assert.Equal(["Step5"], HintsShown(rig));

        // Spent out, so that no coin button offers its upgrade tag where the thumb presses.
        DiamondController.Instance.ChangeDiamondAmount(-(float)DiamondController.Instance.DiamondAmount, false);
        Press(rig, AreaSwitchBuilder.ShopButtonName);
        Assert.Equal(6, Tutorial.Step);
        Assert.True(rig.Host.Until(() => rig.Customers.customers.Count == 3 && rig.Customers.customers.TrueForAll(c => c.IsWaiting), 600));
        // ScreenOf projects through the camera as it stands now, so the move between areas must be
        // over before a customer's position is turned into a tap.
        rig.Host.RunSeconds(AreaLayout.AreaBlendSeconds + 0.2f);
        var second = rig.Customers.At(1)!;
        // The second customer is chosen, not the one in front, and the tap aims 1.1 units above
        // that customer's origin.
        rig.Host.Tap(rig.ScreenOf(second.Transform.Position + new System.Numerics.Vector3(0f, 1.1f, 0f)));
        Assert.Equal(7, Tutorial.Step);
        Assert.Equal(["Step7", "RegisterPointer"], HintsShown(rig));

        rig.Host.RunSeconds(LaunchCurtain.SettleSeconds + 0.1f);
        // Hold returns false if the step has not changed within its frame limit, so a payment that
        // never completes fails here.
        Assert.True(rig.Hold(CurrencyType.TwentyCent, () => Tutorial.Step != 7));

        // Back on the coin line the last step shows the rewarded add-coin button.
        Assert.Equal(8, Tutorial.Step);
        Assert.True(GameManager.Instance.adsRewardedIncremental!.SceneObject.ActiveInHierarchy);
        Press(rig, AreaSwitchBuilder.BackButtonName);
        rig.Host.RunSeconds(AreaLayout.AreaBlendSeconds + 0.2f);
        Assert.False(TutorialController.Runs);
        // Only the knife's own hint is left, for the player who has not tapped it yet.
        Assert.Equal(["TapHint"], HintsShown(rig));
        // Nine steps, 0 to 8, leave 9 as the saved step, the same value ShopRig.PastTutorial
        // writes, and each step also has its own flag.
        Assert.Equal(9, saves.LoadInt(SaveKeys.TutorialStep));
        Assert.All(Enumerable.Range(0, 9), i => Assert.True(saves.LoadBool(SaveKeys.Tutorial(i))));
    }

    [Fact]
    public void Quitting_at_step_three_and_starting_again_shows_no_tutorial_and_keeps_step_three()
    {
        using var first = new ShopRig();
        first.Host.RunSeconds(LaunchCurtain.SettleSeconds + 0.1f);
        Press(first, "AddCoinButton");
        first.Host.RunSeconds(TutorialController.KnifeSpeedSeconds + 0.1f);
        Press(first, "AddCoinButton");
        Assert.Equal(3, Tutorial.Step);

        // Restart disposes the first rig before loading the scene again over the same stores. The
        // using above then disposes it a second time, which the host has to tolerate.
        using var again = first.Restart();
        again.Host.RunSeconds(1f);
        Assert.Null(GameManager.Instance.tutorialController);
        // Searching the world as well shows that the controller itself is gone, not just
        // GameManager's reference to it.
        Assert.Null(again.Host.World.FindObjectOfType<TutorialController>());
        Assert.Equal(3, again.Saves.LoadInt(SaveKeys.TutorialStep));
        Assert.False(Named(again, "Step3").ActiveInHierarchy);

        // Without a tutorial the start prompt speaks first, and the tap hint waits for it to go.
        Assert.True(MenuManager.Instance.TutorialPanel!.SceneObject.ActiveSelf);
        Assert.False(MenuManager.Instance.GamePanel!.tutorialPanel!.ActiveSelf);
    }

    [Fact]
    public void A_hint_is_drawn_only_in_its_own_area()
    {
        using var rig = new ShopRig();
        rig.Host.RunSeconds(LaunchCurtain.SettleSeconds + 0.1f);
        // The caption's band is watched rather than the step object, because leaving the area
        // hides the drawing while the tutorial stays at step 0.
        var caption = Named(rig, "Step0").Transform.Find("Caption")!.Find("Band")!.SceneObject;
        Assert.True(caption.ActiveSelf);

        SceneChanger.Instance.OnGetBottom();
        rig.Host.RunSeconds(AreaLayout.AreaBlendSeconds + 0.5f);
        Assert.Equal(0, Tutorial.Step);
        Assert.False(caption.ActiveSelf);
        Assert.False(Named(rig, "AddCoin0Pointer").Transform.Find("Visual")!.SceneObject.ActiveSelf);

        SceneChanger.Instance.OnGetTop();
        rig.Host.RunSeconds(AreaLayout.AreaBlendSeconds + 0.5f);
        Assert.True(caption.ActiveSelf);

        // A shop step's words wait on the coin line.
        ToStep(TutorialController.PayStep);
        // ToStep changes the step between frames, so one frame is run before visibility is read.
        rig.Host.Step();
        Assert.False(Named(rig, "Step7").Transform.Find("Caption")!.Find("Band")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_handler_acts_only_at_its_own_step()
    {
        using var rig = new ShopRig();
        rig.Host.RunSeconds(LaunchCurtain.SettleSeconds + 0.1f);
        // Step 2 waits for an added coin, so the four other handlers must leave it at 2 and
        // OnAddCoin alone takes it to 3.
        ToStep(2);
        Tutorial.OnMergeItem();
        Tutorial.OnBottomScene();
        Tutorial.OnTopScene();
        Tutorial.OnCustomerSelect();
        Assert.Equal(2, Tutorial.Step);
        Tutorial.OnAddCoin();
        Assert.Equal(3, Tutorial.Step);
    }

    [Fact]
    public void Going_to_the_shop_before_the_way_is_shown_completes_the_step_and_the_way_never_shows()
    {
        using var rig = new ShopRig();
        rig.Host.RunSeconds(LaunchCurtain.SettleSeconds + 0.1f);
        ToStep(4);
        Tutorial.OnMergeItem();
        Assert.Equal(5, Tutorial.Step);
        // Called straight after step 5 begins, before the delay that would bring up the shop
        // pointer has passed.
        SceneChanger.Instance.OnGetBottom();
        Assert.Equal(6, Tutorial.Step);
        // Runs one second past that delay, so a pointer still scheduled would have appeared by
        // now.
        rig.Host.RunSeconds(CoinLine.Config.RemoteVariableManager.Instance.timeShowTheSecondSceneTutorial + 1f);
        Assert.False(Named(rig, "ShopPointer").ActiveSelf);
    }

    [Fact]
    public void A_first_coin_at_the_customer_step_moves_on_and_the_next_hides_the_coin_hint()
    {
        using var rig = new ShopRig();
        rig.OpenShopWithCustomers();
        ToStep(6);
        var counter = rig.Counters.ActiveCurrencyCounter!;
        // Raises the sum the counter accepts well above the payments below, so none of them is
        // refused for passing it.
        counter.SetBounder(10000);
        // No customer was tapped, yet the first cent completes step 6. The second cent hides the
        // coin pointer, and PaidCents - 2 more brings the total to exactly PaidCents, which
        // completes the paying step.
        Assert.True(counter.IncreaseCurrency(1));
        Assert.Equal(7, Tutorial.Step);
        Assert.True(Named(rig, "RegisterPointer").ActiveSelf);
        Assert.True(Named(rig, "CoinButtonPointer").ActiveInHierarchy);
        Assert.True(counter.IncreaseCurrency(1));
        Assert.False(Named(rig, "CoinButtonPointer").ActiveInHierarchy);
        Assert.True(counter.IncreaseCurrency(TutorialController.PaidCents - 2));
        Assert.Equal(TutorialController.AdsCoinStep, Tutorial.Step);
    }

    [Fact]
    public void One_large_payment_at_the_customer_step_runs_on_to_the_last_step_and_back_on_the_coin_line_to_the_end()
    {
        using var rig = new ShopRig();
        rig.OpenShopWithCustomers();
        ToStep(6);
        var counter = rig.Counters.ActiveCurrencyCounter!;
        counter.SetBounder(10000);
        Assert.False(rig.Counters.IsInvoking(CurrencyCounterManager.SetRewardedCoinName));
        // A single call has to complete two steps, the customer step because a coin arrived and
        // the paying step because PaidCents was reached.
        Assert.True(counter.IncreaseCurrency(TutorialController.PaidCents));
        Assert.Equal(TutorialController.AdsCoinStep, Tutorial.Step);
        SceneChanger.Instance.OnGetTop();
        rig.Host.RunSeconds(AreaLayout.AreaBlendSeconds + 0.2f);
        Assert.False(TutorialController.Runs);

        // The shop's rewarded coin, held back while the tutorial ran, now has its countdown.
        Assert.True(rig.Counters.IsInvoking(CurrencyCounterManager.SetRewardedCoinName));
    }
}
