/*
 * Creates the shop's objects in code and stores them in the fields of CurrencyCounterManager,
 * CustomerManager and their components. Build makes the registers first, then the flying money,
 * the stack pools, the bench and coin buttons, and last the customers. Two indexes tie the parts
 * together: place i links a register, its holder and a customer's way map, while coin kind k links
 * a button, its look, its pool and its flight colours. PoolManager.Instance must exist before
 * Build runs. Text buffers, pool copies and the tap volume are made here to keep that work out of
 * play.
 */
using System.Numerics;
using CoinLine.Foundation;
using CoinLine.MergeBoard;
using CoinLine.Persistence;
using CoinLine.Platform.Core;
using CoinLine.Platform.Physics;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;
using CoinLine.Shop;

namespace CoinLine.SceneContent;

/// <summary>The shop's content: the registers on the counter, the customers and their places, the coin-button row and the flying money.</summary>
internal static class ShopBuilder
{
    /// <summary>
    /// Names both the template and the root object that BuildCustomer creates.
    /// </summary>
    public const string CustomerTemplateName = "Customer";

    /// <summary>
    /// A text of the greatest money length, which WorldText writes once to make a label's buffer
    /// large enough.
    /// </summary>
    private static readonly string TextRoom = new(' ', MoneyText.MaxLength);

    /// <summary>
    /// The stage takes the registers, customer points, flying money and stock label; the row takes
    /// the bench and buttons. Positions are local to these two parents, so moving either one moves
    /// its whole group.
    /// </summary>
    public static void Build(World world, Transform stage, Transform row)
    {
        // dontDestroy is set in the initializer, so the component already has the value when it is
        // attached.
        var manager = world.CreateObject(nameof(CurrencyCounterManager)).AddComponent(new CurrencyCounterManager { dontDestroy = false });
        var places = ShopLayout.WaitingPoints.Length;
        var central = Point(world, stage, "Central Counter Holder", ShopLayout.CentralCounter);
        manager.centralCounterHolder = central;
        manager.currencyCounters = new CurrencyCounter[places];
        manager.currencyCounterHolders = new Transform[places];
        for (var i = 0; i < places; i++)
        {
            // The register hangs at its customer's waiting point plus a fixed offset above the
            // head. Both loops over places read the same WaitingPoints entry, which keeps register
            // i over customer place i.
            var holder = Point(world, stage, "Counter Holder " + i, ShopLayout.WaitingPoints[i] + ShopLayout.CounterAboveHead);
            holder.LocalScale = new Vector3(ShopLayout.HolderScale);
            manager.currencyCounterHolders[i] = holder;
            manager.currencyCounters[i] = BuildCounter(world, holder, i);
        }

        manager.flights = BuildFlights(world, stage);
        BuildStackPools(world);
        // The centre lies midway between the first and last button: with 5 kinds it would be the
        // first x plus 2 spacings, under the third button. Lowering the block by half its height
        // puts its top at y = 0, where the plinths stand.
        var bench = Block(world, row, "Bench", new Vector3(ShopLayout.FirstButtonX + (CurrencyValues.CurrencyCount - 1) * ShopLayout.ButtonSpacing * 0.5f,
            -ShopLayout.BenchSize.Y * 0.5f, 0f), ShopLayout.BenchSize, ShopLayout.BenchColor, ShopLayout.BenchRimColor);
        bench.RimWidth = 0.04f;
        var stock = world.CreateObject("Stock Value", stage);
        stock.Transform.LocalPosition = ShopLayout.StockLabel;
        manager.totalRevenueTextMesh = WorldText(world, stock.Transform, "$00.00", 30f, new Vector2(240f, 40f));
        manager.totalRevenueTextMesh.Color = Color.FromHex("#FFD23F");
        // The caption is a child of the stock value, so it follows when StockLabel moves.
        var caption = world.CreateObject("Stock Caption", stock.Transform);
        caption.Transform.LocalPosition = new Vector3(0f, 0.28f, 0f);
        var captionLabel = caption.AddComponent<WorldLabel>();
        captionLabel.Text = "IN STOCK";
        captionLabel.Height = 0.16f;
        manager.currencyButtons = new CurrencyButton[CurrencyValues.CurrencyCount];
        for (var k = 0; k < manager.currencyButtons.Length; k++)
        {
            manager.currencyButtons[k] = BuildButton(world, row, k);
        }

        BuildCustomers(world, stage, places);
        // The scheduler belongs to the world and serves the coin line too, so the reservation is
        // the sum of both counts. A new delayed call in the shop should be counted in
        // ShopLayout.DelayedCalls.
        world.Scheduler.Reserve(CoinLineContent.DelayedCalls + ShopLayout.DelayedCalls);
    }

