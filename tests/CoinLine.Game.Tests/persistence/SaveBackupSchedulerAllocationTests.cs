/*
 * Checks that a backup made during play allocates nothing on the game thread and holds the data of
 * the frame it was asked for in. The test drives a real SQLite save in a temporary folder through
 * a headless host and a clock set by hand, first warming up, then measuring one second that
 * contains a single backup.
 */
using CoinLine.Persistence;
using CoinLine.Platform.Core;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Persistence;

namespace CoinLine.Game.Tests.persistence;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which keeps the measuring
/// tests apart.
/// </summary>
[Collection(nameof(AllocationMeasurements))]
public sealed class SaveBackupSchedulerAllocationTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "coinline-backups-" + Guid.NewGuid().ToString("N"));

    private sealed class FixedClock : IClock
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

    [Fact]
    public void the_frames_of_a_backup_in_play_allocate_nothing_and_the_backup_holds_the_save_of_its_frame()
    {
        var clock = new FixedClock();
        using var host = new HeadlessHost();
        using var db = SqliteSaveDatabase.Open(new SaveDatabaseOptions(_folder, clock));
        db.RegisterIn(host.World.Services);
        var scheduler = host.World.CreateObject("backups").AddComponent<SaveBackupScheduler>();
        scheduler.intervalSeconds = 1f;
        db.Preferences.SetInt("round", 1);
        // With an interval of one second this covers the backup at the start and the one after a
        // second, so first-time allocations fall outside the measurement.
        host.RunSeconds(1.5f);
        Assert.True(db.FlushAndWait(TimeSpan.FromSeconds(30)));

        clock.Now = clock.Now.AddMinutes(10);
        db.Preferences.SetInt("round", 2);
        var before = AllocationMeasurements.Start();
        host.RunSeconds(1f);
        // The counter covers the current thread only; work done on other threads is not part of
        // this figure.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Changed after the backup was requested but before the flush. The backup must still read
        // 2, the value of its own frame.
        db.Preferences.SetInt("round", 3);

        Assert.True(db.FlushAndWait(TimeSpan.FromSeconds(30)));
        var backups = db.ListBackups();
        Assert.Equal(3, backups.Count);
        // The name comes from the clock: 10:11:12 plus ten minutes gives 102112.
        Assert.Equal("save-20260809-102112.db", backups[^1].Name);
        Assert.Equal(2, SqliteSaveDatabase.ReadBackup(backups[^1].Path).Preferences["round"].AsInt);
    }
}
