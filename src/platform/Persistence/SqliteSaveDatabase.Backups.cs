using CoinLine.Platform.Core;
using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace CoinLine.Platform.Persistence;

public sealed partial class SqliteSaveDatabase
{
    private const string StampFormat = "yyyyMMdd-HHmmss";
    private const string TemporarySuffix = ".partial";

    private static readonly TimeSpan RecentBackups = TimeSpan.FromDays(1);

    // The names of backups queued and not yet written, so that two backups of one second never share a name. Either
    // thread names a backup; the writer lets a name go once its file is there (or failed), so the set stays small.
    private readonly HashSet<string> _queuedBackupNames = new(StringComparer.Ordinal);

    // The generation of the last backup taken or found; the writer thread gives each new backup the next one.
    private long _generation;

    [GeneratedRegex(@"^save-(\d{8}-\d{6})(?:-(\d+))?\.db$", RegexOptions.CultureInvariant)]
    private static partial Regex BackupName();

    public string BackupNow() => System.IO.Path.GetFileName(QueueNamedBackup(prune: true).Path);

    public void QueueBackup()
    {
        // The time of the request travels with the write and the writer thread names the file from it, so the
        // backup is named as if here and the caller allocates nothing.
        Enqueue(new WriteOp(WriteOpKind.Backup, null, null, SaveValue.FromDateTime(_options.Clock.Now), null));
        Enqueue(new WriteOp(WriteOpKind.PruneBackups, null, null, default, null));
    }

    /// <summary>The backups in the folder in true order, oldest first.</summary>
    public IReadOnlyList<SaveBackup> ListBackups() => ListBackups(BackupFolder, _options.ProgressPreference);

    /// <summary>
    /// The backups in the folder in true order (by generation, see <see cref="SaveBackup.Compare"/>), oldest
    /// first; each is read to learn its generation and progress.
    /// </summary>
    public static IReadOnlyList<SaveBackup> ListBackups(string backupFolder, string? progressPreference = null)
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
                Inspection found;
                try
                {
                    found = Inspect(path, progressPreference);
                }
                catch (SaveStoreException e)
                {
                    found = Inspection.Unusable(e.Message);
                }

                backups.Add(new SaveBackup(name, path, time, sequence, found.Generation, found.Progress, found.Problem));
            }
        }

        backups.Sort(SaveBackup.Compare);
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
        var found = Inspect(backup.Path, null);
        if (found.Problem is not null)
        {
            throw new SaveStoreException(SaveStoreError.InvalidInput, $"The backup {name} cannot be restored: {found.Problem}");
        }

        if (found.Version > SchemaVersion)
        {
            throw TooNew(backup.Path, found.Version.Value);
        }

        // The save as it stands is copied first; if that copy fails, nothing is overwritten.
        var before = QueueNamedBackup(prune: false);
        if (!before.Wait(timeout) || before.Error is not null)
        {
            throw new SaveStoreException(SaveStoreError.FolderNotWritable,
                $"The backup {name} was not restored: the save as it stands could not be backed up first ({before.Error?.Message ?? "timed out"}).");
        }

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
    public static SaveSnapshot ReadBackup(string path) => ReadSaveFile(path);

    /// <summary>Reads a save file without changing it or anything beside it; throws when it is not a usable save.</summary>
    public static SaveSnapshot ReadSaveFile(string path)
    {
        var found = Inspect(path, null);
        if (found.Problem is not null)
        {
            throw new SaveStoreException(SaveStoreError.InvalidInput, $"{System.IO.Path.GetFileName(path)}: {found.Problem}");
        }

        return found.Snapshot ?? throw TooNew(path, found.Version!.Value);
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

    private DatabaseTask QueueNamedBackup(bool prune)
    {
        var task = new DatabaseTask(ReserveBackupPath(_options.Clock.Now));
        Enqueue(new WriteOp(WriteOpKind.Backup, null, null, default, task));
        if (prune)
        {
            Enqueue(new WriteOp(WriteOpKind.PruneBackups, null, null, default, null));
        }

        return task;
    }

    private string ReserveBackupPath(DateTime time)
    {
        var stamp = time.ToString(StampFormat, CultureInfo.InvariantCulture);
        lock (_queuedBackupNames)
        {
            var name = $"save-{stamp}.db";
            for (var n = 2; File.Exists(System.IO.Path.Combine(BackupFolder, name)) || _queuedBackupNames.Contains(name); n++)
            {
                name = $"save-{stamp}-{n}.db";
            }

            _queuedBackupNames.Add(name);
            return System.IO.Path.Combine(BackupFolder, name);
        }
    }

    private void WriteQueuedBackup(string path)
    {
        try
        {
            WriteBackup(path);
        }
        finally
        {
            lock (_queuedBackupNames)
            {
                _queuedBackupNames.Remove(System.IO.Path.GetFileName(path));
            }
        }
    }

    private void RunFileOperation(in WriteOp op)
    {
        var task = op.Payload as DatabaseTask;
        try
        {
            switch (op.Kind)
            {
                case WriteOpKind.Backup:
                    WriteQueuedBackup(task?.Path ?? ReserveBackupPath(op.Value.AsDateTime));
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
            if (op.Kind == WriteOpKind.Restore)
            {
                ReportWriteError($"The save could not be restored: {e.Message}");
            }
            else
            {
                // A missed backup loses nothing: the save itself is whole, and the next backup is taken as usual.
                _options.Log?.Write(LogLevel.Warning, $"The save could not be backed up: {e.Message}");
            }

            task?.Complete(e);
        }
    }

    /// <summary>
    /// SQLite's online backup into a temporary file, renamed once complete so a half copy is never listed. The
    /// copy records the next generation and its progress; the save records the generation too, so that the
    /// order survives a lost backups folder.
    /// </summary>
    private void WriteBackup(string path)
    {
        Directory.CreateDirectory(BackupFolder);
        var generation = ++_generation;
        var partial = path + TemporarySuffix;
        File.Delete(partial);
        using (var target = new SqliteConnection(ConnectionString(partial, SqliteOpenMode.ReadWriteCreate)))
        {
            target.Open();
            _connection!.BackupDatabase(target);
            SaveSchema.SetMeta(target, SaveSchema.GenerationKey, generation);
            var progress = _options.ProgressPreference is { } key ? SaveSchema.PreferenceNumber(target, key) : 0d;
            SaveSchema.SetMeta(target, SaveSchema.ProgressKey, progress);
            using var journal = target.CreateCommand();
            journal.CommandText = "PRAGMA journal_mode = DELETE";
            journal.ExecuteNonQuery();
        }

        File.Move(partial, path);
        SaveSchema.SetMeta(_connection!, SaveSchema.GenerationKey, generation);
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
        var now = _options.Clock.Now;
        var current = _options.ProgressPreference is { } key ? SaveSchema.PreferenceNumber(_connection!, key) : 0d;
        SaveBackup? richestRecent = null;
        foreach (var backup in backups)
        {
            // A backup stamped in the future counts as recent: the clock may have been set back since.
            if (backup.Problem is null && backup.Time >= now - RecentBackups &&
                (richestRecent is null || backup.Progress >= richestRecent.Progress))
            {
                richestRecent = backup;
            }
        }

        for (var i = 0; i < backups.Count - _options.BackupsKept; i++)
        {
            var backup = backups[i];
            // A copy holding more progress than the save has now may be all that is left of it.
            if (backup == richestRecent || (backup.Problem is null && backup.Progress > current))
            {
                continue;
            }

            File.Delete(backup.Path);
        }
    }
}
