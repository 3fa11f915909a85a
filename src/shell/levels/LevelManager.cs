/*
 * Runs one level at a time, from template to outcome. Awake offers the level numbers as a service,
 * Start prepares the order and reads the saved numbers, and LoadLevel swaps the level object;
 * restart and next-level calls go through it too. The outcome methods then act on _currentLevel:
 * they set its state and raise the matching event, while moving on is left to a separate
 * LoadNextLevel call.
 */
using CoinLine.Foundation;
using CoinLine.Foundation.Telemetry;
using CoinLine.Foundation.Utilities.Extensions;
using CoinLine.Persistence;
using CoinLine.Platform.Config;
using CoinLine.Platform.Core;
using CoinLine.Platform.Persistence;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Timing;

namespace CoinLine.Shell;

/// <summary>
/// Picks, creates and advances the level: the fixed order first, then random picks from the pool while the
/// shown level number keeps counting. The index to load and the number shown are kept in the preference store.
/// </summary>
public sealed class LevelManager : Singleton<LevelManager>
{
    public const string CurrentLevelIndexKey = SaveKeys.CurrentLevelIndex;
    public const string DisplayingLevelKey = SaveKeys.DisplayingLevel;

    private bool _isLevelRandomly;
    private Level? _currentLevel;
    private int _currentLevelIdx;
    private int _displayingLevelIdx = SaveKeys.DisplayingLevelDefault;
    private LevelSettings? _levelSettings;

    public bool IsLevelRandomly => _isLevelRandomly;

    public Level? CurrentLevel => _currentLevel;

    public int CurrentLevelIdx => _currentLevelIdx;

    /// <summary>The level number shown to the player.</summary>
    public int DisplayingLevelIdx => _displayingLevelIdx;

    private IPreferenceStore Preferences => World.Services.Get<IPreferenceStore>();

    protected override void Awake()
    {
        base.Awake();
        // Keeps a source registered earlier. The one added here holds no reference to this
        // manager, so it can stay registered when the manager goes.
        if (World.Services.TryGet<ILevelIndexSource>() is null)
        {
            World.Services.Register<ILevelIndexSource>(new LevelIndexSource());
        }
    }

    protected override void Start()
    {
        _levelSettings = LevelSettings.CurrentOrNull;
        if (_levelSettings is null)
        {
            World.Log.Write(LogLevel.Error, "LevelManager: no LevelSettings asset is registered; no level is loaded.");
            return;
        }

        // Sorting has to come before LoadLevel, which indexes the sorted list.
        _levelSettings.SortLevelsIfRemoteConfigExist(World.Services.TryGet<IRemoteConfig>(), World.Log);
        _displayingLevelIdx = Preferences.GetInt(DisplayingLevelKey, SaveKeys.DisplayingLevelDefault);
        LoadLevel(Preferences.GetInt(CurrentLevelIndexKey, 0));
    }

    /// <summary>Replaces the current level by level <paramref name="levelIdx"/> of the order (past its end, a random one).</summary>
    public void LoadLevel(int levelIdx)
    {
        // Tries again when Start found no settings, so a later call can still load.
        var settings = _levelSettings ??= LevelSettings.CurrentOrNull;
        if (settings is null || settings.allLevelPrefabs.Count == 0)
        {
            World.Log.Write(LogLevel.Error, "LevelManager: LevelSettings holds no level template; no level is loaded.");
            return;
        }

        // A negative index can only come from a damaged save; it starts the order from the beginning.
        levelIdx = Math.Max(0, levelIdx);
        Template? template;
        // With 10 sorted templates, index 9 takes the last one and index 10 draws from the random
        // pool, or from all templates if that pool is empty.
        if (levelIdx < settings.sortedLevelPrefabs.Count)
        {
            _isLevelRandomly = false;
            template = settings.sortedLevelPrefabs[levelIdx];
        }
        else
        {
            _isLevelRandomly = true;
            var pool = settings.randomLevelPrefabs.Count > 0 ? settings.randomLevelPrefabs : settings.allLevelPrefabs;
            template = pool.RandomElement(World.Random);
        }

        if (_currentLevel is not null && !_currentLevel.IsDestroyed)
        {
            World.DestroyImmediate(_currentLevel.SceneObject);
        }

        // Cleared before the new level is created, so that if creation throws, no reference to the
        // destroyed level stays behind.
        _currentLevel = null;
        InputManager.Instance.didFirstTouch = false;
        // A list slot may be null; another template then takes its place while levelIdx stays as
        // asked, so the order keeps its count.
        template ??= AnyTemplate(settings);
        var created = World.Instantiate(template);
        _currentLevel = created.GetComponent<Level>()
            ?? throw new InvalidOperationException($"The level template \"{template.Name}\" has no Level on its root.");
        _currentLevelIdx = levelIdx;
        var preferences = Preferences;
        // Reached only once the level exists, and it stores the clamped index: a saved -2 becomes
        // 0 here.
        preferences.SetInt(CurrentLevelIndexKey, levelIdx);
        preferences.Flush();
    }

