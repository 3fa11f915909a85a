/*
 * Runs a building site through its states, from Invisible to Unlocked to Producing. Awake
 * subscribes to the unlock event, then Start loads the save, catches up on an unlock that was
 * missed and shows the result without animation. A player entering the trigger starts a repeating
 * Tick, which takes one item at a time, and the last payment leads to Complete, which reveals the
 * building and registers the producer as owned. UpdateContainer derives what is visible from the
 * state in data, so a state change has to be followed by it. The loaded flag keeps event and quit
 * handlers from saving before the save was read.
 */
using System.Globalization;
using System.Numerics;
using CoinLine.Foundation.Utilities;
using CoinLine.IdleSystem.Buildings;
using CoinLine.Platform.Core;
using CoinLine.Platform.Persistence;
using CoinLine.Platform.Physics;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Tweening;

namespace CoinLine.IdleSystem.Objects;

/// <summary>
/// A building site: invisible until its producer unlocks, then paid item by item by a player standing on it,
/// then the producer's building. It never goes back; its state and payment are saved at every change under
/// its unique id.
/// </summary>
public sealed class PlaceSlot : UniqueId
{
    public const string SaveFile = "PlaceSlotData";

    public SceneObject? container;

    public PlaceSlotData data = new();

    public ConstructionBuilding? constructionBuilding;

    /// <summary>Seconds between two paid items.</summary>
    public float tickTimer = 0.1f;

    /// <summary>
    /// The player now paying; null while nobody does, which makes Tick cancel itself.
    /// </summary>
    private IdlePlayer? _idlePlayer;
    /// <summary>
    /// Created hidden ahead of time by UpdateContainer, so it can exist long before the slot is
    /// Producing.
    /// </summary>
    private SceneObject? _nextVisibleObject;
    /// <summary>
    /// Set once Start has read the save; until then data holds only the configured values.
    /// </summary>
    private bool _loaded;

    /// <summary>
    /// Setting it redraws with animation but does not save: OnUnlockProducer saves right after, and
    /// Complete leaves that to Tick. Start writes data.state directly to avoid the animation.
    /// </summary>
    public PlaceSlotState State
    {
        get => data.state;
        set
        {
            data.state = value;
            UpdateContainer();
        }
    }

    /// <summary>The producer's building once created.</summary>
    public SceneObject? Building => _nextVisibleObject;

    public void UpdateContainer() => UpdateContainer(animated: true);

    public void UpdateUI()
    {
        var ui = constructionBuilding?.constructionUI;
        if (ui is null)
        {
            return;
        }

        // With a price of 2.5 the third item leaves -0.5, which is shown as 0.
        ui.SetText(string.Format(CultureInfo.InvariantCulture, "{0}", MathF.Max(0f, data.RemainingAmount)));
        if (data.producer?.cost.currency is { } currency)
        {
            ui.SetSprite(currency.sprite);
        }
    }

    /// <summary>Shows the site when its producer unlocks; before the slot has loaded, its load does that instead (a save must not be overwritten unread).</summary>
    public void OnUnlockProducer(Producer producer)
    {
        if (_loaded && producer == data.producer && data.state == PlaceSlotState.Invisible)
        {
            State = PlaceSlotState.Unlocked;
            Save();
        }
    }

    /// <summary>Takes the newest carried item of the cost currency from the player on the slot; completes once nothing remains.</summary>
    public void Tick()
    {
        if (_idlePlayer?.storage is not { } storage || data.state != PlaceSlotState.Unlocked || data.producer?.cost.currency is not { } currency)
        {
            CancelInvoke(nameof(Tick));
            return;
        }

        // Finding no matching item leaves the repeat running, so payment goes on if the player
        // gets some while still standing here.
        var item = storage.TakeLastItem(currency);
        if (item is null)
        {
            return;
        }

        data.paidAmount += 1f;
        UpdateUI();
        constructionBuilding?.TakeItemAndDestroy(item);
        // Prices may be fractional: the slot is done once what remains is nothing or less.
        if (data.RemainingAmount <= 0f)
        {
            Complete();
        }

        // Comes after Complete so that the last payment is stored together with the Producing
        // state.
        Save();
    }

    public void Save()
    {
        // A slot without an id, or a world without a save store, works but keeps nothing between
        // sessions.
        if (uniqueId.Length == 0 || World.Services.TryGet<ISaveFileStore>() is not { } store)
        {
            return;
        }

        store.SaveRecord(uniqueId, new PlaceSlotRecord
        {
            state = data.state,
            paidAmount = data.paidAmount,
            producer = data.producer?.id ?? "",
        }, SaveFile);
    }

    public void LoadData()
    {
        // Null as the default tells a missing record from a stored one; when it is missing, the
        // configured data stays as it is.
        if (uniqueId.Length == 0 || World.Services.TryGet<ISaveFileStore>() is not { } store ||
            store.LoadRecord<PlaceSlotRecord?>(uniqueId, null, SaveFile) is not { } record)
        {
            return;
        }

        // A number outside the enum falls back to Invisible, which Start can still raise to
        // Unlocked. A negative payment becomes 0, so it cannot raise the price.
        data.state = Enum.IsDefined(record.state) ? record.state : PlaceSlotState.Invisible;
        data.paidAmount = MathF.Max(0f, record.paidAmount);
        if (!string.IsNullOrEmpty(record.producer))
        {
            // The saved producer replaces the configured one; if its id is no longer in the
            // catalogue, the configured one stays.
            if (IdleInventory.Instance.itemRefs.FindProducer(record.producer) is { } producer)
            {
                data.producer = producer;
            }
            else
            {
                World.Log.Write(LogLevel.Warning, $"Place slot {uniqueId}: skipped the unknown producer '{record.producer}'");
            }
        }
    }

