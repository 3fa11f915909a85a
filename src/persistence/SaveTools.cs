using CoinLine.Platform.Core;
using CoinLine.Platform.Persistence;

namespace CoinLine.Persistence;

/// <summary>
/// The save commands of the command line over the save in a data folder: export, import, backups and
/// restore. Each opens the save the way the game does, does its work, commits and closes. Failures are
/// <see cref="SaveStoreException"/>s whose message can be printed as it stands.
/// </summary>
public sealed class SaveTools(DataFolder folder, IClock clock, ILog? log = null)
{
    private static readonly TimeSpan CommitTimeout = TimeSpan.FromSeconds(30);

    /// <summary>The whole save as the export JSON.</summary>
    public string Export()
    {
        using var database = Open();
        return SaveExportFormat.Write(database.Snapshot());
    }

    /// <summary>Replaces the save with an export; a malformed one changes nothing and the exception says why.</summary>
    public void Import(string exportJson)
    {
        var snapshot = SaveExportFormat.Read(exportJson);
        using var database = Open();
        database.Replace(snapshot);
        Commit(database);
    }

    public void ImportFile(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveStoreException(SaveStoreError.InvalidInput, $"The file {path} cannot be read: {e.Message}. Nothing was changed.", e);
        }

        Import(text);
    }

    /// <summary>Takes a backup now; returns its name.</summary>
    public string Backup()
    {
        using var database = Open();
        var name = database.BackupNow();
        Commit(database);
        return name;
    }

    /// <summary>The backups, oldest first, with what each holds.</summary>
    public IReadOnlyList<SaveBackupInfo> ListBackups()
    {
        var list = new List<SaveBackupInfo>();
        foreach (var backup in SqliteSaveDatabase.ListBackups(Path.Combine(folder.Path, "backups")))
        {
            try
            {
                list.Add(new SaveBackupInfo(backup.Name, backup.Time, SaveSummary.Of(SqliteSaveDatabase.ReadBackup(backup.Path)), null));
            }
            catch (SaveStoreException e)
            {
                list.Add(new SaveBackupInfo(backup.Name, backup.Time, null, e.Message));
            }
        }

        return list;
    }

    /// <summary>Puts the named backup back, after backing up the save as it stands.</summary>
    public void Restore(string name)
    {
        using var database = Open();
        database.RestoreBackup(name, CommitTimeout);
        Commit(database);
    }

    private SqliteSaveDatabase Open() => SqliteSaveDatabase.Open(new SaveDatabaseOptions(folder.Path, clock) { Log = log });

    private static void Commit(SqliteSaveDatabase database)
    {
        if (!database.FlushAndWait(CommitTimeout))
        {
            throw new SaveStoreException(SaveStoreError.FolderNotWritable, database.WriteError ?? "The save could not be written in time.");
        }

        if (database.WriteError is { } error)
        {
            throw new SaveStoreException(SaveStoreError.FolderNotWritable, error);
        }
    }
}