    /// <summary>
    /// Fills the manager's points, way maps, count and template before calling
    /// SetCustomerCurrencies, so that call meets a complete manager.
    /// </summary>
    private static void BuildCustomers(World world, Transform stage, int places)
    {
        var customers = world.CreateObject(nameof(CustomerManager)).AddComponent(new CustomerManager { dontDestroy = false });
        world.CreateObject(nameof(CustomerTapper)).AddComponent<CustomerTapper>();
        customers.spawnPoint = Point(world, stage, "Customer Spawn", ShopLayout.SpawnPoint);
        var exit = Point(world, stage, "Customer Exit", ShopLayout.ExitPoint);
        // This marker matters for its rotation: a quarter turn about y takes the figures' facing
        // from +z to +x. Its position is simply the stage's origin.
        var turn = Point(world, stage, "Customer Leave Turn", Vector3.Zero);
        turn.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 0.5f);
        customers.wayMaps = new WayMap[places];
        for (var i = 0; i < places; i++)
        {
            // The waiting point is the place's own, but turn and exit are the same two objects in
            // all way maps; moving one changes the way out for every place.
            customers.wayMaps[i] = new WayMap { waitingPoint = Point(world, stage, "Customer Place " + i, ShopLayout.WaitingPoints[i]), initiationRotate = turn, exitPoint = exit };
        }

