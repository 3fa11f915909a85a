/*
 * Builds the passage between the coin line and the shop, and the shop's set. Build makes the
 * SceneChanger first, then the two HUD buttons that call it, then a ChangeSceneObject per area
 * listing what belongs there, and finally the stage. The set hangs under the stage in positions
 * local to it, while the buttons and the drag zone go into the caller's HUD and are tied to an
 * area only by those lists. Click handlers look up the singletons when they run.
 */
using System.Numerics;
using CoinLine.Platform.Core;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;
using CoinLine.Shell;
using CoinLine.Shop;

namespace CoinLine.SceneContent;

/// <summary>The switch between the areas: its two navigation buttons, the shop's stage and its coin-button row.</summary>
internal static class AreaSwitchBuilder
{
    public const string ShopButtonName = "Shop Button";
    public const string BackButtonName = "Back Button";
    public const string ShopStageName = "Shop Stage";

    public static SceneChanger Build(World world, Transform hud)
    {
        var changer = world.CreateObject("SceneChanger").AddComponent(new SceneChanger { dontDestroy = false });
        changer.SceneObject.AddComponent(new AreaSwitchKey { key = AreaLayout.SwitchAreaKey });

        // Y points down, so anchor (1, 1) is the bottom-right corner and the negative offset moves
        // the button 18 pixels in and 200 up.
        var toShop = NavigationButton(hud, ShopButtonName, "Shop", AreaLayout.ShopButtonColor, new Vector2(1f, 1f), AreaLayout.ShopButtonPosition);
        toShop.OnClick += () => SceneChanger.Instance.OnGetBottom();
        StockBadge(toShop);
        var back = NavigationButton(hud, BackButtonName, "Back", AreaLayout.BackButtonColor, new Vector2(0f, 1f), AreaLayout.BackButtonPosition);
        back.OnClick += () => SceneChanger.Instance.OnGetTop();
        changer.shopButton = toShop;
        changer.backButton = back;

        // IsTop is true for the coin line's things and false for the shop's. Each list sits on an
        // object of its own, so deactivating a button leaves the component that lists it active.
        var lineOnly = world.CreateObject("Coin Line Objects").AddComponent<ChangeSceneObject>();
        lineOnly.IsTop = true;
        lineOnly.ChangeActiveItems.Add(toShop.SceneObject);
        var shopOnly = world.CreateObject("Shop Objects").AddComponent<ChangeSceneObject>();
        shopOnly.IsTop = false;
        shopOnly.ChangeActiveItems.Add(back.SceneObject);

        BuildShopStage(world, hud);
        return changer;
    }

    private static void StockBadge(UiButton toShop)
    {
        var badge = UiFactory.Image(toShop.Transform, "Stock Badge", AreaLayout.StockBadgeColor, UiShape.Circle);
        badge.OutlineColor = Color.White;
        badge.OutlineWidth = 3f;
        // Otherwise the disc could take presses meant for the button under it.
        badge.RaycastTarget = false;
        badge.Rect.Place(new Vector2(1f, 0f), new Vector2(8f, -14f), AreaLayout.StockBadgeSize);
        var count = UiFactory.Label(badge.Transform, "Stock Count", "", AreaLayout.StockBadgeFontSize);
        count.Bold = true;
        // Sits on the button, not the badge, so hiding the badge does not deactivate the component
        // that holds it.
        var follower = toShop.SceneObject.AddComponent<ShopStockBadge>();
        follower.badge = badge.SceneObject;
        follower.countText = count;
        follower.bounce = toShop.Transform;
    }

    /// <summary>
    /// The click sound is subscribed here, before the caller adds its own handler, so it is
    /// requested before the area change.
    /// </summary>
    private static UiButton NavigationButton(Transform hud, string name, string text, Color color, Vector2 anchor, Vector2 position)
    {
        var button = UiFactory.Button(hud, name, text, AreaLayout.NavigationFontSize);
        var image = button.GetComponent<UiImage>()!;
        image.Color = color;
        image.OutlineColor = color.Scaled(0.6f);
        // Half the height, 64 * 0.5 = 32 pixels, makes the ends half circles.
        image.CornerRadius = AreaLayout.NavigationButtonSize.Y * 0.5f;
        button.Rect.Place(anchor, position, AreaLayout.NavigationButtonSize);
        button.GetComponentInChildren<TextLabel>()!.Bold = true;
        button.OnClick += () => FeedbackManager.Instance.PlaySound();
        return button;
    }

