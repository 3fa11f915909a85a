using CoinLine.Config;
using CoinLine.Foundation;
using CoinLine.Persistence;
using CoinLine.Platform.Persistence;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Timing;

namespace CoinLine.CoinLineArea;

/// <summary>
/// Creates the coin pipes of the board, keeps the list of all of them in creation order, finds the level
/// that three pipes can merge from, and saves the board as the list of its normal pipes' levels. Pipes taken
/// off the board are kept hidden and reused; enough for the largest board are built when the scene loads.
/// </summary>
public sealed class PipeSpawner : Component
{
    /// <summary>Saved board slots.</summary>
    public const int SaveSlotCount = SaveKeys.BoardSlots;

    private const int MergeCount = 3;
    private const int LevelSlots = CoinWrapper.SuperiorLevel + 1;

    private static readonly string[] SlotKeys = BuildSlotKeys();

    /// <summary>The pipe template: a holder object whose child carries a <see cref="PipeWrapperMovement"/>.</summary>
    public Template? spawnPrefab;

    /// <summary>Every pipe on the board, in creation order.</summary>
    // Room for a full largest board of pipes, so buying one never grows the list.
    public readonly List<PipeWrapperMovement> addedPipes = new(128);

    /// <summary>Pipes built hidden before the first frame, so that buying one builds nothing.</summary>
    public int warmPipes;

    private readonly Stack<PipeWrapperMovement> _idlePipes = new();

    private bool _isMergeType = true;
    private readonly int[] _levelCounts = new int[LevelSlots];
    private readonly int[] _firstSeen = new int[LevelSlots];

    /// <summary>The save id of board slot <paramref name="slot"/>.</summary>
    public static string SlotKey(int slot) => SlotKeys[slot];

    /// <summary>Creates a pipe of <paramref name="spawnIndex"/> and kind, fills it and appends it to the board list.</summary>
    public Transform? CreateCustomPipe(int spawnIndex, bool isMerge, CoinType coinType)
    {
        if (spawnPrefab is null)
        {
            return null;
        }

        var pipe = TakeIdlePipe() ?? BuildPipe();
        if (pipe is null)
        {
            return null;
        }

        var holder = HolderOf(pipe);
        holder.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        var column = holder.GetComponent<CoinColumnController>();
        if (isMerge)
        {
            // The merged pipe shows when the merged coin lands on it, and only then takes its place in its column.
            column?.PlaceWhenShown();
        }
        else
        {
            holder.SetActive(true);
            column?.Place();
        }

        pipe.Spawner = this;
        pipe.coinIndex = spawnIndex;
        addedPipes.Add(pipe);
        pipe.coinType = coinType;
        pipe.CalculateFirstItem();
        return pipe.Transform;
    }

    /// <summary>Whether three normal pipes share a level, and which level merges.</summary>
    public (bool CanMerge, int Level) CheckMerge()
    {
        SetMergeCondition();
        CountLevels(normalOnly: true);
        var level = -1;
        var seen = int.MaxValue;
        for (var i = 0; i < LevelSlots; i++)
        {
            if (_levelCounts[i] < MergeCount)
            {
                continue;
            }

            if (_isMergeType)
            {
                level = i;
                break;
            }

            if (_firstSeen[i] < seen)
            {
                seen = _firstSeen[i];
                level = i;
            }
        }

        var merge = CoinLineLinks.Of(World).MergeCondition;
        merge?.Invoke(level >= 0);
        return (level >= 0, level);
    }

    /// <summary>Tells the merge machine whether any level has three pipes of any kind.</summary>
    public void SetMergeCondition()
    {
        CountLevels(normalOnly: false);
        var any = false;
        for (var i = 0; i < LevelSlots; i++)
        {
            any |= _levelCounts[i] >= MergeCount;
        }

        CoinLineLinks.Of(World).MergeCondition?.Invoke(any);
    }

    /// <summary>Removes the first three normal pipes of <paramref name="index"/>, handing their front coins to the merge machine.</summary>
    public void MergeDeleteItem(int index)
    {
        var removed = 0;
        for (var i = 0; i < addedPipes.Count && removed < MergeCount;)
        {
            var pipe = addedPipes[i];
            if (pipe.coinType != CoinType.Normal || pipe.coinIndex != index)
            {
                i++;
                continue;
            }

            CoinLineLinks.Of(World).RemoveCoin?.Invoke();
            addedPipes.RemoveAt(i);
            pipe.BeforeMergeDelete();
            DestroyPipe(pipe);
            removed++;
        }
    }

    /// <summary>Removes one pipe (an emptied superior pipe, an expired advert pipe).</summary>
    public void DeleteCustomItem(PipeWrapperMovement itemDeleted)
    {
        CoinLineLinks.Of(World).RemoveCoin?.Invoke();
        addedPipes.Remove(itemDeleted);
        DestroyPipe(itemDeleted);
        SaveAllItems(false);
        CheckMerge();
    }