        // As many customers as places, so the starting count follows the length of WaitingPoints.
        customers.initiationCustomerCount = places;
        customers.customerPrefab = new Template(CustomerTemplateName, BuildCustomer);
        customers.SetCustomerCurrencies();
    }

    /// <summary>
    /// Makes one customer with all its looks, tags and markers. The Customer component sits on the
    /// root and receives references to the children, which are built hidden or visible here and
    /// switched through those references.
    /// </summary>
    private static SceneObject BuildCustomer(World world)
    {
        var root = world.CreateObject(CustomerTemplateName);
        var customer = root.AddComponent<Customer>();
        var body = world.CreateObject("Body", root.Transform);
        // The scale is on the body alone, so tag, patience bar and arrow keep their own size.
        // Their heights (2.58, 2.8 and 3.05) are in root units and do not follow a change of
        // FigureScale.
        body.Transform.LocalScale = new Vector3(ShopLayout.FigureScale);
        customer.body = body.Transform;
        for (var i = 0; i < CustomerFigures.DefaultLooks.Length; i++)
        {
            customer.defaultAnimators.Add(CustomerFigures.Build(world, body.Transform, CustomerFigures.DefaultLooks[i], "Look " + i));
        }

        for (var i = 0; i < CustomerFigures.VipLooks.Length; i++)
        {
            customer.vipAnimators.Add(CustomerFigures.Build(world, body.Transform, CustomerFigures.VipLooks[i], "VIP Look " + i));
        }

        // This one object plays two parts: it is in activateObjects and it is also the
        // diamondIconTransform set further down.
        var tag = world.CreateObject("Reward Tag", root.Transform);
        tag.Transform.LocalPosition = new Vector3(0f, 2.58f, 0.3f);
        var reward = WorldText(world, tag.Transform, "Reward", 22f, new Vector2(120f, 30f));
        reward.Color = Color.FromHex("#FFD23F");
        customer.diamondTextMesh = reward;
        customer.activateObjects.Add(tag);

        var patience = world.CreateObject("Patience", root.Transform);
        patience.Transform.LocalPosition = new Vector3(0f, 2.8f, 0.2f);
        Block(world, patience.Transform, "Patience Track", Vector3.Zero, new Vector3(0.8f, 0.09f, 0.04f), ShopLayout.BarTrackColor, null);
        // The fill is thinner than the track (0.07 against 0.09) and 0.02 further forward, so the
        // track shows as a border and the two front faces do not coincide.
        var fill = Block(world, patience.Transform, "Patience Fill", new Vector3(0f, 0f, 0.02f), new Vector3(0.8f, 0.07f, 0.04f), Color.FromHex("#F2C94C"), null);
        var bar = fill.SceneObject.AddComponent(new FillBar { width = 0.78f });
        // Patience starts full, whereas a register's bar starts at 0 and fills as money comes in.
        bar.Fill = 1f;
        var vipText = world.CreateObject("VIP Label", patience.Transform);
        vipText.Transform.LocalPosition = new Vector3(-0.58f, 0f, 0f);
        var vip = vipText.AddComponent<WorldLabel>();
        vip.Text = "VIP";
        vip.Height = 0.2f;
        vip.Color = Color.FromHex("#FFD23F");
        customer.vipCustomerCountdownImage = bar;
        // Track, fill and VIP label are children of this object, so the one entry covers all
        // three.
        customer.vipCustomerObjects.Add(patience);

        var arrow = world.CreateObject("Arrow", root.Transform);
        arrow.Transform.LocalPosition = new Vector3(0f, 3.05f, 0f);
        // The negative height turns the cone over so that it points down at the customer. Block
        // makes a box, so the primitive is replaced on the next line.
        var cone = Block(world, arrow.Transform, "Arrow Cone", Vector3.Zero, new Vector3(0.26f, -0.3f, 0.26f), Color.FromHex("#FFD23F"), Color.FromHex("#C79A00"));
        cone.Primitive = Primitive.Cone;
        customer.arrow = arrow;
        customer.diamondIconTransform = tag.Transform;
        // A fixed point beside the body, not a child of the animated arm, so it stays still while
        // the arms swing.
        var hand = world.CreateObject("Hand", root.Transform);
        hand.Transform.LocalPosition = new Vector3(0.35f, 1.35f, 0.3f);
        customer.dollarPoint = hand.Transform;
        return root;
    }

    private static CurrencyCounter BuildCounter(World world, Transform holder, int index)
    {
        var root = world.CreateObject("Currency Counter " + index, holder);
        // The saving key comes from the place index, such as "currency_counter_0". Reordering the
        // places or changing the prefix would make a register use a different key.
        var counter = root.AddComponent(new CurrencyCounter { savingKey = "currency_counter_" + index, labelUnitsPerPixel = ShopLayout.LabelUnitsPerPixel });
        // Screen, bar and both texts are children of this body, so whatever moves or scales
        // counterObjectTransform takes them along while the root stays put.
        var body = world.CreateObject("Register", root.Transform);
        counter.counterObjectTransform = body.Transform;
        Block(world, body.Transform, "Register Body", Vector3.Zero, ShopLayout.RegisterSize, ShopLayout.RegisterColor, ShopLayout.RegisterRimColor);
        Block(world, body.Transform, "Register Screen", new Vector3(0f, 0.08f, 0.26f), new Vector3(1.3f, 0.4f, 0.02f), ShopLayout.ScreenColor, null);
        Block(world, body.Transform, "Bar Track", new Vector3(0f, -0.25f, 0.26f), new Vector3(1.3f, 0.12f, 0.02f), ShopLayout.BarTrackColor, null);
        // The layers step forward to avoid shared faces: the track's front is at 0.26 + 0.01 =
        // 0.27, and the fill runs from 0.27 to 0.29. The bar's width repeats the block's 1.26;
        // change both together.
        var fill = Block(world, body.Transform, "Bar Fill", new Vector3(0f, -0.25f, 0.28f), new Vector3(1.26f, 0.09f, 0.02f), ShopLayout.BarFillColor, null);
        counter.currencyFillImage = fill.SceneObject.AddComponent(new FillBar { width = 1.26f });
        counter.currencyFillImage.Fill = 0f;

        var paid = world.CreateObject("Paid", body.Transform);
        paid.Transform.LocalPosition = new Vector3(0f, 0.08f, 0.3f);
        counter.counterTextMesh = WorldText(world, paid.Transform, "$00.00", 28f, new Vector2(190f, 36f));
        counter.counterTextMesh.Color = ShopLayout.BarFillColor;
        var asked = world.CreateObject("Asked", body.Transform);
        asked.Transform.LocalPosition = new Vector3(0f, 0.58f, 0.1f);
        counter.targetCountTextMesh = WorldText(world, asked.Transform, "$00.00", 26f, new Vector2(190f, 34f));
        return counter;
    }

    /// <summary>
    /// Builds the button for coin kind k. The same k picks the look, the x position and, by a cast,
    /// the CurrencyType, so the enum's values must run from 0 in the order of CoinLooks.Looks.
    /// </summary>
    private static CurrencyButton BuildButton(World world, Transform row, int k)
    {
        var look = CoinLooks.Looks[k];
        var root = world.CreateObject("Coin Button " + k, row);
        root.Transform.LocalPosition = new Vector3(ShopLayout.FirstButtonX + k * ShopLayout.ButtonSpacing, 0f, 0f);
        var button = root.AddComponent(new CurrencyButton { currencyType = (CurrencyType)k, currencyHeight = ShopLayout.StackCoinHeight });
        Block(world, root.Transform, "Plinth", new Vector3(0f, ShopLayout.PlinthSize.Y * 0.5f, 0f), ShopLayout.PlinthSize, ShopLayout.PlinthColor, ShopLayout.PlinthRimColor);

        // The coloured and the grey cap stand at the same spot. The button receives each one
        // twice, as a Transform and as an object.
        var active = Cap(world, root.Transform, "Cap", look.Body, look.Rim);
        var passive = Cap(world, root.Transform, "Empty Cap", ShopLayout.EmptyCapColor, ShopLayout.EmptyCapColor.Scaled(0.7f));
        button.activeButtonTransform = active;
        button.passiveButtonTransform = passive;
        button.pushButton = active.SceneObject;
        button.nonePushTransform = passive.SceneObject;
        // Not a point but a pair of heights: X holds the released y and Y the pressed y.
        button.buttonPositions = new Vector2(ShopLayout.CapReleasedY, ShopLayout.CapPressedY);
        var holder = world.CreateObject("Stack", active);
        holder.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        // The cap is scaled, and the stack inside it would be squashed with it. The inverse scale
        // cancels that: a radius of 0.5 gives 1 / 0.5 = 2, and 0.5 * 2 = 1. As the cap's child,
        // the stack still moves down with a press. CapRadius and CapHeight must not be zero.
        holder.Transform.LocalScale = new Vector3(1f / ShopLayout.CapRadius, 1f / ShopLayout.CapHeight, 1f / ShopLayout.CapRadius);
        button.currencyHolder = holder.Transform;

        var face = world.CreateObject("Face", root.Transform);
        // Half the plinth's depth plus 0.02 puts the label just in front of the plinth, so the
        // front face does not cover it.
        face.Transform.LocalPosition = new Vector3(0f, 0.36f, ShopLayout.PlinthSize.Z * 0.5f + 0.02f);
        var faceLabel = face.AddComponent<WorldLabel>();
        faceLabel.Text = look.Face;
        faceLabel.Height = 0.19f;
        faceLabel.Color = look.Rim.Scaled(0.8f);
        faceLabel.OutlineColor = Color.White;

        var count = world.CreateObject("Count", root.Transform);
        count.Transform.LocalPosition = new Vector3(0f, 0.13f, ShopLayout.PlinthSize.Z * 0.5f + 0.02f);
        button.totalCurrencyTextMesh = WorldText(world, count.Transform, "0", 20f, new Vector2(100f, 26f));

        var full = world.CreateObject("Full", root.Transform);
        full.Transform.LocalPosition = new Vector3(0f, 1.45f, 0.1f);
        var fullLabel = full.AddComponent<WorldLabel>();
        fullLabel.Text = "FULL";
        fullLabel.Height = 0.18f;
        fullLabel.Color = Color.FromHex("#EB5757");
        fullLabel.OutlineColor = Color.White;
        button.maxObject = full;
        full.SetActive(false);

        var hint = world.CreateObject("Too Much", root.Transform);
        hint.Transform.LocalPosition = new Vector3(0f, 1.25f, 0.3f);
        var hintLabel = hint.AddComponent<WorldLabel>();
        hintLabel.Text = "TOO MUCH";
        hintLabel.Height = 0.17f;
        hintLabel.Color = Color.White;
        hintLabel.OutlineColor = Color.FromHex("#B23A3A");
        button.doNotAddObject = hint;

        var glow = world.CreateObject("Arrival Glow", root.Transform);
        // The disc is 0.02 high and centred 0.02 above the plinth, which leaves a gap of 0.01
        // between them.
        glow.Transform.LocalPosition = new Vector3(0f, ShopLayout.PlinthSize.Y + 0.02f, 0f);
        glow.Transform.LocalScale = new Vector3(0.95f, 0.02f, 0.95f);
        var glowMesh = glow.AddComponent<MeshRenderer>();
        glowMesh.Primitive = Primitive.Cylinder;
        glowMesh.Color = Color.FromHex("#FFF2A8").WithAlpha(0.55f);
        glowMesh.Emission = 0.8f;
        button.particle = glow;

        var rewarded = world.CreateObject("Rewarded Coin", root.Transform);
        rewarded.Transform.LocalPosition = new Vector3(0f, 1.75f, 0.1f);
        var rwCoin = Block(world, rewarded.Transform, "Rewarded Coin Body", Vector3.Zero, new Vector3(0.45f, 0.45f, 0.08f), look.Body, look.Rim);
        rwCoin.Primitive = Primitive.Cylinder;
        rwCoin.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI * 0.5f);
        rwCoin.Emission = 0.3f;
        var rwText = world.CreateObject("Rewarded Coin Label", rewarded.Transform);
        rwText.Transform.LocalPosition = new Vector3(0f, -0.34f, 0.05f);
        var rwLabel = rwText.AddComponent<WorldLabel>();
        rwLabel.Text = "FREE ▶";
        rwLabel.Height = 0.14f;
        // The tap ray finds the coin by its tag; its tap volume is made now, so the first offer builds none.
        rewarded.Tag = RaySender.CoinRwTag;
        rewarded.Layer = CoinLineLayers.ShopCoinTap;
        // The collider sits on the unscaled parent, so its size is in button units and a little
        // larger than the 0.45 coin. As a trigger it does not push other bodies.
        var target = rewarded.AddComponent<BoxCollider>();
        target.Size = new Vector3(0.5f, 0.5f, 0.2f);
        target.IsTrigger = true;
        // Comes after tag, layer, size and trigger flag are set, so the volume is prepared with
        // its final values.
        world.Physics.Prepare(rewarded);
        button.rewardedCoin = rewarded;

        BuildTag(world, root.Transform, button);
        return button;
    }

    /// <summary>
    /// Price and advert faces share one place, and the price face is the one shown at first. The
    /// capacity text hangs on the tag itself, so it stays visible whichever face is on.
    /// </summary>
    private static void BuildTag(World world, Transform root, CurrencyButton button)
    {
        var tag = world.CreateObject("Upgrade Tag", root);
        tag.Transform.LocalPosition = ShopLayout.TagPosition;
        var price = world.CreateObject("Price Face", tag.Transform);
        Block(world, price.Transform, "Price Plate", Vector3.Zero, ShopLayout.TagSize, ShopLayout.TagColor, ShopLayout.TagColor.Scaled(0.65f));
        var advert = world.CreateObject("Advert Face", tag.Transform);
        Block(world, advert.Transform, "Advert Plate", Vector3.Zero, ShopLayout.TagSize, ShopLayout.AdvertTagColor, ShopLayout.AdvertTagColor.Scaled(0.65f));
        var advertText = world.CreateObject("Advert Label", advert.Transform);
        advertText.Transform.LocalPosition = new Vector3(0f, -0.06f, 0.05f);
        var advertLabel = advertText.AddComponent<WorldLabel>();
        advertLabel.Text = "FREE ▶";
        advertLabel.Height = 0.13f;
        advert.SetActive(false);

        var priceText = world.CreateObject("Price", price.Transform);
        priceText.Transform.LocalPosition = new Vector3(0f, -0.06f, 0.05f);
        button.priceTextMesh = WorldText(world, priceText.Transform, "", 18f, new Vector2(100f, 24f));
        var capacity = world.CreateObject("Capacity", tag.Transform);
        capacity.Transform.LocalPosition = new Vector3(0f, 0.09f, 0.05f);
        button.capacityTextMesh = WorldText(world, capacity.Transform, "", 16f, new Vector2(110f, 20f));
        button.upgradeContentHolder = tag;
        button.priceUpgradeContent = price;
        button.adUpgradeContent = advert;
    }

    /// <summary>
    /// The scale sits on the cap object itself, so it passes to any child; the stack holder has to
    /// undo it.
    /// </summary>
    private static Transform Cap(World world, Transform root, string name, Color body, Color rim)
    {
        var cap = world.CreateObject(name, root);
        cap.Transform.LocalPosition = new Vector3(0f, ShopLayout.CapReleasedY, 0f);
        cap.Transform.LocalScale = new Vector3(ShopLayout.CapRadius, ShopLayout.CapHeight, ShopLayout.CapRadius);
        var mesh = cap.AddComponent<MeshRenderer>();
        mesh.Primitive = Primitive.Cylinder;
        mesh.Color = body;
        mesh.RimColor = rim;
        return cap.Transform;
    }

    /// <summary>
    /// Registers one pool per coin kind, named by its number as text ("0", "1" and so on). Code
    /// that takes or returns a stack coin must form the same name; the invariant culture keeps it
    /// the same on every system.
    /// </summary>
    private static void BuildStackPools(World world)
    {
        var pools = PoolManager.Instance.poolItems;
        for (var k = 0; k < CurrencyValues.CurrencyCount; k++)
        {
            var look = CoinLooks.Looks[k];
            var name = k.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // look is declared inside the loop, so each template's lambda keeps its own colours.
            // Declared outside, the lambdas would share one variable and see its last value.
            var template = new Template("Stack Coin " + name, w => StackCoin(w, look.Body, look.Rim));
            pools.Add(new PoolItem { name = name, prefab = template, amount = ShopLayout.UpFrontStackCoins });
            // The pool has made its up-front copies already; these are made here so that no delivery makes one.
            for (var i = 0; i < ShopLayout.UpFrontStackCoins; i++)
            {
                PoolManager.Instance.Push(name, world.Instantiate(template));
            }
        }
    }

    /// <summary>
    /// The mesh is a child that carries the scale, so the coin's root keeps a scale of 1 and can be
    /// stacked or moved without regard to the mesh size.
    /// </summary>
    private static SceneObject StackCoin(World world, Color body, Color rim)
    {
        var coin = world.CreateObject("Stack Coin");
        var mesh = world.CreateObject("Stack Coin Mesh", coin.Transform);
        mesh.Transform.LocalScale = ShopLayout.StackCoinScale;
        var renderer = mesh.AddComponent<MeshRenderer>();
        renderer.Primitive = Primitive.Cylinder;
        renderer.Color = body;
        renderer.RimColor = rim;
        return coin;
    }

    /// <summary>
    /// Makes a fixed number of cylinders once for reuse. They get no colour here; the colours go to
    /// CoinFlights as a table in coin kind order.
    /// </summary>
    private static CoinFlights BuildFlights(World world, Transform stage)
    {
        var holder = world.CreateObject("Flying Money", stage);
        var objects = new SceneObject[ShopLayout.FlyingObjects];
        for (var i = 0; i < objects.Length; i++)
        {
            objects[i] = world.CreateObject("Flying", holder.Transform);
            objects[i].AddComponent<MeshRenderer>().Primitive = Primitive.Cylinder;
        }

        var flights = holder.AddComponent(new CoinFlights { objects = objects });
        flights.coinColors = [.. CoinLooks.Looks.Select(l => (l.Body, l.Rim))];
        return flights;
    }

    /// <summary>
    /// The box and font size are in label pixels, turned into world size by UnitsPerPixel: at 0.01,
    /// a box 240 wide would span 2.4 units. Texts longer than MoneyText.MaxLength go beyond the
    /// room prepared here.
    /// </summary>
    private static TextLabel WorldText(World world, Transform parent, string text, float size, Vector2 box)
    {
        var label = world.CreateObject("Text", parent).AddComponent<TextLabel>();
        // The label's own buffer is made now, so the first number shown in play makes none.
        label.SetText(TextRoom);
        label.Text = text;
        label.FontSize = size;
        label.Bold = true;
        label.OutlineColor = new Color(0, 0, 0, 0.7f);
        label.OutlineWidth = 2f;
        label.Rect.SizeDelta = box;
        label.UnitsPerPixel = ShopLayout.LabelUnitsPerPixel;
        label.WorldSpace = true;
        return label;
    }

    /// <summary>
    /// An empty marker object; callers use its Transform as a place or a direction.
    /// </summary>
    private static Transform Point(World world, Transform parent, string name, Vector3 position)
    {
        var point = world.CreateObject(name, parent);
        point.Transform.LocalPosition = position;
        return point.Transform;
    }

    /// <summary>
    /// The position is the block's centre and the size its full edges, in the parent's units. A
    /// null rim is passed on as no rim colour. The renderer is returned so that callers can change
    /// the primitive, rim width or glow.
    /// </summary>
    private static MeshRenderer Block(World world, Transform parent, string name, Vector3 position, Vector3 size, Color color, Color? rim)
    {
        var block = world.CreateObject(name, parent);
        block.Transform.LocalPosition = position;
        block.Transform.LocalScale = size;
        var mesh = block.AddComponent<MeshRenderer>();
        mesh.Primitive = Primitive.Box;
        mesh.Color = color;
        mesh.RimColor = rim;
        return mesh;
    }
}
