/*
 * Verifies that what is set through the preferences and save files is what SQLite holds and what a
 * later open returns. The usual path is to write in one SaveDb.Open scope, leave it so that the
 * writes are finished and the file is closed, and then read through a second instance or with SQL.
 * The allocation and burst tests keep the database open instead and wait with FlushAndWait or with
 * a mark from Flush. Kinds are checked as well as values, because reading a value as the wrong
 * kind quietly gives the default.
 */
using System.Globalization;
using System.Numerics;
using CoinLine.Platform.Persistence;

namespace CoinLine.Platform.Tests.Persistence;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which keeps this class
/// apart from WriteQueueTests, which measures allocations too.
/// </summary>
[Collection(nameof(AllocationMeasurements))]
public sealed class SqliteRoundTripTests
{
    /// <summary>
    /// The data sits in public fields, not properties, so record storage has to include fields, or
    /// name, level and prices would come back with their initial values.
    /// </summary>
    private sealed class Upgrade
    {
        public string name = "";
        public int level;
        public List<float> prices = [];
    }

    [Fact]
    public void EveryValueKindSurvivesReopeningInACommaDecimalCulture()
    {
        var culture = CultureInfo.CurrentCulture;
        // German writes 12,5 for 12.5, so a step that formats or parses numbers by the current
        // culture would corrupt or misread values here.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            using var folder = new TempFolder();
            // 4567 ticks are 0.4567 ms, so the time has digits down to 100 ns and rounding to
            // milliseconds would show.
            var when = new DateTime(2026, 7, 1, 23, 59, 58, 123, DateTimeKind.Local).AddTicks(4567);
            var utc = new DateTime(2025, 1, 2, 3, 4, 5, DateTimeKind.Utc);
            using (var db = SaveDb.Open(folder))
            {
                db.Preferences.SetInt("int", -7);
                db.Preferences.SetFloat("float", 12.5f);
                db.Preferences.SetFloat("tiny", 1.17549435E-38f);
                // SQLite has no NaN among its REAL values, so this one cannot simply be stored as
                // a number like the others.
                db.Preferences.SetFloat("nan", float.NaN);
                db.Preferences.SetString("string", "ümlaut, 'quote' \"dq\"");
                db.SaveFiles.SaveInt("i", int.MinValue);
                db.SaveFiles.SaveFloat("f", -0.1f);
                db.SaveFiles.SaveBool("b", true);
                db.SaveFiles.SaveDateTime("local", when);
                db.SaveFiles.SaveDateTime("utc", utc);
                db.SaveFiles.SaveVector3("v", new Vector3(1.25f, -2.5f, float.PositiveInfinity));
                db.SaveFiles.SaveRecord("r", new Upgrade { name = "Speed", level = 3, prices = [0.5f, 1.5f] }, "upgrades");
            }

            using var again = SaveDb.Open(folder);
            Assert.Equal(-7, again.Preferences.GetInt("int"));
            Assert.Equal(12.5f, again.Preferences.GetFloat("float"));
            Assert.Equal(1.17549435E-38f, again.Preferences.GetFloat("tiny"));
            Assert.True(float.IsNaN(again.Preferences.GetFloat("nan")));
            Assert.Equal("ümlaut, 'quote' \"dq\"", again.Preferences.GetString("string"));
            Assert.Equal(int.MinValue, again.SaveFiles.LoadInt("i"));
            Assert.Equal(-0.1f, again.SaveFiles.LoadFloat("f"));
            Assert.True(again.SaveFiles.LoadBool("b"));
            Assert.Equal(when, again.SaveFiles.LoadDateTime("local", default));
            // DateTime equality ignores Kind, so Kind needs its own check.
            Assert.Equal(DateTimeKind.Local, again.SaveFiles.LoadDateTime("local", default).Kind);
            Assert.Equal(utc, again.SaveFiles.LoadDateTime("utc", default));
            Assert.Equal(DateTimeKind.Utc, again.SaveFiles.LoadDateTime("utc", default).Kind);
            Assert.Equal(new Vector3(1.25f, -2.5f, float.PositiveInfinity), again.SaveFiles.LoadVector3("v"));
            var record = again.SaveFiles.LoadRecord("r", new Upgrade(), "upgrades");
            Assert.Equal(("Speed", 3), (record.name, record.level));
            Assert.Equal([0.5f, 1.5f], record.prices);
            Assert.False(again.SaveFiles.Exists(ISaveFileStore.DefaultFile, "r"));
        }
        finally
        {
            // Restored even when an assertion throws; otherwise later code on this thread would go
            // on in the German culture.
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// A stored value of another kind counts as missing and is not converted: the flag read as an
    /// int gives 9 and not 1, and the string x read as an int gives 5 without an error.
    /// </summary>
    [Fact]
    public void MissingKeysAndOtherKindsReadTheDefault()
    {
        using var folder = new TempFolder();
        using var db = SaveDb.Open(folder);
        db.Preferences.SetString("s", "x");
        db.SaveFiles.SaveBool("flag", true);
        Assert.Equal(5, db.Preferences.GetInt("s", 5));
        Assert.Equal(2f, db.Preferences.GetFloat("missing", 2f));
        Assert.Equal("d", db.Preferences.GetString("missing", "d"));
        Assert.Equal(9, db.SaveFiles.LoadInt("flag", 9));
        Assert.Equal(Vector3.One, db.SaveFiles.LoadVector3("missing", Vector3.One));
        Assert.Equal("kept", db.SaveFiles.LoadRecord("flag", "kept"));
    }

    [Fact]
    public void KeysAreStoredLiterallyAndReachSqlOnlyAsParameters()
    {
        using var folder = new TempFolder();
        // The keys include an SQL fragment, a double quote, LIKE wildcards and the empty string,
        // and the save file name below is an SQL fragment too. Spliced into a statement, they
        // could break it or drop a table.
        string[] keys = ["diamondprice", "x'); DROP TABLE preferences; --", "a\"b", "%_*", "", "added items 3unit"];
        using (var db = SaveDb.Open(folder))
        {
            for (var i = 0; i < keys.Length; i++)
            {
                db.Preferences.SetInt(keys[i], i);
                db.SaveFiles.SaveInt(keys[i], i, file: "'; DELETE FROM save_values; --");
            }

            // Overwrites the int 0 stored under the same key, so there are still six rows, and the
            // type column must change to float.
            db.Preferences.SetFloat("diamondprice", 12.5f);
        }

        var path = folder.File("save.db");
        var prefs = SaveDb.Query(path, "SELECT key, type, value FROM preferences ORDER BY key");
        // SQLite's default order compares bytes, which for these ASCII keys matches
        // StringComparer.Ordinal.
        Assert.Equal(keys.Order(StringComparer.Ordinal), prefs.Select(r => (string)r[0]!));
        Assert.Contains(prefs, r => (string)r[0]! == "diamondprice" && (string)r[1]! == "float" && (double)r[2]! == 12.5);
        // A quote inside an SQL literal is doubled, so the three quotes open the literal and stand
        // for one quote. The count arrives as a long; any other type gives -1 and fails.
        Assert.Equal(keys.Length, SaveDb.Query(path, "SELECT count(*) FROM save_values WHERE file = '''; DELETE FROM save_values; --'")[0][0] is long n ? (int)n : -1);
        using var again = SaveDb.Open(folder);
        Assert.Equal(1, again.Preferences.GetInt(keys[1]));
    }

    [Fact]
    public void DeletesReachTheFile()
    {
        using var folder = new TempFolder();
        using (var db = SaveDb.Open(folder))
        {
            db.Preferences.SetInt("a", 1);
            db.Preferences.SetInt("b", 2);
            db.Preferences.DeleteKey("a");
            db.SaveFiles.SaveInt("k", 1, "named");
            db.SaveFiles.SaveInt("k2", 2, "named");
            // The key k also exists in the save file called named; deleting that file must leave
            // this 3 in the default file.
            db.SaveFiles.SaveInt("k", 3);
            db.SaveFiles.DeleteFile("named");
            db.SaveFiles.SaveInt("gone", 4);
            db.SaveFiles.DeleteKey(ISaveFileStore.DefaultFile, "gone");
        }

        // When its last connection closes, SQLite normally moves the log into the main file and
        // deletes the -wal file.
        Assert.False(File.Exists(folder.File("save.db-wal")), "closing leaves the file closed and checkpointed");

        using (var again = SaveDb.Open(folder))
        {
            Assert.False(again.Preferences.HasKey("a"));
            Assert.Equal(2, again.Preferences.GetInt("b"));
            Assert.False(again.SaveFiles.FileExists("named"));
            Assert.Equal(3, again.SaveFiles.LoadInt("k"));
            Assert.False(again.SaveFiles.Exists(ISaveFileStore.DefaultFile, "gone"));
            again.Preferences.DeleteAll();
        }

        using var third = SaveDb.Open(folder);
        Assert.False(third.Preferences.HasKey("b"));
        Assert.True(third.SaveFiles.Exists(ISaveFileStore.DefaultFile, "k"));
    }

    [Fact]
    public void TheFileIsInWalModeAndABalanceWriteAllocatesNothing()
    {
        using var folder = new TempFolder();
        using var db = SaveDb.Open(folder);
        Assert.Equal("wal", SaveDb.Query(db.FilePath, "PRAGMA journal_mode")[0][0]);
        var preferences = db.Preferences;
        // Warms up the write path, so that one-time allocations are over before the measurement
        // starts.
        for (var i = 0; i < 200; i++)
        {
            preferences.SetFloat("diamondprice", i);
        }

        Assert.True(db.FlushAndWait(SaveDb.Wait));
        var before = AllocationMeasurements.Start();
        for (var i = 0; i < 100; i++)
        {
            preferences.SetFloat("diamondprice", i);
            preferences.Flush();
        }

        // The counter covers the current thread alone, so what the writer thread allocates is not
        // measured.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(99f, preferences.GetFloat("diamondprice"));
    }

    [Fact]
    public void ABurstOfWritesCommitsInOrderAndTheMarkCoversIt()
    {
        using var folder = new TempFolder();
        using var db = SaveDb.Open(folder);
        for (var i = 0; i < 5000; i++)
        {
            db.Preferences.SetFloat("diamondprice", i);
            db.Preferences.SetInt("added items " + (i % 150) + "unit", i);
        }

        // The mark stands for everything queued so far; the wait ends once the committed position
        // has reached it.
        var mark = db.Preferences.Flush();
        Assert.True(db.Preferences.WaitUntilCommitted(mark, SaveDb.Wait));
        Assert.True(db.Committed >= mark);
        var balance = SaveDb.Query(db.FilePath, "SELECT value FROM preferences WHERE key = 'diamondprice'");
        Assert.Equal(4999.0, balance[0][0]);
        // The last i with i % 150 equal to 49 is 4999, since 33 * 150 + 49 = 4999.
        Assert.Equal(4999L, SaveDb.Query(db.FilePath, "SELECT value FROM preferences WHERE key = 'added items 49unit'")[0][0]);
    }
}
