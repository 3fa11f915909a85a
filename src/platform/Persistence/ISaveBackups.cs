namespace CoinLine.Platform.Persistence;

/// <summary>Copies of the save taken while the game runs.</summary>
public interface ISaveBackups
{
    /// <summary>Queues a copy of the save as it stands after every write so far; returns the backup's name.</summary>
    string BackupNow();

    /// <summary>Queues the same copy, named by the writer thread: the caller allocates nothing, so a frame may call it.</summary>
    void QueueBackup();
}
