using System.Numerics;
using CoinLine.Foundation.Utilities;
using CoinLine.IdleSystem.Objects;
using CoinLine.Platform.Core;
using CoinLine.Platform.Physics;
using CoinLine.Platform.Persistence;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Tweening;

namespace CoinLine.IdleSystem.Buildings;

/// <summary>
/// Holds items as a neat stack: rows along x, then rows along the ground, then layers upward. It rebuilds its
/// saved items at start, saves its count whenever it changed (under its unique id; a storage without one
/// neither saves nor loads) and tells subclasses when the player enters, stays in or leaves its trigger.
/// </summary>
public abstract class StorageBuilding : Building
{
    public enum State
    {
        None = 0,
        PlayerEnter = 1,
        PlayerStay = 2,
        PlayerExit = 3,
    }

    public const string SaveFile = "StorageData";

    public StorageData data = new();

    public Transform? storageStartPoint;

    /// <summary>Items per row along x, and rows per layer.</summary>
    public (int x, int y) storageDimension = (1, 1);

    /// <summary>Spacing along x, and between layers.</summary>
    public Vector2 storageOffsetMultiplier = Vector2.One;

    /// <summary>Spacing between rows on the ground.</summary>
    public float rowSpacing = 1f;

    public float jumpPower = 3f;

    public float jumpDuration = 0.15f;

    public State storageState;

    public List<ResourceItem> items = [];

    private UniqueId? _uniqueId;
    private Vector3 _nextJumpPosition;
    private int _savedCount = -1;

    public int ItemsCount => items.Count;

    public bool IsFull => ItemsCount >= data.Capacity;

    public virtual string DataKey => SaveFile;

    public virtual bool AddItem(ResourceItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (IsFull)
        {
            return false;
        }

        item.TakeIn();
        item.Freeze();
        Hold(item);
        AlignItemsInStorage(false);
        JumpItemToNextPosition(item);
        return true;
    }

    /// <summary>Makes up to <paramref name="amount"/> new items from a template, as room allows.</summary>
    public void AddItems(Template template, float amount)
    {
        ArgumentNullException.ThrowIfNull(template);
        for (var k = 1; k - 1 < amount && !IsFull; k++)
        {
            if (World.Instantiate(template).GetComponent<ResourceItem>() is not { } item)
            {
                return;
            }

            item.TakeIn();
            item.Freeze();
            item.Transform.Position = Origin;
            Hold(item);
            AlignItemsInStorage(false);
            JumpItemToNextPosition(item);
        }

        AlignItemsInStorage(false);
    }

    /// <summary>Removes and returns the newest item; null when empty.</summary>
    public virtual ResourceItem? TakeLastItem()
    {
        if (items.Count == 0)
        {
            return null;
        }

        var item = items[^1];
        items.RemoveAt(items.Count - 1);
        return item;
    }

