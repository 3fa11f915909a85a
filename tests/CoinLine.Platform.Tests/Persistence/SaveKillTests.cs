/*
 * Checks that a save survives its process being killed in the middle of writing. The test starts a
 * child program on a temporary folder, follows the rounds it reports on standard output, kills it,
 * and then opens the folder in this process. The reported rounds give a lower bound for what the
 * file must hold, and the three values written per round show whether a later write ever appears
 * without an earlier one.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using CoinLine.Platform.Persistence;

namespace CoinLine.Platform.Tests.Persistence;

public sealed class SaveKillTests
{
    // The child prints "committed N" after N rounds are on disk; it is killed with SIGKILL after some of those lines.
    [Theory]
    [InlineData(1)]
    [InlineData(17)]
    [InlineData(90)]
    public void AKilledWriterLeavesAReadableSaveHoldingEveryCommittedWrite(int linesBeforeKill)
    {
        using var folder = new TempFolder();
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "CoinLine.CrashChild.dll"));
        start.ArgumentList.Add(folder.Path);
        using var child = Process.Start(start)!;
        // Without this guard, a child that hangs without printing would block ReadLine for ever.
        using var guard = new Timer(_ => child.Kill(), null, TimeSpan.FromMinutes(2), Timeout.InfiniteTimeSpan);

        var committed = 0;
        var seen = 0;
        while (seen < linesBeforeKill && child.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith("committed ", StringComparison.Ordinal))
            {
                committed = int.Parse(line.AsSpan(10), CultureInfo.InvariantCulture);
                seen++;
            }
        }

        child.Kill();
        child.WaitForExit();
        // The child may have reported more rounds between the last line read and the kill; those
        // lines are still in the pipe and can raise the bound.
        foreach (var line in child.StandardOutput.ReadToEnd().Split('\n'))
        {
            if (line.StartsWith("committed ", StringComparison.Ordinal))
            {
                committed = Math.Max(committed, int.Parse(line.AsSpan(10), CultureInfo.InvariantCulture));
            }
        }

        // Fails if the child's output ended before it had printed enough lines.
        Assert.Equal(linesBeforeKill, seen);
        Assert.Equal("ok", SaveDb.Query(folder.File("save.db"), "PRAGMA integrity_check")[0][0]);

        using var db = SaveDb.Open(folder);
        Assert.Null(db.StartupNotice);
        var counter = db.Preferences.GetInt("counter", -1);
        var text = int.Parse(db.Preferences.GetString("counter_text", "-1"), CultureInfo.InvariantCulture);
        Assert.True(db.SaveFiles.TryLoad(ISaveFileStore.DefaultFile, "pair", out var pair));
        using var record = JsonDocument.Parse(pair.AsRecordJson);
        var up = record.RootElement.GetProperty("Up").GetInt32();
        var down = record.RootElement.GetProperty("Down").GetInt32();

        Assert.True(counter >= committed, $"counter {counter} is older than the committed {committed}");
        // Both numbers live in one record, so a mismatch would mean a mixed or half-written value.
        Assert.Equal(-up, down);
        // Writes commit in order, so the file holds a prefix of the child's writes: counter, then text, then pair.
        Assert.InRange(counter - text, 0, 1);
        Assert.InRange(text - up, 0, 1);
        // Limits the whole spread to one round: counter 8, text 7 and pair 6 would pass both
        // checks above but fail here.
        Assert.InRange(counter - up, 0, 1);
    }
}
