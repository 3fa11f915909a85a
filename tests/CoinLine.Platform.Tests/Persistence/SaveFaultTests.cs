/*
 * Exercises the save database when something goes wrong: an unusable file, a clock that runs
 * backwards, lost progress, a locked file and a second holder of the folder. The local Open helper
 * names TotalEarn as the progress preference, so that backups can be listed and judged by the
 * progress they hold. The recovery and pruning tests first lay down backups with PlayAndBackUp,
 * then damage, delete or overtake the save and look at what is restored or kept. Time comes from a
 * ManualClock that the tests move by hand.
 */
using CoinLine.Platform.Core;
using CoinLine.Platform.Persistence;
using Microsoft.Data.Sqlite;

namespace CoinLine.Platform.Tests.Persistence;

public sealed class SaveFaultTests
{
    private const string Progress = "TotalEarn";

    private static SqliteSaveDatabase Open(TempFolder folder, ManualClock clock, MemoryLog? log = null) =>
        SqliteSaveDatabase.Open(new SaveDatabaseOptions(folder.Path, clock) { Log = log, ProgressPreference = Progress });

    /// <summary>Plays a save to the given earnings and takes a backup of it.</summary>
    private static void PlayAndBackUp(TempFolder folder, ManualClock clock, double earned)
    {
        using var db = Open(folder, clock);
        db.Preferences.SetDouble(Progress, earned);
        db.Preferences.SetDouble("diamondprice", earned / 2);
        db.BackupNow();
        // Waits for the writer, so that the values and the backup are on disk before the caller
        // damages the file.
        Assert.True(db.FlushAndWait(SaveDb.Wait));
    }

    /// <summary>
    /// SQLite accepts a 0-byte file as an empty database, and the other rows are well-formed
    /// databases too, so these saves have to be rejected for their content and not because SQLite
    /// fails to open them.
    /// </summary>
    public static TheoryData<string, Action<string>> Unusable => new()
    {
        { "a 0-byte file", path => File.WriteAllBytes(path, []) },
        { "a database without tables", path => Replace(path, "PRAGMA user_version = 1") },
        { "a foreign database", path => Replace(path, "CREATE TABLE notes (id INTEGER, text TEXT); INSERT INTO notes VALUES (1, 'x')") },
        {
            "our table names with other columns", path => Replace(path,
                "CREATE TABLE meta (k TEXT, v TEXT); CREATE TABLE preferences (k TEXT, v TEXT); CREATE TABLE save_values (a, b)")
        },
        { "our tables without a single value", path => SaveDb.Write(path, "DELETE FROM preferences; DELETE FROM save_values") },
    };

    private static void Replace(string path, string sql)
    {
        File.Delete(path);
        // The log goes with the file, because SQLite could otherwise apply pages left in the old
        // -wal to the new database.
        File.Delete(path + "-wal");
        SaveDb.Write(path, sql);
    }

    [Theory]
    [MemberData(nameof(Unusable))]
    public void an_unusable_save_is_kept_aside_and_the_game_goes_on_from_the_backup_with_progress(string what, Action<string> spoil)
    {
        using var folder = new TempFolder();
        var clock = new ManualClock();
        PlayAndBackUp(folder, clock, 3386);
        spoil(folder.File("save.db"));
        // Leaves recovery with only the spoiled main file to look at; File.Delete does nothing
        // when there is no log.
        File.Delete(folder.File("save.db-wal"));
        var log = new MemoryLog();

        using var db = Open(folder, clock, log);

        Assert.Equal(3386, db.Preferences.GetDouble(Progress));
        Assert.NotNull(db.RestoredFromBackup);
        Assert.True(File.Exists(db.SetAsideFile), what);
        Assert.StartsWith("save.db.corrupt-", Path.GetFileName(db.SetAsideFile));
        Assert.Contains("backup", db.StartupNotice);
        Assert.True(log.Contains(LogLevel.Error, "could not be used"));
    }

    /// <summary>
    /// A save without values counts as unusable only when there is a backup to fall back on. Here
    /// there is none, so the second open reports nothing, unlike the last row of Unusable.
    /// </summary>
    [Fact]
    public void a_fresh_save_without_values_and_without_backups_is_a_plain_new_game()
    {
        using var folder = new TempFolder();
        using (SaveDb.Open(folder))
        {
        }

        using var again = SaveDb.Open(folder);
        Assert.Null(again.StartupNotice);
        Assert.Null(again.SetAsideFile);
    }

    [Fact]
    public void recovery_and_the_list_follow_generations_even_when_the_clock_went_back()
    {
        using var folder = new TempFolder();
        var clock = new ManualClock();
        PlayAndBackUp(folder, clock, 100);
        // The later game gets the earlier time: 100 is backed up first, 900 with a clock one hour
        // behind it. Sorting by time would restore 100; generations 1 and 2 give the real order.
        clock.Now = clock.Now.AddHours(-1);
        PlayAndBackUp(folder, clock, 900);
        clock.Now = clock.Now.AddHours(-1);
        File.WriteAllText(folder.File("save.db"), "damaged");

        using var db = Open(folder, clock);

        var backups = db.ListBackups();
        Assert.Equal([1L, 2L], backups.Select(b => b.Generation));
        Assert.Equal([100d, 900d], backups.Select(b => b.Progress));
        Assert.Equal(backups[1].Name, db.RestoredFromBackup);
        Assert.Equal(900, db.Preferences.GetDouble(Progress));
    }