    public void RestartCurrentLevel()
    {
        // A pending FinishLevel looks up _currentLevel after its wait, so left running it would
        // finish the freshly loaded level.
        StopAllSequences();
        LoadLevel(_currentLevelIdx);
    }

    /// <summary>Counts both numbers up from what the store holds and loads the next level.</summary>
    public void LoadNextLevel()
    {
        var preferences = Preferences;
        // Both numbers are raised and flushed together before loading, so a stored index 4 and
        // number 5 become 5 and 6 as a pair.
        var displaying = preferences.GetInt(DisplayingLevelKey, SaveKeys.DisplayingLevelDefault) + 1;
        _displayingLevelIdx = displaying;
        preferences.SetInt(DisplayingLevelKey, displaying);
        var next = preferences.GetInt(CurrentLevelIndexKey, 0) + 1;
        preferences.SetInt(CurrentLevelIndexKey, next);
        preferences.Flush();
        LoadLevel(next);
    }

    public void SuccessCurrentLevel()
    {
        // Only Succeed itself is turned away, so a level in BeforeSuccess can pass on through
        // Level.OnLevelBeforeSuccess. The state is set before the event, so a listener calling
        // back in returns here and the event is not raised twice.
        if (_currentLevel is not { } level || level.state == Level.State.Succeed)
        {
            return;
        }

        level.state = Level.State.Succeed;
        level.levelEvents.onLevelSuccess.Raise();
    }

    public void FailCurrentLevel()
    {
        if (_currentLevel is not { } level || level.state == Level.State.Failed)
        {
            return;
        }

        level.state = Level.State.Failed;
        level.levelEvents.onLevelFail.Raise();
    }

    public void StartCurrentLevelBeforeSuccess()
    {
        // Without hasLevelBeforeSuccess the call leaves the state alone and does not go on to
        // success; the caller has to use SuccessCurrentLevel for that.
        if (_currentLevel is not { } level || level.state == Level.State.BeforeSuccess || !level.hasLevelBeforeSuccess)
        {
            return;
        }

        level.state = Level.State.BeforeSuccess;
        level.levelEvents.onLevelBeforeSuccess.Raise();
    }

    public void StartCurrentLevelBeforeFail()
    {
        if (_currentLevel is not { } level || level.state == Level.State.BeforeFail || !level.hasLevelBeforeFail)
        {
            return;
        }

        level.state = Level.State.BeforeFail;
        level.levelEvents.onLevelBeforeFail.Raise();
    }

    /// <summary>After <paramref name="delay"/> seconds the current level takes <paramref name="newState"/>, announcing success or failure.</summary>
    public void FinishLevelAfter(float delay, Level.State newState) => StartSequence(FinishLevel(delay, newState));

    private IEnumerator<Wait> FinishLevel(float delay, Level.State newState)
    {
        yield return Wait.Seconds(delay);
        if (_currentLevel is not { IsDestroyed: false } level)
        {
            yield break;
        }

        level.state = newState;
        // Other states are set without an event.
        if (newState == Level.State.Failed)
        {
            level.levelEvents.onLevelFail.Raise();
        }
        else if (newState == Level.State.Succeed)
        {
            level.levelEvents.onLevelSuccess.Raise();
        }
    }

    /// <summary>
    /// Nulls are dropped before the draw so it cannot land on one. The throw is reached when the
    /// list has entries but all are null, since LoadLevel turns an empty list away earlier.
    /// </summary>
    private Template AnyTemplate(LevelSettings settings)
    {
        var present = new List<Template>(settings.allLevelPrefabs.Count);
        foreach (var template in settings.allLevelPrefabs)
        {
            if (template is not null)
            {
                present.Add(template);
            }
        }

        if (present.Count == 0)
        {
            throw new InvalidOperationException("LevelSettings holds no level template.");
        }

        return present.RandomElement(World.Random);
    }

    /// <summary>Gives analytics the level numbers; level 1 while no manager runs.</summary>
    private sealed class LevelIndexSource : ILevelIndexSource
    {
        /// <summary>
        /// Instance is read only behind HasInstance, so a read while no manager exists gets the
        /// fallback number.
        /// </summary>
        public int CurrentLevelIdx => HasInstance ? Instance._currentLevelIdx : 0;

        public int DisplayingLevelIdx => HasInstance ? Instance._displayingLevelIdx : SaveKeys.DisplayingLevelDefault;
    }
}
