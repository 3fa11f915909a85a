/*
 * Checks that save data from outside, or damaged in the store, cannot spoil a player's save. The
 * import tests write a real database in a temporary folder, close it, then run SaveTools on that
 * folder and compare complete exports from before and after. One test holds the folder lock to
 * show which tools refuse to work beside a running game. The last test needs no files: it runs the
 * repair at load on a snapshot and a memory store.
 */
using CoinLine.Persistence;
using CoinLine.Platform.Core;
using CoinLine.Platform.Persistence;

namespace CoinLine.Game.Tests.persistence;

public sealed class SaveImportCheckTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "coinline-import-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, true);
        }
    }

    /// <summary>
    /// Each use builds new tools over the same folder, so a result seen by a later call must have
    /// come from disk.
    /// </summary>
    private SaveTools Tools => new(new DataFolder(_folder), new UtcLikeClock());

    private sealed class UtcLikeClock : IClock
    {
        public DateTime Now => new(2026, 12, 30, 8, 0, 0, DateTimeKind.Utc);
    }

    /// <summary>
    /// Wraps the given preference entries in a complete document without save files, so that a case
    /// fails because of its entry and not its outline.
    /// </summary>
    private static string Export(string preferences) => "{\"preferences\": {" + preferences + "}, \"saveFiles\": {}}";

    /// <summary>
    /// The entries are well-formed JSON whose values break a rule: numbers that are not finite,
    /// negative amounts, a slot or level out of range. The surrogate escapes are each half of a
    /// pair, which is no valid text on its own.
    /// </summary>
    public static TheoryData<string, string> Hostile => new()
    {
        { "a balance of NaN", Export("""  "diamondprice": {"type": "float", "value": "NaN"}""") },
        { "an infinite balance", Export("""  "diamondprice": {"type": "double", "value": "Infinity"}""") },
        { "a balance below 0", Export("""  "diamondprice": {"type": "double", "value": -5.0}""") },
        { "negative lifetime earnings", Export("""  "TotalEarn": {"type": "int", "value": -1}""") },
        { "a board slot outside the board", Export("""  "added items -1unit": {"type": "int", "value": 1}""") },
        { "a pipe of level 10^9", Export("""  "added items 0unit": {"type": "int", "value": 1000000000}""") },
        { "a negative board slot value", Export("""  "added items 0unit": {"type": "int", "value": -3}""") },
        { "a lone surrogate in a key", Export("""  "\ud800": {"type": "string", "value": "x"}""") },
        { "a lone surrogate in a value", Export("""  "name": {"type": "string", "value": "\udc00"}""") },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void a_hostile_import_is_refused_in_one_line_and_changes_nothing(string what, string json)
    {
        // The database is closed at the end of the block, before the tools work on its folder.
        using (var db = SqliteSaveDatabase.Open(new SaveDatabaseOptions(_folder, new UtcLikeClock())))
        {
            db.Preferences.SetDouble("diamondprice", 77);
        }

        // The complete export serves as the picture of the save, so a change to any exported value
        // would show, not just one to the balance.
        var before = Tools.Export();
        var file = Path.Combine(_folder, "import.json");
        File.WriteAllText(file, json);

        var error = Assert.Throws<SaveStoreException>(() => Tools.ImportFile(file));

        Assert.Equal(SaveStoreError.InvalidInput, error.Error);
        Assert.DoesNotContain('\n', error.Message);
        Assert.EndsWith("Nothing was changed.", error.Message);
        Assert.Equal(before, Tools.Export());
        Assert.False(string.IsNullOrEmpty(what));
    }

    [Fact]
    public void a_file_over_the_limit_and_an_endless_device_are_refused_before_they_are_read_whole()
    {
        Directory.CreateDirectory(_folder);
        var big = Path.Combine(_folder, "big.json");
        // One byte over the limit. The expected message speaks of the size, so the limit is
        // applied before the content is judged.
        File.WriteAllBytes(big, new byte[SaveTools.MaxImportBytes + 1]);

        Assert.Contains("larger than", Assert.Throws<SaveStoreException>(() => Tools.ImportFile(big)).Message);
        // The device exists only on Unix-like systems. It never ends and gives no useful length,
        // so the limit has to hold while reading as well.
        if (File.Exists("/dev/zero"))
        {
            Assert.Contains("larger than", Assert.Throws<SaveStoreException>(() => Tools.ImportFile("/dev/zero")).Message);
        }
    }

    [Fact]
    public void import_and_restore_refuse_while_a_game_holds_the_folder_and_export_still_reads()
    {
        using (var db = SqliteSaveDatabase.Open(new SaveDatabaseOptions(_folder, new UtcLikeClock())))
        {
            db.Preferences.SetDouble("diamondprice", 12);
        }

        // The test process takes the lock itself, which is why the refusal must name its own
        // process number.
        using (DataFolderLock.Acquire(_folder, "close it first."))
        {
            var import = Assert.Throws<SaveStoreException>(() => Tools.Import(Export("")));
            Assert.Equal(SaveStoreError.InUse, import.Error);
            Assert.Contains($"process {Environment.ProcessId}", import.Message);
            // No backup has this name, yet the answer is InUse: the lock is tested before the
            // backup is looked up.
            Assert.Equal(SaveStoreError.InUse, Assert.Throws<SaveStoreException>(() => Tools.Restore("save-x.db")).Error);
            Assert.Contains("\"diamondprice\"", Tools.Export());
        }

        // Once the lock is released the same import succeeds. The balance is gone afterwards,
        // because an import replaces the preferences instead of merging into them.
        Tools.Import(Export(""));
        Assert.DoesNotContain("\"diamondprice\"", Tools.Export());
    }

    [Fact]
    public void a_bad_value_found_at_load_is_logged_and_reset_while_the_rest_stays()
    {
        var preferences = new MemoryPreferenceStore();
        preferences.SetDouble("diamondprice", double.NaN);
        preferences.SetDouble("TotalEarn", 500);
        preferences.SetInt("added items 0unit", 3);
        preferences.SetInt("added items 1unit", 1000000000);
        var snapshot = new SaveSnapshot();
        // The snapshot starts with the same entries as the store. RepairAtLoad receives both, and
        // the assertions below look at the store.
        foreach (var (key, value) in preferences.Values)
        {
            snapshot.Preferences[key] = value;
        }

        var log = new MemoryLog();
        // Returns the number of entries it reset: the NaN balance and the slot with level
        // 1000000000.
        Assert.Equal(2, SaveValidation.RepairAtLoad(snapshot, preferences, log));

        // A bad value is reset by removing its key, so later reads fall back to their default,
        // while the sound neighbours keep their values.
        Assert.False(preferences.HasKey("diamondprice"));
        Assert.False(preferences.HasKey("added items 1unit"));
        Assert.Equal(500, preferences.GetDouble("TotalEarn"));
        Assert.Equal(3, preferences.GetInt("added items 0unit"));
        Assert.True(log.Contains(LogLevel.Warning, "\"diamondprice\""));
        Assert.True(log.Contains(LogLevel.Warning, "\"added items 1unit\""));
    }
}
