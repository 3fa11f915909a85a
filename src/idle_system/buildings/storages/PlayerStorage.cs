using CoinLine.IdleSystem.Objects;
using CoinLine.Platform.Haptics;

namespace CoinLine.IdleSystem.Buildings;

/// <summary>
/// The items a player carries. Every item in adds 1 to its currency's total and every item paid out takes 1,
/// so the totals count what is carried; at start the carried items are rebuilt from the totals. The stack
/// glides after the player every frame in which no item is hopping on.
/// </summary>
public sealed class PlayerStorage : StorageBuilding
{
    public FeedbackList? feedbacks;

    public HapticFeedback? haptics;

    public AudioFeedback? audioSource;

    public float minPitch = 0.5f;

    public float maxPitch = 3f;

    private int _isAddingItem;
    private IdlePlayer? _idlePlayer;
    private Action? _landed;

    public IReadOnlyList<ResourceItem> ItemsReadonly => items;

    public override bool AddItem(ResourceItem item)
    {
        if (!base.AddItem(item))
        {
            return false;
        }

        if (item.currency is { } currency)
        {
            IdleInventory.Instance.UpdateTotal(currency, 1f);
        }

        Feedback();
        return true;
    }

    public override ResourceItem? TakeLastItem(Currency currency)
    {
        var item = base.TakeLastItem(currency);
        if (item is not null)
        {
            IdleInventory.Instance.UpdateTotal(currency, -1f);
            Feedback();
        }

        return item;
    }

    /// <summary>Lets go of up to <paramref name="count"/> carried items of a currency already paid from its total.</summary>
    public void ReleaseItems(Currency currency, int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (base.TakeLastItem(currency) is not { } item)
            {
                return;
            }

            item.Delete();
        }
    }

    public override void JumpItemToNextPosition(ResourceItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        _isAddingItem++;
        base.JumpItemToNextPosition(item);
        World.Tweens.DelayedCall(jumpDuration, _landed ??= Landed, realTime: false);
    }

    protected override void Awake()
    {
        base.Awake();
        _idlePlayer = GetComponentInParent<IdlePlayer>();
    }

    /// <summary>Rebuilds the carried items from the totals, then says so (the player's body shows).</summary>
    protected override void Start()
    {
        if (!isRecentlyActivate)
        {
            foreach (var (currency, total) in IdleInventory.Instance.state.currencyTotals)
            {
                if (currency.resourceItem is { } template)
                {
                    AddItems(template, total);
                }
            }
        }

        RaiseOfflineStorageLoaded();
    }

    protected override void LateUpdate()
    {
        if (_isAddingItem == 0)
        {
            AlignItemsInStorage(true);
        }
    }

    protected override void OnApplicationQuit() { }

    private void Landed() => _isAddingItem = Math.Max(0, _isAddingItem - 1);

    private void Feedback()
    {
        if ((_idlePlayer ??= GetComponentInParent<IdlePlayer>()) is not { type: IdlePlayer.Type.User } || feedbacks is null)
        {
            return;
        }

        var count = ItemsCount;
        var capacity = data.Capacity;
        if (audioSource is not null)
        {
            var pitch = capacity == 0 ? count : minPitch + (maxPitch - minPitch) * count / capacity;
            audioSource.minPitch = pitch;
            audioSource.maxPitch = pitch;
        }

        if (haptics is not null)
        {
            haptics.hapticType = count / 2 < capacity / 2 ? HapticType.LightImpact : HapticType.SoftImpact;
        }

        feedbacks.PlayFeedbacksHapticEnabled();
    }
}
