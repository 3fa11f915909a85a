/*
 * Tests that writes pile up in memory without allocating and still reach the file in the right
 * order. HoldWriteLock blocks the writer; leaving its using block disposes the connection and
 * frees the lock, after which FlushAndWait lets the queue drain. Results are then read from the
 * file with SQL and from the newest backup with ReadBackup. A queued backup is a fixed point in
 * the order: it must hold the writes queued before it and none queued after it.
 */
using CoinLine.Platform.Persistence;
using CoinLine.Tests;
using Microsoft.Data.Sqlite;

namespace CoinLine.Platform.Tests.Persistence;

/// <summary>The game thread's side of the save queue while the writer thread is held up by another program holding the file.</summary>
[Collection(nameof(AllocationMeasurements))]
public sealed class WriteQueueTests
{
    /// <summary>
    /// Built once, so that composing the strings adds nothing to the measured allocations.
    /// </summary>
    private static readonly string[] Keys = Enumerable.Range(0, 200).Select(i => $"added items {i}unit").ToArray();

    [Fact]
    public void writes_behind_a_held_up_writer_allocate_nothing_and_the_last_of_each_value_reaches_the_file()
    {
        using var folder = new TempFolder();
        using var db = SaveDb.Open(folder);
        var preferences = db.Preferences;
        // One round of writes and one backup run before the measurement, so that one-time
        // allocations fall outside it.
        WriteEveryKey(preferences, 0);
        db.QueueBackup();
        Assert.True(db.FlushAndWait(SaveDb.Wait));

        using (HoldWriteLock(db))
        {
            var before = AllocationMeasurements.Start();
            for (var round = 1; round <= 100; round++)
            {
                WriteEveryKey(preferences, round);
            }

            // Each key stands at 100 here. Round 101 comes after the backup and must not be folded
            // into the values the backup takes.
            db.QueueBackup();
            WriteEveryKey(preferences, 101);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.True(db.FlushAndWait(SaveDb.Wait));
        Assert.Null(db.WriteError);
        Assert.All(Keys, key => Assert.Equal(101L, ReadInt(db.FilePath, key)));
        var held = SqliteSaveDatabase.ReadBackup(db.ListBackups()[^1].Path).Preferences;
        Assert.All(Keys, key => Assert.Equal(100, held[key].AsInt));
    }

    [Fact]
    public void writes_queued_around_operations_on_the_whole_save_keep_their_order()
    {
        using var folder = new TempFolder();
        using var db = SaveDb.Open(folder);
        var preferences = db.Preferences;
        preferences.SetInt("early", 1);
        Assert.True(db.FlushAndWait(SaveDb.Wait));

        using (HoldWriteLock(db))
        {
            preferences.SetInt("round", 1);
            preferences.SetInt("early", 2);
            // The backup falls between round 1 and round 2, so it must hold round 1 and early 2,
            // though the file itself ends with round 3 and no early.
            db.QueueBackup();
            preferences.SetInt("round", 2);
            // Clears what was queued before it but not the round 3 that follows, so writes of one
            // key must not be merged across this step.
            preferences.DeleteAll();
            preferences.SetInt("round", 3);
            preferences.SetInt("late", 4);
            preferences.DeleteKey("late");
            db.SaveFiles.Save("slot", "round", SaveValue.FromInt(5));
            db.SaveFiles.DeleteFile("slot");
            db.SaveFiles.Save("slot", "kept", SaveValue.FromInt(6));
        }

        Assert.True(db.FlushAndWait(SaveDb.Wait));
        Assert.Equal(3L, ReadInt(db.FilePath, "round"));
        Assert.Empty(SaveDb.Query(db.FilePath, "SELECT key FROM preferences WHERE key IN ('early', 'late')"));
        Assert.Equal([["kept"]], SaveDb.Query(db.FilePath, "SELECT key FROM save_values WHERE file = 'slot'"));
        var backup = SqliteSaveDatabase.ReadBackup(db.ListBackups()[^1].Path).Preferences;
        Assert.Equal(1, backup["round"].AsInt);
        Assert.Equal(2, backup["early"].AsInt);
    }

    [Fact]
    public void a_queued_backup_allocates_nothing_and_is_named_like_one_taken_at_once()
    {
        using var folder = new TempFolder();
        var clock = new ManualClock();
        using var db = SaveDb.Open(folder, clock);
        db.QueueBackup();
        Assert.True(db.FlushAndWait(SaveDb.Wait));
        // Gives the backups below a different stamp from the first one, which Skip(1) then leaves
        // out as the oldest.
        clock.Now = clock.Now.AddMinutes(10);

        var before = AllocationMeasurements.Start();
        db.QueueBackup();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        var now = db.BackupNow();
        db.QueueBackup();
        Assert.True(db.FlushAndWait(SaveDb.Wait));
        var stamp = clock.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        // Named on either thread, three backups of one second take the second's three names, whichever gets which.
        var names = db.ListBackups().Skip(1).Select(b => b.Name).Order(StringComparer.Ordinal);
        // In ordinal order '-' comes before '.', so the name without a number sorts last.
        Assert.Equal([$"save-{stamp}-2.db", $"save-{stamp}-3.db", $"save-{stamp}.db"], names);
        Assert.Contains(now, names);
    }

    private static void WriteEveryKey(IPreferenceStore preferences, int value)
    {
        foreach (var key in Keys)
        {
            preferences.SetInt(key, value);
        }
    }

    /// <summary>
    /// The key goes into the SQL text as it is, so it must not contain a single quote. SQLite
    /// integers arrive as long, hence the cast.
    /// </summary>
    private static long ReadInt(string path, string key) =>
        (long)SaveDb.Query(path, $"SELECT value FROM preferences WHERE key = '{key}'")[0][0]!;

    /// <summary>
    /// Takes the file's write lock from a second connection and waits until the writer has hit it with a write,
    /// so that everything queued until the lock is let go waits in the game thread's list.
    /// </summary>
    private static SqliteConnection HoldWriteLock(SqliteSaveDatabase db)
    {
        // Without pooling, disposing the connection really closes it, which rolls back the open
        // transaction and releases the lock.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = db.FilePath, Pooling = false }.ToString());
        connection.Open();
        using (var begin = connection.CreateCommand())
        {
            begin.CommandText = "BEGIN IMMEDIATE";
            begin.ExecuteNonQuery();
        }

        // The writer meets the lock only when it has something to write, so one value is set to
        // provoke the error.
        db.Preferences.SetInt("held", 1);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // WriteError shows that a write was refused; the time limit turns a missing error into a
        // failed assertion instead of an endless loop.
        while (db.WriteError is null && waited.Elapsed < SaveDb.Wait)
        {
            Thread.Sleep(20);
        }

        Assert.NotNull(db.WriteError);
        return connection;
    }
}
