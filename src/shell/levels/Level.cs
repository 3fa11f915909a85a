using CoinLine.CoinLineArea;
using CoinLine.Platform.Scene;

namespace CoinLine.Shell;

/// <summary>
/// The root of a level template: a small life cycle (loaded, started by the first touch, optionally passing
/// through before-success or before-fail, then succeeded or failed) announced on its <see cref="levelEvents"/>.
/// The level's play objects are reached through it (areas whose objects are not yet listed add their fields here).
/// </summary>
public sealed partial class Level : Component
{
    public enum State
    {
        NotLoaded = 0,
        Loaded = 1,
        Started = 2,
        BeforeSuccess = 3,
        Succeed = 4,
        BeforeFail = 5,
        Failed = 6,
    }

    public LevelEvents levelEvents = new();
    public bool hasLevelBeforeSuccess = true;
    public bool hasLevelBeforeFail = true;
    public State state;

    /// <summary>The coin line's nets of this level.</summary>
    public RopeController? ropeController;

    /// <summary>What this level's shop customers ask and pay.</summary>
    public CoinLine.Shop.CustomerPriceSetter? customerPriceSetter;

    private Player? _player;

    public Player? player => _player;

    public bool IsFinished => state is State.BeforeSuccess or State.Succeed or State.BeforeFail or State.Failed;

    protected override void Start()
    {
        state = State.NotLoaded;
        _player = GetComponentInChildren<Player>(includeInactive: true);
        state = State.Loaded;
        levelEvents.onLevelLoad.Raise();
    }

    /// <summary>The player's first touch starts a loaded level; in any other state it does nothing.</summary>
    public void OnFirstTouch()
    {
        if (state != State.Loaded)
        {
            return;
        }

        state = State.Started;
        levelEvents.onLevelStart.Raise();
    }

    public void OnLevelBeforeSuccess() => LevelManager.Instance.SuccessCurrentLevel();

    public void OnLevelBeforeFail() => LevelManager.Instance.FailCurrentLevel();
}
