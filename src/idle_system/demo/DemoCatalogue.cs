/*
 * Builds the demo economy in its constructor and gathers it in Refs for the inventory's lookups
 * and unlock passes. Order matters there: producers take currencies and storages by reference, the
 * grove's requirement takes the sawmill, and the upgrade takes the forest, so each must exist
 * before it is used. Holding 2 wood opens the sawmill, and owning the sawmill opens both the grove
 * and the axes. The static helpers shape the item objects that the currency templates create on
 * demand.
 */
using System.Numerics;
using CoinLine.IdleSystem.Objects;
using CoinLine.Platform.Physics;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;

namespace CoinLine.IdleSystem.Demo;

/// <summary>
/// The yard's economy: wood from the forest, planks from the sawmill (built on a slot for wood), an upgrade
/// bought with planks that doubles the forest's yield, and a grove (a second slot, paid in planks).
/// </summary>
internal sealed class DemoCatalogue
{
    /// <summary>
    /// Whole numbers, so the truncation in ProducerCost leaves these prices as they are.
    /// </summary>
    public const int SawmillCost = 6;
    public const int GroveCost = 5;
    public const int AxesCost = 3;

    public DemoCatalogue()
    {
        // Wood is still null while this initialiser runs. The lambda reads the property only when
        // the template is invoked, which is why it can refer to the currency being built.
        Wood = new Currency
        {
            id = "wood", title = "Wood", sprite = new IdleSprite(DemoLooks.Wood, "W"),
            resourceItem = new Template("Wood", world => Item(world, "Wood", Wood!, WoodLook)),
        };
        Planks = new Currency
        {
            id = "planks", title = "Plank", sprite = new IdleSprite(DemoLooks.Plank, "P"),
            resourceItem = new Template("Plank", world => Item(world, "Plank", Planks!, PlankLook)),
        };

        // The ids are what saves store, so renaming one makes Resolve skip that item in existing
        // saves. A full wood pile of 10 covers the sawmill's 6, and a full plank stack of 8 covers
        // the grove and the axes exactly (5 + 3).
        Carry = new Storage { id = "carry", title = "Backpack", maxStackAmount = 12 };
        WoodPile = new Storage { id = "wood-pile", title = "Wood pile", maxStackAmount = 10 };
        MillInput = new Storage { id = "mill-input", title = "Log bay", maxStackAmount = 8 };
        PlankStack = new Storage { id = "plank-stack", title = "Plank stack", maxStackAmount = 8 };

        Forest = new Producer
        {
            id = "forest", title = "Forest", perTime = 2f, storage = WoodPile,
            yield = new CurrencyTuple(Wood, 1f),
        };
        // Opens at 2 wood but costs 6, so the site can appear before the player is able to pay for
        // it.
        Sawmill = new Producer
        {
            id = "sawmill", title = "Sawmill", perTime = 1.5f, storage = PlankStack,
            cost = new CurrencyTuple(Wood, SawmillCost), yield = new CurrencyTuple(Planks, 1f),
            requirementGroups = [Group(new Requirement { requirementType = RequirementType.Currency, unlockAmount = new CurrencyTuple(Wood, 2f) })],
        };
        // Shares the WoodPile kind with the forest, which means the same capacity of 10; the count
        // itself lives in each StorageData.
        Grove = new Producer
        {
            id = "grove", title = "Grove", perTime = 3f, storage = WoodPile,
            cost = new CurrencyTuple(Planks, GroveCost), yield = new CurrencyTuple(Wood, 1f),
            requirementGroups = [Group(new Requirement { requirementType = RequirementType.Producer, unlockProducer = new ProducerTuple(Sawmill, 1) })],
        };
        // The perk targets the forest alone: ProducerYield gives 1 * 2 = 2 for it, while the grove
        // still gives 1 wood.
        SharpAxes = new Upgrade
        {
            id = "sharp-axes", title = "Sharp axes",
            cost = new CurrencyTuple(Planks, AxesCost),
            requirementGroups = [Group(new Requirement { requirementType = RequirementType.Producer, unlockProducer = new ProducerTuple(Sawmill, 1) })],
            upgradePerks = [new UpgradePerk { type = UpgradeType.Producer, targetProducer = Forest, operation = Operation.Multiply, amount = 2f }],
        };

        // An item left out of these lists would never be reached by the unlock pass, and its saved
        // id would be skipped on load.
        Refs = new ItemRefs
        {
            availableCurrencies = [Wood, Planks],
            availableProducers = [Forest, Sawmill, Grove],
            availableUpgrades = [SharpAxes],
            availableStorages = [Carry, WoodPile, MillInput, PlankStack],
        };
    }

    public Currency Wood { get; }

    public Currency Planks { get; }

    public Storage Carry { get; }

    public Storage WoodPile { get; }

    public Storage MillInput { get; }

    public Storage PlankStack { get; }

    public Producer Forest { get; }

    public Producer Sawmill { get; }

    public Producer Grove { get; }

    public Upgrade SharpAxes { get; }

    public ItemRefs Refs { get; }

    /// <summary>
    /// With a single group, either operand gives the same answer, since the fold starts from that
    /// operand's neutral value.
    /// </summary>
    private static RequirementGroup Group(Requirement requirement) =>
        new() { groupOperand = RequirementOperand.And, requirements = [requirement] };

    /// <summary>
    /// The long side (0.6) is on Y, and the quarter turn about Z lays the log along X.
    /// </summary>
    private static void WoodLook(Transform parent) =>
        DemoLooks.Mesh(parent, "Log", Primitive.Cylinder, DemoLooks.Wood, Vector3.Zero, new Vector3(0.3f, 0.6f, 0.3f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f), DemoLooks.WoodRim);

    private static void PlankLook(Transform parent) =>
        DemoLooks.Mesh(parent, "Board", Primitive.Box, DemoLooks.Plank, Vector3.Zero, new Vector3(0.62f, 0.3f, 0.1f), rim: DemoLooks.PlankRim);

    private static SceneObject Item(World world, string name, Currency currency, Action<Transform> look)
    {
        var root = world.CreateObject(name);
        look(root.Transform);
        var trigger = root.AddComponent<CircleCollider>();
        trigger.IsTrigger = true;
        // Slightly more than half the length of either look (0.3 for the log, 0.31 for the board),
        // so the circle reaches past both ends.
        trigger.Radius = 0.35f;
        var item = new ResourceItem { currency = currency, pickUpCollider = trigger };
        root.AddComponent(item);
        return root;
    }
}
