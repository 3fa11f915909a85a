/*
 * Checks save backups against real files in a temporary folder, with a ManualClock setting their
 * times. One test covers unique names and the limit of eight kept; the other covers restoring,
 * which first backs up the current save and so is itself subject to that limit.
 */
using CoinLine.Platform.Persistence;

namespace CoinLine.Platform.Tests.Persistence;

public sealed class SaveBackupTests
{
    [Fact]
    public void OnlyTheNewestEightAreKeptEvenWhenTakenInOneSecond()
    {
        using var folder = new TempFolder();
        var clock = new ManualClock();
        // Declared after the folder, so it is disposed first and the database is closed before its
        // folder goes.
        using var db = SaveDb.Open(folder, clock);
        var names = new List<string>();
        for (var i = 0; i < 12; i++)
        {
            db.Preferences.SetInt("round", i);
            names.Add(db.BackupNow());
            // The clock moves after every third backup, so three in a row share one time and their
            // names must differ by something else.
            if (i % 3 == 2)
            {
                clock.Now = clock.Now.AddMinutes(10);
            }
        }

        Assert.True(db.FlushAndWait(SaveDb.Wait));
        Assert.Equal(names.Count, names.Distinct().Count());
        var kept = db.ListBackups();
        // Twelve taken and eight kept means the first four are gone. Backup i holds round = i, so
        // the oldest kept reads 4 and the newest 11.
        Assert.Equal(names.Skip(4), kept.Select(b => b.Name));
        Assert.Equal(4, SqliteSaveDatabase.ReadBackup(kept[0].Path).Preferences["round"].AsInt);
        Assert.Equal(11, SqliteSaveDatabase.ReadBackup(kept[^1].Path).Preferences["round"].AsInt);
        Assert.Empty(Directory.GetFiles(db.BackupFolder, "*.partial"));
    }

    [Fact]
    public void RestoreBacksUpTheCurrentSaveThenPutsTheBackupBack()
    {
        using var folder = new TempFolder();
        var clock = new ManualClock();
        string first;
        using (var db = SaveDb.Open(folder, clock))
        {
            db.Preferences.SetFloat("diamondprice", 1f);
            db.SaveFiles.SaveInt("OneCent", 4);
            first = db.BackupNow();
            // Together with the first, these seven fill the limit of eight.
            for (var i = 0; i < 7; i++)
            {
                db.BackupNow();
            }

            db.Preferences.SetFloat("diamondprice", 2f);
            db.SaveFiles.SaveInt("OneCent", 9);
            clock.Now = clock.Now.AddHours(1);
            // The backup taken here is the ninth and pushes out the first, the very one being
            // restored, whose values must still come back.
            db.RestoreBackup(first, SaveDb.Wait);
            Assert.Equal(1f, db.Preferences.GetFloat("diamondprice"));
            Assert.Equal(4, db.SaveFiles.LoadInt("OneCent"));
            // A write after the restore shows that the open database still accepts and stores
            // changes.
            db.Preferences.SetFloat("after", 3f);
        }

        using var again = SaveDb.Open(folder, clock);
        Assert.Equal(1f, again.Preferences.GetFloat("diamondprice"));
        Assert.Equal(3f, again.Preferences.GetFloat("after"));
        var backups = again.ListBackups();
        Assert.Equal(8, backups.Count);
        Assert.DoesNotContain(backups, b => b.Name == first);
        // The newest backup holds the price of 2 that was current just before the restore.
        Assert.Equal(2f, SqliteSaveDatabase.ReadBackup(backups[^1].Path).Preferences["diamondprice"].AsFloat);
        Assert.Equal(SaveStoreError.NotFound, Assert.Throws<SaveStoreException>(() => again.RestoreBackup("save-none.db", SaveDb.Wait)).Error);
    }
}