    /// <summary>
    /// Subscribing here rather than in Start leaves no gap: an unlock before the load is ignored by
    /// the handler but found by Start in the unlocked producers.
    /// </summary>
    protected override void Awake() => IdleInventory.Instance.events.onUnlockProducer += OnUnlockProducer;

    protected override void Start()
    {
        LoadData();
        _loaded = true;
        // A slot saved before its producer unlocked would otherwise wait for a signal that never comes again.
        if (data.state == PlaceSlotState.Invisible && data.producer is { } producer &&
            IdleInventory.Instance.state.unlockedProducers.Contains(producer))
        {
            data.state = PlaceSlotState.Unlocked;
        }

        UpdateContainer(animated: false);
        UpdateUI();
    }

    protected override void OnDestroy()
    {
        // At shutdown the inventory may be gone before this slot is.
        if (IdleInventory.HasInstance)
        {
            IdleInventory.Instance.events.onUnlockProducer -= OnUnlockProducer;
        }
    }

    protected override void OnApplicationQuit()
    {
        // Quitting before Start would otherwise write the configured data over an unread save.
        if (_loaded)
        {
            Save();
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (data.state != PlaceSlotState.Unlocked || other.GetComponentInParent<IdlePlayer>() is not { storage: { } storage } player ||
            storage.ItemsCount == 0)
        {
            return;
        }

        _idlePlayer = player;
        // Entering again must not leave two repeats running, which would take items at double
        // speed. The first item goes after one tickTimer, not at once.
        CancelInvoke(nameof(Tick));
        InvokeRepeating(Tick, tickTimer, tickTimer);
    }

    protected override void OnTriggerExit(Collider other)
    {
        // Other bodies leaving the trigger do not interrupt the one who pays.
        if (_idlePlayer is not null && other.GetComponentInParent<IdlePlayer>() == _idlePlayer)
        {
            _idlePlayer = null;
            CancelInvoke(nameof(Tick));
        }
    }

    private void Complete()
    {
        // Marked before the state changes, because that change switches the building on and its
        // components should find the flag already set.
        if (_nextVisibleObject is not null)
        {
            MarkRecent(_nextVisibleObject.Transform);
        }

        State = PlaceSlotState.Producing;
        CancelInvoke(nameof(Tick));
        _idlePlayer = null;
        if (data.producer is { } producer)
        {
            IdleInventory.Instance.AddOwnedProducer(producer);
        }
    }

    /// <summary>
    /// Flags each Building on the object and, by recursion, on its descendants, since a template
    /// may carry them at any depth.
    /// </summary>
    private static void MarkRecent(Transform root)
    {
        foreach (var component in root.SceneObject.Components)
        {
            if (component is Building building)
            {
                building.isRecentlyActivate = true;
            }
        }

        foreach (var child in root.Children)
        {
            MarkRecent(child);
        }
    }

    private void UpdateContainer(bool animated)
    {
        var state = data.state;
        container?.SetActive(state is PlaceSlotState.Unlocked or PlaceSlotState.Producing);
        if (constructionBuilding is not null)
        {
            UpdateObject(constructionBuilding.SceneObject, state == PlaceSlotState.Unlocked, animated);
        }

        // Built once, whatever the state, as soon as producer template and container exist.
        // Parented to the container but moved to the slot's own position and rotation. Its active
        // flag is matched to the state at once, so a building created while Producing is already
        // on and UpdateObject plays no pop.
        if (_nextVisibleObject is null && data.producer?.buildingTemplate is { } template && container is not null)
        {
            _nextVisibleObject = World.Instantiate(template, container.Transform);
            _nextVisibleObject.Transform.Position = Transform.Position;
            _nextVisibleObject.Transform.Rotation = Transform.Rotation;
            _nextVisibleObject.SetActive(state == PlaceSlotState.Producing);
        }

        if (_nextVisibleObject is not null)
        {
            UpdateObject(_nextVisibleObject, state == PlaceSlotState.Producing, animated);
        }
    }

    private static void UpdateObject(SceneObject target, bool isActive, bool animated)
    {
        if (!animated)
        {
            target.SetActive(isActive);
            return;
        }

        var t = target.Transform;
        // Earlier tweens are dropped first, so two never drive the same scale.
        t.KillTweens();
        if (isActive)
        {
            if (target.ActiveSelf)
            {
                return;
            }

            target.SetActive(true);
            t.LocalScale = Vector3.Zero;
            t.TweenScale(Vector3.One, 0.25f).SetEase(Ease.OutBack);
        }
        else if (target.ActiveSelf)
        {
            // Switched off only at the end, or the shrinking would not be seen.
            t.TweenScale(Vector3.Zero, 0.25f).SetEase(Ease.OutBack).OnComplete(() => target.SetActive(false));
        }
    }
}
