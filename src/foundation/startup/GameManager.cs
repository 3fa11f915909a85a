using CoinLine.Config;
using CoinLine.Platform.Scene;

namespace CoinLine.Foundation;

/// <summary>
/// Game state: frame rate, pause and resume by time scale, the play clock, the upgrade counters that ride on
/// analytics events, the auto-tap hand, and a few scene objects other managers reach through it.
/// </summary>
public sealed class GameManager : Singleton<GameManager>
{
    /// <summary>The animated hand shown while the auto-tap boost runs.</summary>
    public SceneObject? autoTapHand;

    /// <summary>The coin picture on the rewarded free-coin button; the board shows the level it offers there.</summary>
    public Shell.CoinImageController? adsRewardedIncremental;

    /// <summary>The rewarded coin adder, whose advert marks the speed upgrade's buyer switches.</summary>
    public MergeBoard.RwCoinAdder? rwCoinAds;

    /// <summary>The first-start tutorial; absent on every start that does not run it.</summary>
    public Shell.TutorialController? tutorialController;

    /// <summary>Current level of the AddCoin upgrade (mirrors what its buyer persists).</summary>
    public int addCoinActionCount;

    /// <summary>Current level of the merge upgrade.</summary>
    public int mergeCoinActionCount;

    /// <summary>Current level of the ExpandPlatform upgrade.</summary>
    public int addSlotActionCount;

    private float _defaultTimeScale = 1f;
    private DateTime _startPlayTime;
    private bool _clockStarted;

    /// <summary>The time scale a resume returns to, read once before the first frame.</summary>
    public float DefaultTimeScale => _defaultTimeScale;

    public void PauseGame() => Time.TimeScale = 0f;

    public void ResumeGame() => Time.TimeScale = _defaultTimeScale;

    public bool IsPaused() => Time.TimeScale == 0f;

    /// <summary>Minutes since the play clock started; never negative (a clock set back reads 0).</summary>
    public float GetPlayTime()
    {
        if (!_clockStarted)
        {
            return 0f;
        }

        var minutes = (float)(World.Clock.Now - _startPlayTime).TotalMinutes;
        return minutes < 0f ? 0f : minutes;
    }

    public void ShowAutoTapFeedback() => autoTapHand?.SetActive(true);

    public void HideAutoTapFeedback() => autoTapHand?.SetActive(false);

    /// <summary>A scheduled hook for the rate-us prompt; it does nothing.</summary>
    public void ShowPopUp()
    {
    }

    /// <summary>
    /// Guards against a second interface event dispatcher. Each world owns exactly one pointer router
    /// (<see cref="CoinLine.Platform.Ui.UiEventSystem"/>), so a scene can never bring a duplicate and there is nothing to remove.
    /// </summary>
    public void CheckEventSystem()
    {
    }

    protected override void Awake()
    {
        CheckEventSystem();
        base.Awake();
    }

    protected override void Start()
    {
        Time.TargetFrameRate = 60;
        _defaultTimeScale = Time.TimeScale;
        _startPlayTime = World.Clock.Now;
        _clockStarted = true;
        Invoke(ShowPopUp, RemoteVariableManager.Instance.rateUsPopUpShowTime);
    }
}
