/*
 * Builds the shell scene for the editor tests and offers short cuts for tapping its buttons. The
 * constructor's callback registers the services and level list before the scene starts, and the
 * properties then look up the live panel and its pages on each access. Call OpenEditor before Tap,
 * TapKeys or EnterCode, because only buttons that are showing can be found.
 */
using CoinLine.DebugEditor;
using CoinLine.Foundation;
using CoinLine.Game.Tests.Shell;
using CoinLine.Platform.Haptics;
using CoinLine.Platform.Persistence;
using CoinLine.Platform.Ui;
using CoinLine.Shell;

namespace CoinLine.Game.Tests.DebugEditor;

/// <summary>The shell's scene with the editor behind the DEV button, recorded haptics and a memory save file.</summary>
internal sealed class EditorRig : IDisposable
{
    public EditorRig(int levels = 1)
    {
        Shell = new ShellRig(beforeStart: world =>
        {
            world.Services.Register<IHapticsService>(Haptics = new RecordingHapticsService(world.Time));
            world.Services.Register<ISaveFileStore>(new MemorySaveFileStore());
            var settings = LevelSettings.Current;
            var template = settings.allLevelPrefabs[0];
            // The count and the list must agree, so the same template prefab is added once per
            // requested level. This changes the shared LevelSettings.Current, not a copy.
            settings.totalLevelCount = levels;
            settings.sortedLevelPrefabs.Clear();
            for (var i = 0; i < levels; i++)
            {
                settings.sortedLevelPrefabs.Add(template);
            }
        });
    }

    public ShellRig Shell { get; }

    public RecordingHapticsService Haptics { get; private set; } = null!;

    public EditorPanel Panel => Shell.Menus.EditorPanel!;

    public EditorLogin Login => Panel.loginPage!;

    public EditorHome Home => Panel.homePage!;

    public bool Paused => GameManager.Instance.IsPaused();

    /// <summary>Taps the DEV button of the game panel.</summary>
    public void OpenEditor()
    {
        Shell.Tap(Button(Shell.Game.SceneObject, "EditorButton"));
        Shell.Host.Step();
    }

    public void TapKeys(string keys)
    {
        foreach (var key in keys)
        {
            Tap("Key " + key);
        }
    }

    public void Tap(string buttonName) => Shell.Tap(Button(Panel.SceneObject, buttonName));

    /// <summary>
    /// Does not clear the pad first, so digits already typed become the start of the code.
    /// </summary>
    public void EnterCode(string code)
    {
        TapKeys(code);
        Tap("Key OK");
    }

    public static UiButton Button(Platform.Scene.SceneObject root, string name)
    {
        var buttons = new List<UiButton>();
        root.GetComponentsInChildren(buttons);
        // Hidden pages may hold a button of the same name, so only one that is active in the
        // hierarchy counts. A missing button throws with its name, not a later null error.
        return buttons.Find(b => b.SceneObject.Name == name && b.SceneObject.ActiveInHierarchy)
            ?? throw new InvalidOperationException($"No shown button named {name}.");
    }

    public void Dispose() => Shell.Dispose();
}