    private static void BuildShopStage(World world, Transform hud)
    {
        var stage = world.CreateObject(ShopStageName);
        stage.Transform.Position = AreaLayout.ShopOrigin;
        var wallZ = AreaLayout.ShopWallZ;
        // Positions are box centres, so half sizes make faces meet: the floor's centre at Y -0.1
        // puts its top at 0, where the wall and the counter stand.
        Block(world, stage.Transform, "Shop Floor", new Vector3(0f, -AreaLayout.ShopFloorSize.Y * 0.5f, wallZ + AreaLayout.ShopFloorSize.Z * 0.5f),
            AreaLayout.ShopFloorSize, AreaLayout.ShopFloorColor, AreaLayout.ShopFloorRimColor);
        Block(world, stage.Transform, "Shop Wall", new Vector3(0f, AreaLayout.ShopWallSize.Y * 0.5f, wallZ), AreaLayout.ShopWallSize,
            AreaLayout.ShopWallColor, null);
        BuildShelves(world, stage.Transform, wallZ);
        Block(world, stage.Transform, "Shop Counter", new Vector3(0f, AreaLayout.ShopCounterSize.Y * 0.5f, 0.6f), AreaLayout.ShopCounterSize,
            AreaLayout.ShopCounterColor, AreaLayout.ShopCounterRimColor);
        Block(world, stage.Transform, "Shop Counter Top", new Vector3(0f, AreaLayout.ShopCounterSize.Y + AreaLayout.ShopCounterTopSize.Y * 0.5f, 0.6f),
            AreaLayout.ShopCounterTopSize, AreaLayout.ShopCounterTopColor, AreaLayout.ShopFloorRimColor);

        var stripe = AreaLayout.ShopAwningStripeSize;
        // Centres the row on X = 0: ten stripes of 1.2 have their middles from -(9 * 1.2) / 2 =
        // -5.4 to 5.4.
        var left = -(AreaLayout.ShopAwningStripes - 1) * stripe.X * 0.5f;
        for (var i = 0; i < AreaLayout.ShopAwningStripes; i++)
        {
            var colour = i % 2 == 0 ? AreaLayout.ShopAwningColor : AreaLayout.ShopAwningAltColor;
            Block(world, stage.Transform, "Awning", new Vector3(left + i * stripe.X, AreaLayout.ShopWallSize.Y - 2.2f, wallZ + 0.4f),
                stripe, colour, colour.Scaled(0.75f));
        }

        var sign = world.CreateObject("Shop Sign", stage.Transform);
        sign.Transform.LocalPosition = new Vector3(0f, AreaLayout.ShopWallSize.Y - 3.4f, wallZ + 0.3f);
        var text = sign.AddComponent<WorldLabel>();
        text.Text = "SHOP";
        text.Height = 0.9f;
        text.Color = AreaLayout.ShopAwningColor;
        text.OutlineColor = Color.White;

        var row = world.CreateObject("Coin Button Row", stage.Transform);
        row.Transform.LocalPosition = ShopLayout.RowPosition;
        var controller = row.AddComponent<CurrencyButtonController>();
        controller.clampArea = ShopLayout.RowClamp;
        controller.relativeSwipeSensibility = AreaLayout.CoinRowSwipeSensibility;

        var zone = UiFactory.Image(hud, "Coin Row Drag Zone", Color.Clear);
        // Over the row from the first button's middle to the right edge, ending above the Back button.
        zone.Rect.Place(new Vector2(1f, 1f), new Vector2(0f, -150f), new Vector2(380f, 290f));
        zone.SceneObject.AddComponent<CoinRowDragZone>().row = controller;
        // The zone spans 150 to 440 pixels above the bottom edge and overlaps the Shop button's
        // place at 200 to 264, so it has to belong to the shop alone.
        var shopOnly = world.CreateObject("Shop Row Zone").AddComponent<ChangeSceneObject>();
        shopOnly.IsTop = false;
        shopOnly.ChangeActiveItems.Add(zone.SceneObject);
        ShopBuilder.Build(world, stage.Transform, row.Transform);
    }

    private static void BuildShelves(World world, Transform stage, float wallZ)
    {
        // Puts the shelf's back against the wall's front: -4 + 0.3 + 0.1 = -3.6, where 0.1 is half
        // the wall's depth.
        var z = wallZ + AreaLayout.ShopShelfSize.Z * 0.5f + 0.1f;
        var stack = 0;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            foreach (var height in AreaLayout.ShopShelfHeights)
            {
                var x = side * AreaLayout.ShopShelfX;
                Block(world, stage, "Shelf", new Vector3(x, height, z), AreaLayout.ShopShelfSize, AreaLayout.ShopShelfColor, AreaLayout.ShopCounterRimColor);
                for (var i = -1; i <= 1; i++)
                {
                    // The counter runs on across shelves and sides, so the 12 stacks go through
                    // the six colours twice.
                    var (body, rim) = AreaLayout.ShelfCoinColors[stack++ % AreaLayout.ShelfCoinColors.Length];
                    var coins = world.CreateObject("Shelf Coins", stage);
                    // The counter has already advanced here, so the first stack uses 1: 7 % 4 = 3
                    // gives 0.25 + 0.36 = 0.61. The next are 0.49, 0.37 and 0.25, then the cycle
                    // repeats.
                    var tall = 0.25f + 0.12f * ((stack * 7) % 4);
                    coins.Transform.LocalPosition = new Vector3(x + i * 1.05f, height + 0.06f + tall * 0.5f, z);
                    coins.Transform.LocalScale = new Vector3(0.7f, tall, 0.7f);
                    var mesh = coins.AddComponent<MeshRenderer>();
                    mesh.Primitive = Primitive.Cylinder;
                    mesh.Color = body;
                    mesh.RimColor = rim;
                }
            }
        }
    }

    /// <summary>
    /// The size becomes the local scale, and the position is relative to the parent.
    /// </summary>
    private static void Block(World world, Transform parent, string name, Vector3 position, Vector3 size, Color color, Color? rim)
    {
        var block = world.CreateObject(name, parent);
        block.Transform.LocalPosition = position;
        block.Transform.LocalScale = size;
        var mesh = block.AddComponent<MeshRenderer>();
        mesh.Primitive = Primitive.Box;
        mesh.Color = color;
        mesh.RimColor = rim;
    }
}
