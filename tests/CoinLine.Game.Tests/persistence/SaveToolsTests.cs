/*
 * Checks the save tools and the scheduler that makes backups during play, over a real SQLite save
 * in a temporary folder. The tool tests write a save, close it, and then back up, import, restore
 * or list through SaveTools. The scheduler test keeps the database open and steps a headless host.
 * Both share a clock that moves only when a test sets it, and backups are named after that clock,
 * so it has to advance between two of them for the names to show the time.
 */
using CoinLine.Persistence;
using CoinLine.Platform.Core;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Persistence;

namespace CoinLine.Game.Tests.persistence;

public sealed class SaveToolsTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "coinline-tools-" + Guid.NewGuid().ToString("N"));
    private readonly StepClock _clock = new();

    private sealed class StepClock : IClock
    {
        public DateTime Now { get; set; } = new(2026, 8, 9, 10, 11, 12, DateTimeKind.Local);
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, true);
        }
    }

    private SaveTools Tools => new(new DataFolder(_folder), _clock);

    [Fact]
    public void TheBackupsListShowsBalanceAndBoardAndRestorePutsOneBack()
    {
        using (var db = SqliteSaveDatabase.Open(new SaveDatabaseOptions(_folder, _clock)))
        {
            db.Preferences.SetFloat("diamondprice", 41.5f);
            db.Preferences.SetInt("added items 0unit", 1);
            db.Preferences.SetInt("added items 1unit", 4);
            // A slot holding 0 is empty. The summary counts occupied slots and not levels, so
            // values 1, 4 and 0 make 2 pipes, while the expansions are the stored number itself.
            db.Preferences.SetInt("added items 2unit", 0);
            db.Preferences.SetInt("ExpandPlatformunit", 2);
        }

        var first = Tools.Backup();
        _clock.Now = _clock.Now.AddMinutes(1);
        // The import replaces all preferences, so the board entries disappear along with the old
        // balance.
        Tools.Import("""{"preferences": {"diamondprice": {"type": "float", "value": 1.0}}, "saveFiles": {}}""");
        var backups = Tools.ListBackups();
        // Still a single backup: the import did not make one of its own.
        var listed = Assert.Single(backups);
        Assert.Equal(first, listed.Name);
        Assert.Equal("41.5", listed.Summary!.BalanceText);
        Assert.Equal("2 pipes, 2 expansions", listed.Summary.BoardText);
        Assert.Contains("\"diamondprice\"", Tools.Export());

        Tools.Restore(first);
        Assert.Contains("41.5", Tools.Export());
        var after = Tools.ListBackups();
        // Restoring first backs up the save it is about to replace, so the imported state can be
        // recovered too.
        Assert.Equal(2, after.Count);
        Assert.Equal("1", after[1].Summary!.BalanceText);
        // That state has no board entries, and the summary shows a question mark instead of
        // claiming zero.
        Assert.Equal("? pipes, ? expansions", after[1].Summary!.BoardText);
    }

    [Fact]
    public void AMalformedImportFileChangesNothing()
    {
        using (var db = SqliteSaveDatabase.Open(new SaveDatabaseOptions(_folder, _clock)))
        {
            db.Preferences.SetFloat("diamondprice", 7f);
        }

        var before = Tools.Export();
        var file = Path.Combine(_folder, "import.json");
        // Valid JSON with a word where the float should be, so the error can name the entry at
        // fault.
        File.WriteAllText(file, """{"preferences": {"diamondprice": {"type": "float", "value": "lots"}}, "saveFiles": {}}""");
        var error = Assert.Throws<SaveStoreException>(() => Tools.ImportFile(file));
        Assert.Contains("diamondprice", error.Message);
        Assert.Equal(before, Tools.Export());
        // A file that does not exist is reported as invalid input too, not as a bare file
        // exception.
        Assert.Equal(SaveStoreError.InvalidInput, Assert.Throws<SaveStoreException>(() => Tools.ImportFile(file + ".missing")).Error);
    }

    [Fact]
    public void TheSchedulerBacksUpAtStartAndAfterEveryIntervalOfPlay()
    {
        using var host = new HeadlessHost();
        var db = SqliteSaveDatabase.Open(new SaveDatabaseOptions(_folder, _clock));
        db.RegisterIn(host.World.Services);
        var scheduler = host.World.CreateObject("backups").AddComponent<SaveBackupScheduler>();
        scheduler.intervalSeconds = 5f;
        // Game time stands still for the whole test, so the interval must be counted in unscaled
        // time.
        host.World.Time.TimeScale = 0f;
        host.Step();
        // Backups are written in the background; without this wait the list could be read too
        // early.
        Assert.True(db.FlushAndWait(TimeSpan.FromSeconds(30)));
        var atStart = Assert.Single(db.ListBackups()).Name;
        // The host's frames do not move this clock. It is advanced by hand so that the second
        // backup gets a later time in its name.
        _clock.Now = _clock.Now.AddSeconds(5);
        host.RunSeconds(5.1f);
        Assert.True(db.FlushAndWait(TimeSpan.FromSeconds(30)));
        var names = db.ListBackups().Select(b => b.Name).ToList();
        Assert.Equal(2, names.Count);
        // The list runs from oldest to newest, so the backup made at the start stays first.
        Assert.Equal(atStart, names[0]);
        Assert.NotEqual(atStart, names[1]);
    }
}
