/*
 * Covers what opening a folder does when its save cannot be used as it is. Damage is handled by
 * moving the file aside and going on from the newest readable backup, or from an empty save if
 * there is none. A save from a newer schema or a folder that cannot be written ends in a
 * SaveStoreException instead. The tests close the database before they touch its files, then open
 * the folder again to see the outcome.
 */
using CoinLine.Platform.Core;
using CoinLine.Platform.Persistence;

namespace CoinLine.Platform.Tests.Persistence;

public sealed class SaveRecoveryTests
{
    public static TheoryData<string, byte[]> Unreadable => new()
    {
        { "random bytes", Enumerable.Range(0, 8192).Select(i => (byte)(i * 37 % 251)).ToArray() },
        { "text file", "not a database at all"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void AnUnreadableSaveIsKeptAsideAndAFreshOneStarts(string what, byte[] content)
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.File("save.db"), content);
        var log = new MemoryLog();
        using (var db = SqliteSaveDatabase.Open(new SaveDatabaseOptions(folder.Path, new ManualClock()) { Log = log }))
        {
            Assert.NotNull(db.StartupNotice);
            Assert.Null(db.RestoredFromBackup);
            // The exact name can be asserted because the stamp follows the fixed start of a new
            // ManualClock, not the system time.
            Assert.Equal("save.db.corrupt-20260314-092653", Path.GetFileName(db.SetAsideFile));
            Assert.True(log.Contains(LogLevel.Error, "save.db.corrupt-20260314-092653"), what);
            Assert.False(db.Preferences.HasKey("diamondprice"));
            db.Preferences.SetFloat("diamondprice", 3f);
        }

        // The set-aside file has to match byte for byte, so nothing of the player's old data is
        // lost when the fresh save takes its place.
        Assert.Equal(content, File.ReadAllBytes(folder.File("save.db.corrupt-20260314-092653")));
        using var again = SaveDb.Open(folder);
        // The notice belongs to the start that met the damage; the next start finds a good file
        // and stays silent.
        Assert.Null(again.StartupNotice);
        Assert.Equal(3f, again.Preferences.GetFloat("diamondprice"));
    }

    [Fact]
    public void ADamagedSaveStartsFromTheNewestGoodBackupAndADamagedBackupIsPassedOver()
    {
        using var folder = new TempFolder();
        var clock = new ManualClock();
        using (var db = SaveDb.Open(folder, clock))
        {
            db.Preferences.SetFloat("diamondprice", 10f);
            db.BackupNow();
            clock.Now = clock.Now.AddMinutes(10);
            db.Preferences.SetFloat("diamondprice", 20f);
            db.BackupNow();
            clock.Now = clock.Now.AddMinutes(10);
            db.Preferences.SetFloat("diamondprice", 30f);
            db.BackupNow();
            Assert.True(db.FlushAndWait(SaveDb.Wait));
        }

        var backups = SqliteSaveDatabase.ListBackups(Path.Combine(folder.Path, "backups"));
        Assert.Equal(3, backups.Count);
        // Backups are listed oldest first, so index 2 holds 30 and is spoiled here, and index 1
        // with 20 is the newest one left.
        File.WriteAllText(backups[2].Path, "damaged");
        File.WriteAllText(folder.File("save.db"), "damaged too");

        using var recovered = SaveDb.Open(folder, clock);
        Assert.Equal(backups[1].Name, recovered.RestoredFromBackup);
        Assert.Contains(backups[1].Name, recovered.StartupNotice);
        Assert.Equal(20f, recovered.Preferences.GetFloat("diamondprice"));
        Assert.True(File.Exists(recovered.SetAsideFile));
    }

    [Fact]
    public void ASaveFromANewerVersionIsRefusedAndLeftUntouched()
    {
        using var folder = new TempFolder();
        using (var db = SaveDb.Open(folder))
        {
            db.Preferences.SetFloat("diamondprice", 5f);
        }

        SaveDb.Write(folder.File("save.db"), "UPDATE meta SET value = 99 WHERE key = 'schema_version'");
        // Read after the version is raised to 99, so the comparison below shows that the refused
        // open left the file's bytes alone.
        var before = File.ReadAllBytes(folder.File("save.db"));
        var error = Assert.Throws<SaveStoreException>(() => SaveDb.Open(folder));
        Assert.Equal(SaveStoreError.NewerVersion, error.Error);
        Assert.Contains("newer version", error.Message);
        Assert.Equal(before, File.ReadAllBytes(folder.File("save.db")));
        // Only save.db may remain at the top level, with no set-aside copy, log or lock file.
        // GetFiles does not count subfolders.
        Assert.Single(Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void ADataFolderThatCannotBeWrittenIsReportedBeforeAnythingHappens()
    {
        using var folder = new TempFolder();
        // A path below a plain file cannot become a folder, so opening fails whatever rights the
        // test runs with.
        File.WriteAllText(folder.File("plain-file"), "x");
        var error = Assert.Throws<SaveStoreException>(() =>
            SqliteSaveDatabase.Open(new SaveDatabaseOptions(Path.Combine(folder.File("plain-file"), "data"), new ManualClock())));
        Assert.Equal(SaveStoreError.FolderNotWritable, error.Error);
        Assert.Contains("cannot be written", error.Message);
    }
}