    /// <summary>Removes and returns the newest item of a currency; null when there is none.</summary>
    public virtual ResourceItem? TakeLastItem(Currency currency)
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            if (items[i].currency == currency)
            {
                var item = items[i];
                items.RemoveAt(i);
                return item;
            }
        }

        return null;
    }

    public ResourceItem GetItemByIndex(int index) => items[index];

    public int CountOf(Currency currency)
    {
        var count = 0;
        foreach (var item in items)
        {
            if (item.currency == currency)
            {
                count++;
            }
        }

        return count;
    }

    public virtual void JumpItemToNextPosition(ResourceItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        var hop = item.Transform.TweenJump(_nextJumpPosition, jumpPower, 1, jumpDuration, IdleSpace.Up);
        hop.OnComplete(item.UnFreezeAction);
    }

    /// <summary>Gives every item its place in the stack as its follow target; with <paramref name="isContinues"/> they glide there.</summary>
    public void AlignItemsInStorage(bool isContinues)
    {
        var origin = Origin;
        int a = 0, b = 0, c = 0;
        var perRow = Math.Max(1, storageDimension.x);
        var rows = Math.Max(1, storageDimension.y);
        foreach (var item in items)
        {
            _nextJumpPosition = origin + new Vector3(storageOffsetMultiplier.X * a, rowSpacing * c, storageOffsetMultiplier.Y * b);
            item.SetSmoothFollowPosition(_nextJumpPosition);
            if (isContinues)
            {
                item.UnFreeze();
            }

            if (++a >= perRow)
            {
                a = 0;
                if (++c >= rows)
                {
                    c = 0;
                    b++;
                }
            }
        }
    }

    /// <summary>Writes the count under the unique id.</summary>
    public void Save()
    {
        _savedCount = ItemsCount;
        data.resourceCount = ItemsCount;
        if (Id is not { } id || World.Services.TryGet<ISaveFileStore>() is not { } store)
        {
            return;
        }

        store.SaveRecord(id, new StorageDataRecord
        {
            resourceCount = data.resourceCount,
            currency = data.currency?.id ?? "",
            storage = data.storage?.id ?? "",
        }, SaveFile);
    }

    /// <summary>Reads the saved count (and currency and kind, by id) under the unique id; the scene's data stays otherwise.</summary>
    public void Load()
    {
        if (Id is not { } id || World.Services.TryGet<ISaveFileStore>() is not { } store ||
            store.LoadRecord<StorageDataRecord?>(id, null, SaveFile) is not { } record)
        {
            return;
        }

        data.resourceCount = Math.Max(0, record.resourceCount);
        var refs = IdleInventory.Instance.itemRefs;
        if (!string.IsNullOrEmpty(record.currency))
        {
            if (refs.FindCurrency(record.currency) is { } currency)
            {
                data.currency = currency;
            }
            else
            {
                World.Log.Write(LogLevel.Warning, $"Storage {id}: skipped the unknown currency '{record.currency}'");
            }
        }

        if (!string.IsNullOrEmpty(record.storage))
        {
            if (refs.FindStorage(record.storage) is { } storage)
            {
                data.storage = storage;
            }
            else
            {
                World.Log.Write(LogLevel.Warning, $"Storage {id}: skipped the unknown storage '{record.storage}'");
            }
        }
    }

    protected virtual void OnIdlePlayerTrigger(IdlePlayer player, State state) { }

    protected override void Awake()
    {
        base.Awake();
        _uniqueId = GetComponent<UniqueId>();
        Load();
        _savedCount = data.resourceCount;
    }

    /// <summary>Rebuilds the saved items whatever the time away (the producer adds what was made meanwhile).</summary>
    protected override void Start()
    {
        if (!isRecentlyActivate && data.resourceCount > 0 && data.currency?.resourceItem is { } template)
        {
            var saved = data.resourceCount;
            AddItems(template, saved);
        }

        _savedCount = ItemsCount;
        RaiseOfflineStorageLoaded();
    }

    protected override void LateUpdate()
    {
        if (ItemsCount != _savedCount)
        {
            Save();
        }
    }

    protected override void OnApplicationQuit() => Save();

    protected override void OnTriggerEnter(Collider other) => Presence(other, State.PlayerEnter);

    protected override void OnTriggerStay(Collider other) => Presence(other, State.PlayerStay);

    protected override void OnTriggerExit(Collider other) => Presence(other, State.PlayerExit);

    private string? Id => _uniqueId is { uniqueId.Length: > 0 } unique ? unique.uniqueId : null;

    private Vector3 Origin => (storageStartPoint ?? Transform).Position;

    private void Hold(ResourceItem item)
    {
        var t = item.Transform;
        t.SetParent(storageStartPoint ?? Transform, worldPositionStays: true);
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
        items.Add(item);
    }

    private void Presence(Collider other, State state)
    {
        if (other.GetComponentInParent<IdlePlayer>() is not { } player || player.storage == this)
        {
            return;
        }

        storageState = state;
        OnIdlePlayerTrigger(player, state);
    }
}
