using System.Text;
using CoinLine.Platform.Core;
using CoinLine.Platform.Persistence;

namespace CoinLine.Persistence;

/// <summary>
/// The save commands of the command line over the save in a data folder. Export and the backups list only
/// read (also a read-only folder, also while the game runs); import, backup and restore take the folder's
/// lock, so they refuse while a game runs on it, then open the save the way the game does, do their work,
/// commit and close. Failures are <see cref="SaveStoreException"/>s whose message can be printed as it stands.
/// </summary>
public sealed class SaveTools(DataFolder folder, IClock clock, ILog? log = null)
{
    /// <summary>The largest export file read; a real save's export is a few kilobytes.</summary>
    public const int MaxImportBytes = 4 * 1024 * 1024;

    private static readonly TimeSpan CommitTimeout = TimeSpan.FromSeconds(30);

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The whole save as the export JSON; an empty save when there is none yet. Changes nothing on disk.</summary>
    public string Export()
    {
        var path = Path.Combine(folder.Path, SaveDatabaseOptions.DefaultFileName);
        return SaveExportFormat.Write(File.Exists(path) ? SqliteSaveDatabase.ReadSaveFile(path) : new SaveSnapshot());
    }

    /// <summary>Replaces the save with an export; a malformed one changes nothing and the exception says why.</summary>
    public void Import(string exportJson)
    {
        var snapshot = SaveExportFormat.Read(exportJson);
        SaveValidation.RequireValid(snapshot);
        using var held = Lock("the save was not imported");
        using var database = Open();
        database.Replace(snapshot);
        Commit(database);
    }

    /// <summary>Imports a file of at most <see cref="MaxImportBytes"/> bytes of UTF-8 text.</summary>
    public void ImportFile(string path) => Import(ReadImportFile(path));

    /// <summary>Takes a backup now; returns its name.</summary>
    public string Backup()
    {
        using var held = Lock("no backup was taken");
        using var database = Open();
        var name = database.BackupNow();
        Commit(database);
        return name;
    }

    /// <summary>The backups in true order, oldest first, with what each holds.</summary>
    public IReadOnlyList<SaveBackupInfo> ListBackups()
    {
        var list = new List<SaveBackupInfo>();
        foreach (var backup in SqliteSaveDatabase.ListBackups(Path.Combine(folder.Path, "backups"), SaveKeys.TotalEarn))
        {
            try
            {
                list.Add(new SaveBackupInfo(backup, SaveSummary.Of(SqliteSaveDatabase.ReadBackup(backup.Path)), null));
            }
            catch (SaveStoreException e)
            {
                list.Add(new SaveBackupInfo(backup, null, e.Message));
            }
        }

        return list;
    }

    /// <summary>Puts the named backup back, after backing up the save as it stands.</summary>
    public void Restore(string name)
    {
        using var held = Lock($"the backup {name} was not restored");
        using var database = Open();
        database.RestoreBackup(name, CommitTimeout);
        Commit(database);
    }

    /// <summary>Reads at most one byte past the limit, so that neither a huge file nor an endless device is read whole.</summary>
    private static string ReadImportFile(string path)
    {
        var buffer = new byte[MaxImportBytes + 1];
        var length = 0;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            int read;
            while (length < buffer.Length && (read = stream.Read(buffer, length, buffer.Length - length)) > 0)
            {
                length += read;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new SaveStoreException(SaveStoreError.InvalidInput, $"The file {path} cannot be read: {e.Message} Nothing was changed.", e);
        }

        if (length > MaxImportBytes)
        {
            throw new SaveStoreException(SaveStoreError.InvalidInput,
                $"The file {path} is larger than {MaxImportBytes / (1024 * 1024)} MB, far more than a save export; it was not read. Nothing was changed.");
        }

        try
        {
            var start = length >= 3 && buffer[0] == 0xEF && buffer[1] == 0xBB && buffer[2] == 0xBF ? 3 : 0;
            return StrictUtf8.GetString(buffer, start, length - start);
        }
        catch (DecoderFallbackException)
        {
            throw new SaveStoreException(SaveStoreError.InvalidInput, $"The file {path} is not UTF-8 text. Nothing was changed.");
        }
    }

    private DataFolderLock Lock(string refused)
    {
        Directory.CreateDirectory(folder.Path);
        return DataFolderLock.Acquire(folder.Path, refused + " (close the game first).");
    }

    private SqliteSaveDatabase Open() =>
        SqliteSaveDatabase.Open(new SaveDatabaseOptions(folder.Path, clock) { Log = log, ProgressPreference = SaveKeys.TotalEarn });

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
