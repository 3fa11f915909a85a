using System.Numerics;
using CoinLine.Foundation;
using CoinLine.Platform.Core;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Tweening;
using CoinLine.Platform.Ui;
using CoinLine.Shell;
using CoinLine.Shop;

namespace CoinLine.SceneContent;

/// <summary>
/// The first-start tutorial's hints: one caption per step in the hint slot under the progress bar (the slot the
/// start prompt and the tap hint use, so the three never meet), and a pulsing ring with an arrow over the thing
/// to press. Nothing here takes a touch. Built last, when every target exists.
/// </summary>
internal static class TutorialBuilder
{
    public const string HintLayerName = "TutorialHints";
    public const string ControllerName = nameof(TutorialController);

    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static TutorialController Build(World world)
    {
        var layer = world.FindByName(HintLayerName)!.Transform;
        var controller = world.CreateObject(ControllerName).AddComponent<TutorialController>();
        GameManager.Instance.tutorialController = controller;

        var addCoin = Rect(world, "AddCoinButton");
        var merge = Rect(world, "MergeButton");
        var shop = Rect(world, AreaSwitchBuilder.ShopButtonName);
        var back = Rect(world, AreaSwitchBuilder.BackButtonName);

        var register = Pointer(layer, "Register", TutorialLayout.RegisterRing);
        register.worldTarget = CurrencyCounterManager.Instance.centralCounterHolder;
        register.worldOffset = TutorialLayout.RegisterOffset;
        var coinButton = Pointer(layer, "CoinButton", TutorialLayout.CoinButtonRing);
        coinButton.findWorldTarget = StockedCoinButton;
        coinButton.worldOffset = TutorialLayout.CoinButtonOffset;
        var customer = Pointer(layer, "Customer", TutorialLayout.CustomerRing);
        customer.findWorldTarget = SecondCustomer;
        customer.worldOffset = TutorialLayout.CustomerOffset;
        var adsCoin = Pointer(layer, "AdsCoin", TutorialLayout.ButtonRing);
        adsCoin.findScreenTarget = AdsCoinRect;

        controller.tutorialItems =
        [
            Step(layer, 0, "BUY A COIN!", PointAt(layer, "AddCoin0", addCoin)),
            Step(layer, 1, "TAP TO SPEED UP!"),
            Step(layer, 2, "BUY ANOTHER COIN!", PointAt(layer, "AddCoin2", addCoin)),
            Step(layer, 3, "ONE MORE COIN!", PointAt(layer, "AddCoin3", addCoin)),
            Step(layer, 4, "THREE ALIKE? MERGE!", PointAt(layer, "Merge", merge)),
            Step(layer, 5, "COINS GO TO THE SHOP", secondary: [PointAt(layer, "Shop", shop).SceneObject]),
            Step(layer, 6, "TAP THE CUSTOMER", customer),
            Step(layer, 7, "PAY $1 WITH COINS", secondary: [register.SceneObject], delayed: coinButton.SceneObject),
            Step(layer, 8, "BACK TO THE COINS", PointAt(layer, "Back", back), [adsCoin.SceneObject]),
        ];
        controller.uıMask = [Mask(layer)];
        return controller;
    }

    private static TutorialItemObject Step(Transform layer, int step, string caption, TutorialPointer? pointer = null,
        SceneObject?[]? secondary = null, SceneObject? delayed = null)
    {
        var group = UiFactory.Panel(layer, "Step" + step);
        group.Stretch();
        Caption(group.Transform, caption, step >= TutorialController.CustomerStep);

        foreach (var part in new[] { pointer?.SceneObject, delayed })
        {
            part?.Transform.SetParent(group.Transform, worldPositionStays: false);
            part?.SetActive(true);
        }

        group.SceneObject.SetActive(false);
        return new TutorialItemObject { objectParent = group.SceneObject, secondaryObject = secondary ?? [], delayedObject = delayed };
    }

    /// <summary>
    /// The step's words: on the coin line in the shared hint slot between the net and the collector; in the shop
    /// under its sign, clear of the register and the queue.
    /// </summary>
    private static void Caption(Transform parent, string text, bool inShop)
    {
        var holder = UiFactory.Panel(parent, "Caption");
        holder.Stretch();
        var caption = holder.SceneObject.AddComponent<TutorialCaption>();
        caption.inShop = inShop;
        var band = UiFactory.Image(holder.Transform, "Band", ShellLayout.DarkText.WithAlpha(0.72f), UiShape.RoundedRect);
        caption.words = band.SceneObject;
        band.RaycastTarget = false;
        band.CornerRadius = TutorialLayout.CaptionSize.Y / 2f;
        var position = inShop ? TutorialLayout.ShopCaptionPosition : TutorialLayout.CaptionPosition;
        band.Rect.Place(Top, position, TutorialLayout.CaptionSize);
        var label = UiFactory.Label(band.Transform, "Label", text, ShellLayout.BodyFont);
        label.Bold = true;
        label.Color = ShellLayout.Gold;
    }

