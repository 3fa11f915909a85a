/*
 * Checks the JSON export of a save in both directions: a snapshot must come back in another
 * database with the same values and kinds, and bad text must be refused without touching the save.
 * Data goes from a database through Snapshot and SaveExportFormat.Write to a string, and back
 * through SaveExportFormat.Read and Replace. Both tests compare exported texts to decide whether
 * two saves are equal, so they rely on Write giving the same text for the same content.
 */
using System.Numerics;
using System.Text.Json;
using CoinLine.Platform.Persistence;

namespace CoinLine.Platform.Tests.Persistence;

public sealed class SaveExportTests
{
    [Fact]
    public void ExportThenImportIntoAnotherFolderKeepsEveryValueAndItsKind()
    {
        using var source = new TempFolder();
        using var target = new TempFolder();
        string exported;
        using (var db = SaveDb.Open(source))
        {
            // 3f here and 4f below have no fraction, so in JSON they could pass for ints; they
            // show that the float kind survives the trip.
            db.Preferences.SetFloat("diamondprice", 3f);
            db.Preferences.SetInt("Speedunit", 2);
            db.Preferences.SetString("name", "x\"y");
            db.SaveFiles.SaveFloat("lastTotalAmount", 4f);
            db.SaveFiles.SaveInt("OneCent", 4);
            db.SaveFiles.SaveBool("tutorial0", true);
            db.SaveFiles.SaveDateTime("date_time_key", new DateTime(2026, 5, 6, 7, 8, 9, DateTimeKind.Local));
            db.SaveFiles.SaveVector3("main camera", new Vector3(0.5f, 1, -2));
            db.SaveFiles.SaveRecord("shop", new Dictionary<string, int> { ["a"] = 1 }, "shop");
            exported = SaveExportFormat.Write(db.Snapshot());
        }

        using (var doc = JsonDocument.Parse(exported))
        {
            var prefs = doc.RootElement.GetProperty("preferences");
            Assert.Equal("float", prefs.GetProperty("diamondprice").GetProperty("type").GetString());
            Assert.Equal(3.0, prefs.GetProperty("diamondprice").GetProperty("value").GetDouble());
            var defaultFile = doc.RootElement.GetProperty("saveFiles").GetProperty("default");
            Assert.Equal(0.5, defaultFile.GetProperty("main camera").GetProperty("x").GetDouble());
            Assert.True(defaultFile.GetProperty("tutorial0").GetBoolean());
            Assert.StartsWith("2026-05-06T07:08:09", defaultFile.GetProperty("date_time_key").GetString());
            Assert.Equal(1, doc.RootElement.GetProperty("saveFiles").GetProperty("shop").GetProperty("shop").GetProperty("a").GetInt32());
        }

        using (var db = SaveDb.Open(target))
        {
            // This key is absent from the export, so it must be gone afterwards: Replace swaps the
            // whole content and does not merge.
            db.Preferences.SetInt("stale", 1);
            db.Replace(SaveExportFormat.Read(exported));
        }

        // Reopening makes the assertions read what reached the target's file, not what the
        // previous instance held in memory.
        using var imported = SaveDb.Open(target);
        Assert.False(imported.Preferences.HasKey("stale"));
        Assert.Equal(exported, SaveExportFormat.Write(imported.Snapshot()));
        Assert.Equal(SaveValueKind.Float, imported.Snapshot().SaveFiles["default"]["lastTotalAmount"].Kind);
        Assert.Equal(new Vector3(0.5f, 1, -2), imported.SaveFiles.LoadVector3("main camera"));
    }

    /// <summary>
    /// Each row breaks a rule of the format. For instance, 3000000000 is a whole number but exceeds
    /// the int maximum of 2147483647, while 1.5 is in range but has a fraction.
    /// </summary>
    public static TheoryData<string, string> Malformed => new()
    {
        { "not JSON", "{\"preferences\": " },
        { "an array", "[]" },
        { "missing saveFiles", "{\"preferences\": {}}" },
        { "unknown member", "{\"preferences\": {}, \"saveFiles\": {}, \"extra\": 1}" },
        { "unknown type", "{\"preferences\": {\"a\": {\"type\": \"long\", \"value\": 1}}, \"saveFiles\": {}}" },
        { "int that is not", "{\"preferences\": {\"a\": {\"type\": \"int\", \"value\": 1.5}}, \"saveFiles\": {}}" },
        { "int out of range", "{\"preferences\": {\"a\": {\"type\": \"int\", \"value\": 3000000000}}, \"saveFiles\": {}}" },
        { "missing value", "{\"preferences\": {\"a\": {\"type\": \"int\"}}, \"saveFiles\": {}}" },
        { "repeated key", "{\"preferences\": {\"a\": {\"type\": \"int\", \"value\": 1}, \"a\": {\"type\": \"int\", \"value\": 2}}, \"saveFiles\": {}}" },
        { "string that is no date", "{\"preferences\": {}, \"saveFiles\": {\"default\": {\"k\": \"tomorrow\"}}}" },
        { "null value", "{\"preferences\": {}, \"saveFiles\": {\"default\": {\"k\": null}}}" },
        { "file not an object", "{\"preferences\": {}, \"saveFiles\": {\"default\": 3}}" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void AMalformedImportSaysWhyAndChangesNothing(string what, string json)
    {
        using var folder = new TempFolder();
        using var db = SaveDb.Open(folder);
        db.Preferences.SetFloat("diamondprice", 8f);
        // Taken after a value is set, so an import that cleared or altered the preferences would
        // give a different text below.
        var before = SaveExportFormat.Write(db.Snapshot());
        // Read runs first as the argument of Replace, so if Read throws, Replace is not entered at
        // all.
        var error = Assert.Throws<SaveStoreException>(() => db.Replace(SaveExportFormat.Read(json)));
        Assert.Equal(SaveStoreError.InvalidInput, error.Error);
        Assert.Contains("Nothing was changed", error.Message);
        Assert.True(db.FlushAndWait(SaveDb.Wait), what);
        Assert.Equal(before, SaveExportFormat.Write(db.Snapshot()));
    }
}
