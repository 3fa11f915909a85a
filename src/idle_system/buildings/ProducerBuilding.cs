using CoinLine.IdleSystem.Objects;
using CoinLine.Platform.Scene;

namespace CoinLine.IdleSystem.Buildings;

/// <summary>
/// Makes items of its producer's yield currency every cycle into its output storage, as many per cycle as the
/// producer yields after the perks of bought upgrades; a full output holds it. A second after start it makes
/// the items of the time away, up to the output's capacity.
/// </summary>
public class ProducerBuilding : Building
{
    public enum State
    {
        Idle = 0,
        Started = 1,
        Working = 2,
        Finished = 3,
    }

    public Producer? producer;

    public OutputStorage? outputStorage;

    public Transform? resourcesSpawnPoint;

    private float _miningTimer;
    private State _state;

    public State CurrentState => _state;

    public float MiningTimer => _miningTimer;

    /// <summary>Makes one item into the output; null when the output is full or nothing can be made.</summary>
    public virtual ResourceItem? GenerateResource()
    {
        if (outputStorage is null || outputStorage.IsFull || producer?.yield.currency?.resourceItem is not { } template)
        {
            return null;
        }

        var item = World.Instantiate(template).GetComponent<ResourceItem>();
        if (item is null)
        {
            return null;
        }

        item.Transform.Position = (resourcesSpawnPoint ?? Transform).Position;
        if (!outputStorage.AddItem(item))
        {
            return null;
        }

        _miningTimer = 0f;
        _state = State.Finished;
        return item;
    }

    /// <summary>Makes the items of the time away, stopping at the output's capacity, then says so.</summary>
    public override void LoadOfflineItems()
    {
        for (var x = 0; x < offlineItemCount; x++)
        {
            if (GenerateResource() is null)
            {
                break;
            }
        }

        RaiseOfflineStorageLoaded();
    }

    protected override void Awake()
    {
        base.Awake();
        // The time away makes what the same cycles make in play (the yield after perks per cycle); a cycle of
        // no time would make items without end, so it makes nothing offline.
        var perTime = producer?.perTime ?? 0f;
        offlineItemCount = perTime > 0f && producer is not null
            ? IdleInventory.Instance.state.offlineSeconds / perTime * IdleInventory.Instance.ProducerYield(producer)
            : 0f;
    }

    protected override void Start()
    {
        if (producer?.yield.currency is { } currency)
        {
            processUI?.Init(currency.sprite);
        }

        if (!isRecentlyActivate)
        {
            Invoke(nameof(LoadOfflineItems), LoadOfflineItems, 1f);
        }
    }

    protected override void Update()
    {
        if (producer is null || outputStorage is null)
        {
            return;
        }

        if (outputStorage.IsFull)
        {
            FinishProgress(outputStorage.ItemsCount, true);
            return;
        }

        Tick();
    }

    protected void Tick()
    {
        var perTime = producer!.perTime;
        if (_miningTimer == 0f)
        {
            _state = State.Started;
            StartProgress(producer.yield.currency);
        }
        else
        {
            _state = State.Working;
        }

        _miningTimer += Time.DeltaTime;
        ChangeProgress(perTime > 0f ? _miningTimer / perTime : _miningTimer);
        if (_miningTimer < perTime)
        {
            return;
        }

        _miningTimer = 0f;
        _state = State.Finished;
        var count = IdleInventory.Instance.ProducerYield(producer);
        for (var made = 0; made < count; made++)
        {
            GenerateResource();
        }
    }
}