    private static TutorialPointer PointAt(Transform layer, string name, UiRect? target)
    {
        var pointer = Pointer(layer, name, TutorialLayout.ButtonRing);
        pointer.screenTarget = target;
        return pointer;
    }

    /// <summary>A ring around the target and an arrow above it pointing down, both pulsing; hidden until its step shows it.</summary>
    private static TutorialPointer Pointer(Transform layer, string name, Vector2 ringSize)
    {
        var anchor = UiFactory.Panel(layer, name + "Pointer");
        anchor.AnchorMin = TopLeft;
        anchor.AnchorMax = TopLeft;
        anchor.SizeDelta = Vector2.One;
        var pointer = anchor.SceneObject.AddComponent<TutorialPointer>();
        var visual = UiFactory.Panel(anchor.Transform, "Visual");
        visual.Place(Centre, Vector2.Zero, Vector2.One);
        pointer.visual = visual.SceneObject;

        var ring = UiFactory.Image(visual.Transform, "Ring", ShellLayout.Gold, UiShape.Ring);
        ring.RingThickness = TutorialLayout.RingThickness;
        ring.RaycastTarget = false;
        ring.Rect.Place(Centre, Vector2.Zero, ringSize);
        ring.Transform.TweenScale(TutorialLayout.Pulse, TutorialLayout.PulseSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var arrow = UiFactory.Image(visual.Transform, "Arrow", ShellLayout.Gold);
        arrow.Sprite = "arrow-down";
        arrow.PreserveAspect = true;
        arrow.RaycastTarget = false;
        var along = (ringSize.Y + TutorialLayout.ArrowSize.Y) / 2f + TutorialLayout.ArrowGap;
        arrow.Rect.Place(Centre, new Vector2(0f, -along), TutorialLayout.ArrowSize);
        arrow.Transform.TweenScale(TutorialLayout.Pulse, TutorialLayout.PulseSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        pointer.ring = ring.Rect;
        pointer.arrow = arrow.Rect;
        pointer.ringMargin = TutorialLayout.RingMargin;
        pointer.arrowGap = TutorialLayout.ArrowGap;
        anchor.SceneObject.SetActive(false);
        return pointer;
    }

    /// <summary>Dims the buttons while the knife-speed step asks for taps on the play field; touches pass through.</summary>
    private static SceneObject Mask(Transform layer)
    {
        var mask = UiFactory.Image(layer, "KnifeSpeedMask", Color.Black.WithAlpha(0.45f));
        mask.RaycastTarget = false;
        mask.Rect.AnchorMin = new Vector2(0f, 0f);
        mask.Rect.AnchorMax = new Vector2(1f, 0f);
        mask.Rect.Pivot = new Vector2(0.5f, 0f);
        mask.Rect.AnchoredPosition = new Vector2(0f, TutorialLayout.MaskTop);
        mask.Rect.SizeDelta = new Vector2(0f, Platform.Rendering.Screen.Height - TutorialLayout.MaskTop);
        mask.SceneObject.SetActive(false);
        return mask.SceneObject;
    }

    /// <summary>A target by name, shown or not yet (the merge and back buttons start hidden).</summary>
    private static UiRect? Rect(World world, string name) => world.Objects.FirstOrDefault(o => o.Name == name)?.GetComponent<UiRect>();

    private static UiRect? AdsCoinRect() =>
        GameManager.HasInstance ? GameManager.Instance.adsRewardedIncremental?.SceneObject.GetComponent<UiRect>() : null;

    /// <summary>The customer at queue place 1, the one the tutorial asks for, once they stand there.</summary>
    private static Transform? SecondCustomer()
    {
        var customer = CustomerManager.HasInstance ? CustomerManager.Instance.At(1) : null;
        return customer is { IsWaiting: true } ? customer.Transform : null;
    }

    /// <summary>The lowest coin button with coins on its stack, or the first.</summary>
    private static Transform? StockedCoinButton()
    {
        if (!CurrencyCounterManager.HasInstance)
        {
            return null;
        }

        var buttons = CurrencyCounterManager.Instance.currencyButtons;
        foreach (var button in buttons)
        {
            if (button.CoinCount > 0)
            {
                return button.Transform;
            }
        }

        return buttons.Length > 0 ? buttons[0].Transform : null;
    }
}
