using CoinLine.Foundation;
using CoinLine.Foundation.EventChannels;
using CoinLine.Foundation.EventChannels.Listeners;
using CoinLine.Foundation.EventChannels.SceneEvents;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;
using CoinLine.Shell;

namespace CoinLine.SceneContent;

/// <summary>
/// The game shell of the main scene: the level template and its settings, the level manager, the first-touch
/// relay, the menu registry with its panels on the HUD canvas, and the listeners that connect the level's
/// channels to them.
/// </summary>
public static class ShellSceneContent
{
    public const string LevelTemplateName = "CoinLevel";

    /// <summary>
    /// Builds the shell into <paramref name="world"/>. <paramref name="fillLevel"/> gives every created level its
    /// play objects (the coin line's and the shop's level objects, built under the level or referenced). Returns
    /// the menu registry.
    /// </summary>
    public static MenuManager Build(World world, Action<Level>? fillLevel = null)
    {
        var channels = ShellChannels.Of(world);
        var level = new Template(LevelTemplateName, w => BuildLevel(w, channels, fillLevel));
        var settings = new LevelSettings();
        settings.LoadAllLevelPrefabs([level]);
        settings.editorSortedLevelPrefabs.Add(level);
        settings.editorRandomLevelPrefabs.Add(level);
        LevelSettings.Register(world, settings);

        var input = world.CreateObject(nameof(InputManager)).AddComponent<InputManager>();
        input.onFirstTouch = channels.FirstTouch;

        var menus = HudBuilder.Build(world);
        var ui = world.CreateObject(nameof(UIController)).AddComponent<UIController>();
        Listen(menus.SceneObject, channels.Level.onLevelLoad, menus.OnLevelLoad);
        Listen(menus.SceneObject, channels.Level.onLevelLoad, ui.OnLevelLoad);
        Listen(menus.SceneObject, channels.Level.onLevelLoad, input.OnLevelLoad);
        Listen(menus.SceneObject, channels.Level.onLevelStart, menus.OnLevelStart);
        Listen(menus.SceneObject, channels.Level.onLevelSuccess, menus.OnLevelSuccess);
        Listen(menus.SceneObject, channels.Level.onLevelFail, menus.OnLevelFail);
        Listen(menus.SceneObject, channels.Level.onLevelLoad, static () => AnalyticsManager.Instance.OnLevelLoad());
        Listen(menus.SceneObject, channels.Level.onLevelSuccess, static () => AnalyticsManager.Instance.OnLevelSuccess());
        Listen(menus.SceneObject, channels.Level.onLevelFail, static () => AnalyticsManager.Instance.OnLevelFail());
        Listen(menus.SceneObject, channels.Level.onLevelSuccess, static () => FeedbackManager.Instance.OnLevelSuccess());
        Listen(menus.SceneObject, channels.Level.onLevelFail, static () => FeedbackManager.Instance.OnLevelFail());

        world.CreateObject(nameof(LevelManager)).AddComponent<LevelManager>();
        return menus;
    }

    /// <summary>The level's root: its life cycle, its own first-touch listener and the play objects.</summary>
    private static SceneObject BuildLevel(World world, ShellChannels channels, Action<Level>? fillLevel)
    {
        var root = world.CreateObject(LevelTemplateName);
        var level = root.AddComponent<Level>();
        level.levelEvents = channels.Level;
        Listen(root, channels.FirstTouch, level.OnFirstTouch);
        fillLevel?.Invoke(level);
        return root;
    }

    /// <summary>Adds a listener component to <paramref name="owner"/> that runs <paramref name="response"/> on every raise.</summary>
    public static GameEventListener Listen(SceneObject owner, GameEvent channel, Action response)
    {
        var listener = owner.AddComponent<GameEventListener>();
        var sceneResponse = new SceneVoidEvent();
        sceneResponse.AddListener(_ => response());
        listener.sceneEventResponse = sceneResponse;
        listener.GameEvent = channel;
        return listener;
    }
}
