using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace CoinLine.Platform.Persistence;

public sealed partial class SqliteSaveDatabase
{
    private const string StampFormat = "yyyyMMdd-HHmmss";
    private const string TemporarySuffix = ".partial";

    private readonly HashSet<string> _queuedBackupNames = new(StringComparer.Ordinal);

    [GeneratedRegex(@"^save-(\d{8}-\d{6})(?:-(\d+))?\.db$", RegexOptions.CultureInvariant)]
    private static partial Regex BackupName();

    public string BackupNow() => QueueBackup(prune: true);

    /// <summary>The backups in the folder, oldest first.</summary>
    public IReadOnlyList<SaveBackup> ListBackups() => ListBackups(BackupFolder);

    public static IReadOnlyList<SaveBackup> ListBackups(string backupFolder)
    {
        var backups = new List<SaveBackup>();
        if (!Directory.Exists(backupFolder))
        {
            return backups;
        }

        foreach (var path in Directory.EnumerateFiles(backupFolder))
        {
            var name = System.IO.Path.GetFileName(path);
            var match = BackupName().Match(name);
            if (match.Success &&
                DateTime.TryParseExact(match.Groups[1].Value, StampFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time))
            {
                var sequence = match.Groups[2].Success ? int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture) : 1;
                backups.Add(new SaveBackup(name, path, time, sequence));
            }
        }

        backups.Sort((a, b) => a.Time != b.Time ? a.Time.CompareTo(b.Time) : a.Sequence.CompareTo(b.Sequence));
        return backups;
    }

    /// <summary>
    /// Puts the named backup back as the save, after backing up the save as it stands; the memory stores then
    /// hold the restored values. Blocks until done.
    /// </summary>
    public void RestoreBackup(string name, TimeSpan timeout)
    {
        FlushAndWait(timeout);
        var backup = FindBackup(name);
        var problem = Inspect(backup.Path, out _, out var version);
        if (problem is not null)
        {
            throw new SaveStoreException(SaveStoreError.InvalidInput, $"The backup {name} cannot be restored: {problem}");
        }

        if (version > SchemaVersion)
        {
            throw TooNew(backup.Path, version.Value);
        }

        QueueBackup(prune: false);
        var restore = new DatabaseTask(backup.Path);
        Enqueue(new WriteOp(WriteOpKind.Restore, null, null, default, restore));
        Enqueue(new WriteOp(WriteOpKind.PruneBackups, null, null, default, null));
        if (!restore.Wait(timeout))
        {
            throw new TimeoutException($"Restoring the backup {name} did not finish in time.");
        }

        if (restore.Error is not null)
        {
            throw new SaveStoreException(SaveStoreError.FolderNotWritable, $"The backup {name} could not be restored: {restore.Error.Message}", restore.Error);
        }

        _preferenceMemory.ReplaceAll(restore.Result!.Preferences);
        _saveFileMemory.ReplaceAll(restore.Result.SaveFiles);
    }

    /// <summary>Reads a backup without changing it.</summary>
    public static SaveSnapshot ReadBackup(string path)
    {
        var problem = Inspect(path, out var snapshot, out _);
        return problem is null ? snapshot! : throw new SaveStoreException(SaveStoreError.InvalidInput, $"{System.IO.Path.GetFileName(path)}: {problem}");
    }

    private SaveBackup FindBackup(string name)
    {
        foreach (var backup in ListBackups())
        {
            if (backup.Name == name)
            {
                return backup;
            }
        }

        throw new SaveStoreException(SaveStoreError.NotFound, $"There is no backup named {name} in {BackupFolder}.");
    }

    private string QueueBackup(bool prune)
    {
        var stamp = _options.Clock.Now.ToString(StampFormat, CultureInfo.InvariantCulture);
        var name = $"save-{stamp}.db";
        for (var n = 2; File.Exists(System.IO.Path.Combine(BackupFolder, name)) || _queuedBackupNames.Contains(name); n++)
        {
            name = $"save-{stamp}-{n}.db";
        }

        _queuedBackupNames.Add(name);
        Enqueue(new WriteOp(WriteOpKind.Backup, null, null, default, new DatabaseTask(System.IO.Path.Combine(BackupFolder, name))));
        if (prune)
        {
            Enqueue(new WriteOp(WriteOpKind.PruneBackups, null, null, default, null));
        }

        return name;
    }

    private void RunFileOperation(in WriteOp op)
    {
        var task = op.Payload as DatabaseTask;
        try
        {
            switch (op.Kind)
            {
                case WriteOpKind.Backup:
                    WriteBackup(task!.Path);
                    break;
                case WriteOpKind.Restore:
                    task!.Result = RestoreInto(task.Path);
                    break;
                case WriteOpKind.PruneBackups:
                    Prune();
                    break;
            }

            task?.Complete(null);
        }
        catch (Exception e)
        {
            WriteError = $"The save could not be {(op.Kind == WriteOpKind.Restore ? "restored" : "backed up")}: {e.Message}";
            task?.Complete(e);
        }
    }

    /// <summary>SQLite's online backup into a temporary file, renamed once complete so a half copy is never listed.</summary>
    private void WriteBackup(string path)
    {
        Directory.CreateDirectory(BackupFolder);
        var partial = path + TemporarySuffix;
        File.Delete(partial);
        using (var target = new SqliteConnection(ConnectionString(partial, SqliteOpenMode.ReadWriteCreate)))
        {
            target.Open();
            _connection!.BackupDatabase(target);
            using var journal = target.CreateCommand();
            journal.CommandText = "PRAGMA journal_mode = DELETE";
            journal.ExecuteNonQuery();
        }

        File.Move(partial, path);
    }

    private SaveSnapshot RestoreInto(string path)
    {
        using (var source = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadOnly)))
        {
            source.Open();
            source.BackupDatabase(_connection!);
        }

        SetPragmas(_connection!);
        SaveSchema.CreateTables(_connection!);
        return SaveSchema.ReadAll(_connection!);
    }

    private void Prune()
    {
        foreach (var partial in Directory.EnumerateFiles(BackupFolder, "*" + TemporarySuffix))
        {
            File.Delete(partial);
        }

        var backups = ListBackups();
        for (var i = 0; i < backups.Count - _options.BackupsKept; i++)
        {
            File.Delete(backups[i].Path);
        }
    }
}