    [Fact]
    public void pruning_keeps_the_newest_generations_and_never_the_only_copy_of_lost_progress()
    {
        using var folder = new TempFolder();
        var clock = new ManualClock();
        PlayAndBackUp(folder, clock, 3386);
        // The save is lost with no trace; each of many fresh starts backs up an empty game.
        File.Delete(folder.File("save.db"));
        File.Delete(folder.File("save.db-wal"));
        // The twelve starts add generations 2 to 13, with progress 0 to 11, to the first backup's
        // generation 1.
        for (var start = 0; start < 12; start++)
        {
            clock.Now = clock.Now.AddMinutes(1);
            using var db = Open(folder, clock);
            db.Preferences.SetDouble(Progress, start);
            db.BackupNow();
            Assert.True(db.FlushAndWait(SaveDb.Wait));
        }

        var left = SqliteSaveDatabase.ListBackups(Path.Combine(folder.Path, "backups"), Progress);
        // Thirteen backups shrink to nine: the newest eight, generations 6 to 13, and generation
        // 1, which stays beyond that limit because its 3386 is more than the save now holds.
        Assert.Equal(9, left.Count);
        Assert.Equal(3386, left[0].Progress);
        Assert.Equal(Enumerable.Range(6, 8).Select(g => (long)g), left.Skip(1).Select(b => b.Generation));
    }

    [Fact]
    public void pruning_lets_old_backups_go_once_the_save_holds_more_than_they_do()
    {
        using var folder = new TempFolder();
        var clock = new ManualClock();
        PlayAndBackUp(folder, clock, 500);
        clock.Now = clock.Now.AddDays(2);
        PlayAndBackUp(folder, clock, 900);
        using (var db = Open(folder, clock))
        {
            // A restored older game: the backups of the last day hold less, until the save passes them all.
            for (var i = 0; i < 10; i++)
            {
                clock.Now = clock.Now.AddMinutes(1);
                db.Preferences.SetDouble(Progress, i);
                db.BackupNow();
            }

            db.Preferences.SetDouble(Progress, 5000);
            db.BackupNow();
            Assert.True(db.FlushAndWait(SaveDb.Wait));
        }

        var left = SqliteSaveDatabase.ListBackups(Path.Combine(folder.Path, "backups"), Progress);
        // Of thirteen backups (500, 900, ten from 0 to 9, and 5000) eight remain. With 5000 in the
        // save, neither 500 nor 900 is progress that would be lost, so neither keeps an extra
        // place.
        Assert.Equal(8, left.Count);
        Assert.Equal(5000, left[^1].Progress);
        Assert.DoesNotContain(left, b => b.Progress is 500 or 900);
    }

    [Fact]
    public void a_write_that_fails_is_reported_kept_in_memory_and_retried_until_it_reaches_the_file()
    {
        using var folder = new TempFolder();
        var log = new MemoryLog();
        using var db = Open(folder, new ManualClock(), log);
        db.Preferences.SetDouble("diamondprice", 1);
        Assert.True(db.FlushAndWait(SaveDb.Wait));

        using (var blocker = new SqliteConnection($"Data Source={folder.File("save.db")};Pooling=False"))
        {
            blocker.Open();
            using var hold = blocker.CreateCommand();
            // BEGIN IMMEDIATE takes SQLite's write lock at once, so the database's own writer is
            // refused until the ROLLBACK below.
            hold.CommandText = "BEGIN IMMEDIATE";
            hold.ExecuteNonQuery();
            db.Preferences.SetDouble("diamondprice", 2);
            Assert.False(db.FlushAndWait(TimeSpan.FromSeconds(4)));
            Assert.NotNull(db.WriteError);
            Assert.True(db.HasUnsavedChanges);
            // Reads are served from memory, so the game sees 2 while the file still holds 1.
            Assert.Equal(2, db.Preferences.GetDouble("diamondprice"));
            Assert.True(log.Contains(LogLevel.Error, "could not be written"));
            hold.CommandText = "ROLLBACK";
            hold.ExecuteNonQuery();
        }

        // No value is set again after the lock is released; the 2 reaches the file because the
        // failed write was kept and retried.
        Assert.True(db.FlushAndWait(SaveDb.Wait));
        Assert.Null(db.WriteError);
        Assert.False(db.HasUnsavedChanges);
        Assert.Equal(2d, SaveDb.Query(folder.File("save.db"), "SELECT value FROM preferences WHERE key = 'diamondprice'")[0][0]);
    }

    [Fact]
    public void a_second_holder_of_the_folder_lock_is_refused_with_the_first_ones_process_id()
    {
        using var folder = new TempFolder();
        using (DataFolderLock.Acquire(folder.Path, "close it first."))
        {
            // The second attempt comes from the same process, so the lock is not reentrant, and
            // the id in the message is the test's own.
            var refused = Assert.Throws<SaveStoreException>(() => DataFolderLock.Acquire(folder.Path, "close it first."));
            Assert.Equal(SaveStoreError.InUse, refused.Error);
            Assert.Contains($"process {Environment.ProcessId}", refused.Message);
        }

        // Succeeds only if disposing the first lock released the folder.
        using var again = DataFolderLock.Acquire(folder.Path, "close it first.");
    }

    [Fact]
    public void doubles_keep_their_precision_through_the_file_and_the_export()
    {
        using var folder = new TempFolder();
        // This is 2^28 + 0.25, exact as a double. Floats near 2^28 are 32 apart, so a step that
        // went through float would return 268435456 and lose the quarter.
        const double balance = 268435456.25;
        using (var db = SaveDb.Open(folder))
        {
            db.Preferences.SetDouble("diamondprice", balance);
        }

        using var again = SaveDb.Open(folder);
        Assert.Equal(balance, again.Preferences.GetDouble("diamondprice"));
        var read = SaveExportFormat.Read(SaveExportFormat.Write(again.Snapshot()));
        Assert.Equal(balance, read.Preferences["diamondprice"].AsDouble);
    }
}