    /// <summary>Writes the board: level + 1 of each normal pipe in list order, then 0 up to the last slot.</summary>
    public void SaveAllItems(bool isStart)
    {
        if (isStart)
        {
            return;
        }

        if (World.Services.TryGet<IPreferenceStore>() is null)
        {
            return;
        }

        var save = SaveSystem.Instance;
        var slot = 0;
        foreach (var pipe in addedPipes)
        {
            if (pipe.coinType == CoinType.Normal && slot < SaveSlotCount)
            {
                save.SetUnitDegree(SlotKeys[slot++], pipe.coinIndex + 1);
            }
        }

        while (slot < SaveSlotCount)
        {
            save.SetUnitDegree(SlotKeys[slot++], 0);
        }
    }

    /// <summary>The saved board: the slot values (level + 1) up to the first empty slot.</summary>
    public List<int> GetAllSaveItems()
    {
        var result = new List<int>();
        if (World.Services.TryGet<IPreferenceStore>() is null)
        {
            return result;
        }

        // Every slot is read, past the first empty one too, so that the save makes each slot's key now, at load:
        // the first save of a restored board, which writes every slot, then allocates nothing in play.
        var save = SaveSystem.Instance;
        var ended = false;
        for (var slot = 0; slot < SaveSlotCount; slot++)
        {
            var value = save.GetUnitDegree(SlotKeys[slot]);
            ended |= value <= 0;
            if (!ended)
            {
                result.Add(value);
            }
        }

        return result;
    }

    /// <summary>The full-slots coin upgrade: every level-0 normal pipe is raised.</summary>
    public void OnFullFill()
    {
        foreach (var pipe in addedPipes)
        {
            if (pipe.coinIndex == 0 && pipe.coinType == CoinType.Normal)
            {
                pipe.OnDoubleZeroItems();
            }
        }

        SaveAllItems(false);
        CheckMerge();
    }

    private Action? _setMergeCondition;

    protected override void Awake()
    {
        _isMergeType = RemoteVariableManager.Instance.mergeType;
        // The pipe lists' Remove and Contains make the runtime's comparer of pipes on first use: made now, so an
        // advert pipe expiring before any merge allocates nothing.
        _ = EqualityComparer<PipeWrapperMovement>.Default;
        // The cut count of this board's coins is made with the board, not by the first cut (80-248 B in play).
        _ = CoinLineCounters.Of(World);
    }

    protected override void Start()
    {
        IncrementalEventController.OnAddCoin += _setMergeCondition ??= SetMergeCondition;
        while (_idlePipes.Count < warmPipes)
        {
            var pipe = BuildPipe();
            if (pipe is null)
            {
                break;
            }

            _idlePipes.Push(pipe);
        }
    }

    protected override void OnDestroy() => IncrementalEventController.OnAddCoin -= _setMergeCondition;

    private void CountLevels(bool normalOnly)
    {
        Array.Clear(_levelCounts);
        Array.Fill(_firstSeen, int.MaxValue);
        for (var i = 0; i < addedPipes.Count; i++)
        {
            var pipe = addedPipes[i];
            if (normalOnly && pipe.coinType != CoinType.Normal)
            {
                continue;
            }

            var level = pipe.coinIndex;
            if ((uint)level >= LevelSlots)
            {
                continue;
            }

            _levelCounts[level]++;
            if (_firstSeen[level] == int.MaxValue)
            {
                _firstSeen[level] = i;
            }
        }
    }

    // The pipe goes hidden to the idle pipes, its queued coins back to the coin pool.
    private void DestroyPipe(PipeWrapperMovement pipe)
    {
        pipe.ReleaseCoins();
        var holder = HolderOf(pipe);
        holder.GetComponent<CoinColumnController>()?.Release();
        holder.SetActive(false);
        if (!pipe.IsDestroyed && holder.Transform.Parent == Transform && !_idlePipes.Contains(pipe))
        {
            _idlePipes.Push(pipe);
        }
    }

    private PipeWrapperMovement? TakeIdlePipe()
    {
        while (_idlePipes.Count > 0)
        {
            var pipe = _idlePipes.Pop();
            if (!pipe.IsDestroyed)
            {
                return pipe;
            }
        }

        return null;
    }

    // A hidden copy of the pipe template.
    private PipeWrapperMovement? BuildPipe()
    {
        if (spawnPrefab is null)
        {
            return null;
        }

        var holder = World.Instantiate(spawnPrefab, Transform);
        holder.SetActive(false);
        var pipe = holder.GetComponentInChildren<PipeWrapperMovement>(includeInactive: true);
        if (pipe is null)
        {
            World.DestroyImmediate(holder);
        }

        return pipe;
    }

    private static SceneObject HolderOf(PipeWrapperMovement pipe) => pipe.Transform.Parent?.SceneObject ?? pipe.SceneObject;

    private static string[] BuildSlotKeys()
    {
        var keys = new string[SaveSlotCount];
        for (var i = 0; i < SaveSlotCount; i++)
        {
            keys[i] = SaveKeys.BoardSlotId(i);
        }

        return keys;
    }
}
