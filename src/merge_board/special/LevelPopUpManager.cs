using CoinLine.CoinLineArea;
using CoinLine.Config;
using CoinLine.Foundation;
using CoinLine.MergeBoard.ConditionalItems;
using CoinLine.Platform.Core;
using CoinLine.Platform.Scene;
using CoinLine.Shop;

namespace CoinLine.MergeBoard;

/// <summary>
/// The three timed special offers: a superior coin, an advert coin and the column offer. Each waits the next
/// duration of its list, then for the coin line to be shown (and, for a coin, for room on the board), looking
/// again every <see cref="PollSeconds"/>; it then appears once. A cycle starts again only when its offer's life
/// ends: the superior coin broken, the advert coin claimed or expired, the column offer taken and run or expired.
/// </summary>
public sealed class LevelPopUpManager : Singleton<LevelPopUpManager>
{
    /// <summary>How often a due offer looks again for the coin line or for a free point.</summary>
    public const float PollSeconds = 2f;

    private const int TypeCount = 3;

    private int[] _superiorDurations = [];
    private int[] _randomSpawnerDurations = [];
    private int[] _columnDurations = [];
    private int _superiorDurationIndex;
    private int _randomSpawnerDurationIndex;
    private int _columnDurationIndex;

    // Seconds until each type looks (again) whether its offer can be shown; below 0 while no cycle waits.
    // Counted here rather than in timed sequences, so a cycle allocates nothing.
    private readonly float[] _waitLeft = [-1f, -1f, -1f];
    private SpecialOfferTally? _tally;
    private Action? _superiorGone;
    private Action? _advertCoinEnded;

    /// <summary>Cycles started so far for <paramref name="type"/> in this run.</summary>
    public int CyclesStarted(LevelPopUpType type) => type switch
    {
        LevelPopUpType.Superior => _superiorDurationIndex,
        LevelPopUpType.RandomSpawner => _randomSpawnerDurationIndex,
        _ => _columnDurationIndex,
    };

    /// <summary>
    /// Starts the next cycle of <paramref name="levelPopUpType"/> with the next duration of its list. Without
    /// adverts the advert coin and the column offer, which only an advert pays for, never start.
    /// </summary>
    public void CalculateDurationIndexAndCall(LevelPopUpType levelPopUpType)
    {
        if (levelPopUpType != LevelPopUpType.Superior && AdsManager.AdvertsOff(World))
        {
            return;
        }

        var (list, n) = levelPopUpType switch
        {
            LevelPopUpType.Superior => (_superiorDurations, _superiorDurationIndex++),
            LevelPopUpType.RandomSpawner => (_randomSpawnerDurations, _randomSpawnerDurationIndex++),
            _ => (_columnDurations, _columnDurationIndex++),
        };

        // The configuration refuses an empty list; a cycle without one has nothing to wait for.
        if (list.Length == 0)
        {
            return;
        }

        ShowLevelPopUp(levelPopUpType, list[n % list.Length]);
    }

    /// <summary>Waits <paramref name="duration"/> seconds, then shows the offer as soon as it can be shown; a wait already running is replaced.</summary>
    public void ShowLevelPopUp(LevelPopUpType levelPopUpType, int duration)
    {
        _waitLeft[(int)levelPopUpType] = duration;
    }

    public void HideLevelPopUp(LevelPopUpType levelPopUpType) => CalculateDurationIndexAndCall(levelPopUpType);

    public void ShowColomn()
    {
        if (ColumnAdsObjectSprites.HasInstance)
        {
            ColumnAdsObjectSprites.Instance.SetAdsOffer();
        }
    }

    protected override void Start()
    {
        var remote = RemoteVariableManager.Instance;
        _superiorDurations = [.. remote.superiorCoinDurations.durations];
        _randomSpawnerDurations = [.. remote.randomCoinSpawnDurations.durations];
        _columnDurations = [.. remote.columnDurations.durations];

        // Made with the manager, so that neither the first offer nor the first claim of play makes it.
        _tally = SpecialOfferTally.Of(World);
        var links = CoinLineLinks.Of(World);
        _superiorGone = () => CalculateDurationIndexAndCall(LevelPopUpType.Superior);
        _advertCoinEnded = () => CalculateDurationIndexAndCall(LevelPopUpType.RandomSpawner);
        links.SuperiorCoinGone = _superiorGone;
        links.AdvertCoinExpired = _advertCoinEnded;

        CalculateDurationIndexAndCall(LevelPopUpType.Superior);
        CalculateDurationIndexAndCall(LevelPopUpType.RandomSpawner);
        CalculateDurationIndexAndCall(LevelPopUpType.Column);
    }

    protected override void OnDestroy()
    {
        var links = CoinLineLinks.Of(World);
        if (links.SuperiorCoinGone == _superiorGone)
        {
            links.SuperiorCoinGone = null;
        }

        if (links.AdvertCoinExpired == _advertCoinEnded)
        {
            links.AdvertCoinExpired = null;
        }

        base.OnDestroy();
    }

    // A coin that falls due on a full board (or during a merge) waits for room instead of being dropped: the
    // offer is neither lost for the run nor retried every frame.
    protected override void Update()
    {
        var dt = Time.DeltaTime;
        for (var slot = 0; slot < TypeCount; slot++)
        {
            if (_waitLeft[slot] < 0f)
            {
                continue;
            }

            _waitLeft[slot] -= dt;
            if (_waitLeft[slot] > 0f)
            {
                continue;
            }

            var type = (LevelPopUpType)slot;
            if (!CanShow(type))
            {
                _waitLeft[slot] = PollSeconds;
                continue;
            }

            _waitLeft[slot] = -1f;
            Show(type);
        }
    }

    // One line per offer in the game log, from constants so that it allocates nothing (a static table would be
    // made at the first offer, in play).
    private static string ShownLine(LevelPopUpType type) => type switch
    {
        LevelPopUpType.Superior => "Special offer shown: a superior coin",
        LevelPopUpType.RandomSpawner => "Special offer shown: an advert coin",
        _ => "Special offer shown: the column offer",
    };

    private void Show(LevelPopUpType type)
    {
        _tally!.Shown++;
        World.Log.Write(LogLevel.Info, ShownLine(type));
        switch (type)
        {
            case LevelPopUpType.Superior:
                SlotGridGenerator.Instance.SuperiorCoin();
                break;
            case LevelPopUpType.RandomSpawner:
                SlotGridGenerator.Instance.AddOfferCoin();
                break;
            default:
                ShowColomn();
                break;
        }
    }

    private static bool CanShow(LevelPopUpType type)
    {
        if (SceneChanger.HasInstance && !SceneChanger.Instance.isTop)
        {
            return false;
        }

        return type == LevelPopUpType.Column || ConditionAddCoin.Instance.CheckCondition();
    }
}
