/*
 * Checks the ways the game stores its data: on/off settings, numbers under composed keys, the play
 * save, record components and JSON files. The two memory stores belong to the test and outlive
 * each World, so Relaunch can stand for a restart: it disposes the world and builds another over
 * the same stores. The facades are reached through Instance, or find their services in the world,
 * so a test must ask for them again after a relaunch. What is then read back can only have come
 * from the stores.
 */
using System.Numerics;
using CoinLine.Persistence;
using CoinLine.Platform.Persistence;
using CoinLine.Platform.Scene;

namespace CoinLine.Game.Tests.persistence;

public sealed class PersistenceFacadeTests : IDisposable
{
    private readonly MemoryPreferenceStore _preferences = new();
    private readonly MemorySaveFileStore _saveFiles = new();
    private World _world;

    /// <summary>
    /// The field initializers run before this, so both stores exist when Launch registers them.
    /// </summary>
    public PersistenceFacadeTests() => _world = Launch();

    public void Dispose() => _world.Dispose();

    /// <summary>A new world over the same stores: the next start of the game.</summary>
    private World Launch()
    {
        var world = new World();
        world.Services.Register<IPreferenceStore>(_preferences);
        world.Services.Register<ISaveFileStore>(_saveFiles);
        return world;
    }

    private void Relaunch()
    {
        // The old world goes first, so that two worlds over the same stores are never alive
        // together.
        _world.Dispose();
        _world = Launch();
    }

    [Fact]
    public void AFreshInstallHasSoundAndHapticsOnAndAToggleSurvivesTheNextLaunch()
    {
        Assert.True(PersistManager.Instance.SoundsEnabled);
        Assert.True(PersistManager.Instance.HapticsEnabled);
        // Reading a setting yields its default without storing it, so an untouched setting has no
        // key.
        Assert.False(_preferences.HasKey("SoundsEnabled"));

        var flushes = _preferences.Flush();
        PersistManager.Instance.SoundsEnabled = !PersistManager.Instance.SoundsEnabled;
        // Off is stored as 0. The fallback of -1 tells that apart from a key that was never
        // written.
        Assert.Equal(0, _preferences.GetInt("SoundsEnabled", -1));
        Assert.True(_preferences.Flush() > flushes);

        Relaunch();
        Assert.False(PersistManager.Instance.SoundsEnabled);
        Assert.True(PersistManager.Instance.HapticsEnabled);
        PersistManager.Instance.HapticsEnabled = false;
        PersistManager.Instance.SoundsEnabled = true;
        Assert.Equal((1, 0), (_preferences.GetInt("SoundsEnabled"), _preferences.GetInt("HapticsEnabled")));
    }

