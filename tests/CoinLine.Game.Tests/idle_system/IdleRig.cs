/*
 * Builds the world that the idle tests run in and offers factories for items, storages and a
 * player. The constructor's order matters: the host comes first, then the stores, the currencies
 * and the catalogue, and the inventory last. A test acts out a restart by disposing one rig and
 * giving its save store to another, with a later start time if time should have passed. Disposing
 * the rig disposes its host.
 */
using CoinLine.Shell;
using System.Numerics;
using CoinLine.Foundation.Utilities;
using CoinLine.IdleSystem;
using CoinLine.IdleSystem.Buildings;
using CoinLine.IdleSystem.Objects;
using CoinLine.Platform.Core;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Persistence;
using CoinLine.Platform.Physics;
using CoinLine.Platform.Scene;

namespace CoinLine.Game.Tests.IdleSystem;

/// <summary>A headless world with memory stores, two currencies with item templates and an idle inventory over a small catalogue.</summary>
internal sealed class IdleRig : IDisposable
{
    /// <summary>
    /// The catalogue callback runs before the inventory is added, so entries it puts in are there
    /// from the start. Tests may also add producers and upgrades to Refs afterwards.
    /// </summary>
    public IdleRig(MemorySaveFileStore? saves = null, DateTime? start = null, Action<ItemRefs>? catalogue = null)
    {
        Saves = saves ?? new MemorySaveFileStore();
        // A fixed UTC start keeps offline time independent of the machine's clock.
        Host = new HeadlessHost(new WorldOptions { ClockStart = start ?? new DateTime(2026, 5, 1, 10, 0, 0, DateTimeKind.Utc) });
        World.Services.Register<IPreferenceStore>(new MemoryPreferenceStore());
        World.Services.Register<ISaveFileStore>(Saves);
        World.CreateObject(nameof(FeedbackManager)).AddComponent(new FeedbackManager { dontDestroy = false });
        World.Physics.Gravity = Vector2.Zero;
        Wood = Currency("wood");
        Stone = Currency("stone");
        Refs = new ItemRefs { availableCurrencies = [Wood, Stone] };
        catalogue?.Invoke(Refs);
        // The inventory reads its saved state as it is added: tests check totals and offline
        // seconds without stepping a frame, so the stores must already be registered.
        Inventory = World.CreateObject("Inventory").AddComponent(new IdleInventory { itemRefs = Refs });
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public MemorySaveFileStore Saves { get; }

    public Currency Wood { get; }

    public Currency Stone { get; }

    public ItemRefs Refs { get; }

    public IdleInventory Inventory { get; }

    public ResourceItem Item(Currency currency, Vector3 at = default, bool loose = false)
    {
        var obj = World.CreateObject(currency.id);
        obj.Transform.Position = at;
        var trigger = obj.AddComponent<CircleCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = 0.3f;
        return obj.AddComponent(new ResourceItem { currency = currency, isInOutside = loose, pickUpCollider = trigger });
    }

    /// <summary>
    /// The trigger is two units wide and high around the given position, so a player 50 units away
    /// is out of reach. The dimension defaults to a single column and row.
    /// </summary>
    public T Storage<T>(Currency currency, int capacity, Vector3 at, string? id = null, (int, int)? dimension = null) where T : StorageBuilding, new()
    {
        var obj = World.CreateObject(typeof(T).Name);
        obj.Transform.Position = at;
        var trigger = obj.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(2f, 2f, 1f);
        // Saved contents are filed under this id. It is attached first so that it is already on
        // the object when the storage arrives.
        if (id is not null)
        {
            obj.AddComponent(new UniqueId { uniqueId = id });
        }

        // The storage id comes from the capacity, so a capacity of 7 gives "s7" and two storages
        // of equal capacity share an id.
        var storage = new T
        {
            data = new StorageData { currency = currency, storage = new Storage { id = "s" + capacity, maxStackAmount = capacity } },
            storageDimension = dimension ?? (1, 1),
        };
        if (storage is InputStorage input)
        {
            input.consumingCurrency = currency;
        }

        return obj.AddComponent(storage);
    }

    /// <summary>A player standing at <paramref name="at"/> with a kinematic body and a trigger, carrying up to <paramref name="capacity"/> items.</summary>
    public IdlePlayer Player(int capacity, Vector3 at)
    {
        // A capacity of 0 gives a player who is full from the start.
        var obj = World.CreateObject("Player");
        obj.Transform.Position = at;
        var body = obj.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var trigger = obj.AddComponent<CircleCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = 0.4f;
        // One instance goes into both the feedback list and the haptics field, so a type set
        // through the field is the type the list plays.
        var haptic = new HapticFeedback();
        // No currency is set here, because a player carries mixed items.
        var storage = obj.AddComponent(new PlayerStorage
        {
            data = new StorageData { storage = new Storage { id = "carry", maxStackAmount = capacity } },
            feedbacks = new FeedbackList { haptics = [haptic] },
            haptics = haptic,
        });
        return obj.AddComponent(new IdlePlayer { storage = storage });
    }

    public void Seconds(float seconds) => Host.RunSeconds(seconds);

    public void Dispose() => Host.Dispose();

    private static Currency Currency(string id)
    {
        var currency = new Currency { id = id, title = char.ToUpperInvariant(id[0]) + id[1..] };
        // Assigned after construction because the template's callback captures the currency
        // itself, letting spawned items point back to this same instance.
        currency.resourceItem = new Template(id, world =>
        {
            var obj = world.CreateObject(id);
            obj.AddComponent(new ResourceItem { currency = currency });
            return obj;
        });
        return currency;
    }
}
