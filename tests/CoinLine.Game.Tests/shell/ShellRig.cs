/*
 * Assembles the shell without loading the main scene: managers, sounds, feedback, an optional
 * knife and the menus are built straight into a headless world. The constructor does the work in a
 * fixed order, services before the builders and two frames at the end, so a test receives menus
 * that have started and been laid out. The properties then give short routes to the current level,
 * the game panel and the recorded sounds.
 */
using System.Numerics;
using CoinLine.Foundation;
using CoinLine.Platform.Audio;
using CoinLine.Platform.Config;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Persistence;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;
using CoinLine.SceneContent;
using CoinLine.Shell;

namespace CoinLine.Game.Tests.Shell;

/// <summary>The shell's scene content over a headless host, with a memory store, recorded sounds and, optionally, a remote level order.</summary>
internal sealed class ShellRig : IDisposable
{
    /// <summary>
    /// A level order is served through a remote config under its settings key; null leaves that
    /// service unregistered by the rig. The beforeStart callback runs once the content exists but
    /// before the first frame, for changes that must be in place when components start.
    /// </summary>
    public ShellRig(string? levelOrders = null, Action<World>? beforeStart = null, bool withKnife = false)
    {
        Host = new HeadlessHost(GameWorld.Options());
        var world = Host.World;
        // Managers are reached through static instances, so this world is made the current one
        // before anything is built in it.
        world.MakeCurrent();
        world.Services.Register<IPreferenceStore>(Preferences);
        if (levelOrders is not null)
        {
            world.Services.Register<IRemoteConfig>(new LayeredRemoteConfig(new Dictionary<string, string> { [LevelSettings.LevelOrdersKey] = levelOrders }));
        }

        Audio = new RecordingAudioService(world.Time);
        world.Services.Register<IAudioService>(Audio);
        ManagersBuilder.Build(world);
        var sounds = world.CreateObject(nameof(SoundManager)).AddComponent<SoundManager>();
        sounds.sounds.Add(new SoundItem { name = SoundLibrary.Click, source = SoundLibrary.MakeClick() });
        world.CreateObject(nameof(FeedbackManager)).AddComponent(new FeedbackManager { dontDestroy = false });
        if (withKnife)
        {
            KnifeBuilder.Build(world);
        }

        Menus = ShellSceneContent.Build(world);
        beforeStart?.Invoke(world);
        Host.Step(2);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    /// <summary>
    /// Set by an initializer, which runs before the constructor's body, so the store already exists
    /// when the constructor registers it.
    /// </summary>
    public MemoryPreferenceStore Preferences { get; } = new();

    public RecordingAudioService Audio { get; }

    public MenuManager Menus { get; }

    public GamePanel Game => Menus.GamePanel!;

    /// <summary>
    /// Read afresh on each access, so it follows the manager when the level changes; a reference
    /// kept by a test would not.
    /// </summary>
    public Level Level => LevelManager.Instance.CurrentLevel!;

    /// <summary>
    /// Counts the recorded plays of the click clip from the start of the rig, so compare it with an
    /// earlier reading when only later clicks matter.
    /// </summary>
    public int Clicks
    {
        get
        {
            var count = 0;
            foreach (var play in Audio.Plays)
            {
                if (play.Clip == SoundLibrary.Click)
                {
                    count++;
                }
            }

            return count;
        }
    }

    /// <summary>Taps the centre of an element as laid out on the last frame.</summary>
    public void Tap(UiElement element) => Host.Tap(element.ScreenRect.Center);

    public void Tap(Vector2 point) => Host.Tap(point);

    public void Dispose() => Host.Dispose();
}