    [Fact]
    public void SaveSystemComposesKeysWithItsSuffixes()
    {
        var save = SaveSystem.Instance;
        Assert.Equal(0f, save.GetFloatDegree("diamond"));
        Assert.Equal(0, save.GetUnitDegree("Speed"));
        save.SetFloatDegree("diamond", 12.5f);
        save.SetUnitDegree("Speed", 3);
        save.SetUnitDegree(SaveKeys.BoardSlotId(7), 2);
        Assert.Equal(12.5f, save.GetFloatDegree("diamond"));
        // The facade appends its suffix to the caller's key: price for floats and unit for
        // integers. Changing a suffix would cut existing saves off from their values.
        Assert.Equal(12.5f, _preferences.GetFloat("diamondprice"));
        Assert.Equal(3, _preferences.GetInt("Speedunit"));
        Assert.Equal(2, _preferences.GetInt("added items 7unit"));
        // Exactly three keys exist, so the earlier reads of missing values stored nothing. In
        // ordinal order the capital S comes before the lower-case letters.
        Assert.Equal(["Speedunit", "added items 7unit", "diamondprice"], _preferences.Values.Keys.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void ListKeysHaveNoSeparatorsSoDifferentEntriesCanShareOne()
    {
        var save = SaveSystem.Instance;
        Assert.Equal(0, save.GetListUnitDegree(3, "list", 12));
        // The key is the name, the first number, the second number and the suffix joined: list,
        // 31, 2, unit. The third argument, 5, is the value.
        save.SetListUnitDegree(31, "list", 5, 2);
        // 3 followed by 12 gives the same digits as 31 followed by 2, so this reads the entry just
        // written. Callers must choose numbers that cannot run together like this.
        Assert.Equal(5, save.GetListUnitDegree(3, "list", 12));
        Assert.Equal(5, _preferences.GetInt("list312unit"));
        Assert.Equal(0, save.GetListUnitDegree(31, "list", 3));
    }

    [Fact]
    public void ThePlaySaveUsesTheDefaultFileAndTheCallersDefaults()
    {
        var play = SaveData.Instance;
        var then = new DateTime(2026, 2, 3, 4, 5, 6, DateTimeKind.Local);
        // Nothing is stored yet, so the caller's default comes back; the camera offset has no such
        // argument and falls back to zero.
        Assert.Equal(7, play.GetCurrencyCount(CurrencyType.FiveCent, 7));
        Assert.Equal(Vector3.Zero, play.GetCameraOffset("main"));
        Assert.Equal(then, play.GetDate("date_time_key", then));

        play.SetCurrencyCount(CurrencyType.FiveMillionDollars, 2);
        play.SetCameraOffset("main", new Vector3(1, 2, 3));
        play.SetDate("date_time_key", then.AddDays(1));
        Relaunch();
        // The fallback of 9 differs from the stored 2, so a value lost in the relaunch would show.
        Assert.Equal(2, SaveData.Instance.GetCurrencyCount(CurrencyType.FiveMillionDollars, 9));
        // The currency's enum name is itself the key, so renaming a member would lose its saved
        // count.
        Assert.Equal(2, _saveFiles.LoadInt("FiveMillionDollars"));
        Assert.Equal(new Vector3(1, 2, 3), SaveData.Instance.GetCameraOffset("main"));
        Assert.Equal(then.AddDays(1), SaveData.Instance.GetDate("date_time_key", then));
        Assert.Equal(["FiveMillionDollars", "date_time_key", "main"], _saveFiles.Files[ISaveFileStore.DefaultFile].Keys.Order(StringComparer.Ordinal));
    }

    private sealed class Progress
    {
        public int level;
        public string name = "none";
    }

    /// <summary>
    /// Closes the generic component over Progress, which gives AddComponent a concrete type to
    /// create.
    /// </summary>
    private sealed class ProgressSave : SaveData<Progress>;

    [Fact]
    public void ARecordComponentLoadsBeforeItsFirstFrameWhatItSaved()
    {
        var first = _world.CreateObject("saver").AddComponent<ProgressSave>();
        first.dataKey = "progress";
        first.data.level = 4;
        first.data.name = "four";
        first.Save();
        Assert.True(_saveFiles.Exists("progress", "progress"));

        Relaunch();
        // This part needs frames, so it uses a host with its own world, given the same stores in
        // place of those of the relaunched world.
        using var host = new Platform.Hosting.HeadlessHost();
        host.World.Services.Register<IPreferenceStore>(_preferences);
        host.World.Services.Register<ISaveFileStore>(_saveFiles);
        var again = host.World.CreateObject("saver").AddComponent<ProgressSave>();
        // The key must be set before the first step, because that is when the component loads its
        // record.
        again.dataKey = "progress";
        // Adding the component and naming its key loads nothing by itself; the saved values appear
        // only after the step.
        Assert.Equal(0, again.data.level);
        host.Step();
        Assert.Equal((4, "four"), (again.data.level, again.data.name));
        Assert.Equal("progress", ((ISaveData)again).DataKey);
    }

    [Fact]
    public void JsonFilesGoToTheDataFolderPathFollowedByTheName()
    {
        var folder = Path.Combine(Path.GetTempPath(), "coinline-json-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            _world.Services.Register(new DataFolder(folder));
            // The names start with a slash because they are appended to the folder path as text. A
            // missing file gives the caller's default.
            Assert.Equal("default", JSonSave.Read("/missing.json", "default"));
            JSonSave.Save("/pigment.json", new Progress { level = 2, name = "red" });
            Assert.Contains("\"name\":\"red\"", File.ReadAllText(Path.Combine(folder, "pigment.json")));
            Assert.Equal("red", JSonSave.Read("/pigment.json", new Progress()).name);
            // An unclosed object is not valid JSON. A damaged file raises an error instead of
            // passing for a missing one and yielding the default.
            File.WriteAllText(Path.Combine(folder, "bad.json"), "{");
            Assert.ThrowsAny<System.Text.Json.JsonException>(() => JSonSave.Read("/bad.json", new Progress()));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
