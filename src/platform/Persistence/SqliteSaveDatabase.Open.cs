using System.Globalization;
using CoinLine.Platform.Core;
using Microsoft.Data.Sqlite;

namespace CoinLine.Platform.Persistence;

public sealed partial class SqliteSaveDatabase
{
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    /// <summary>
    /// Opens the save in the data folder, creating folder and file when missing. A save that cannot be used
    /// (damaged, empty, foreign, wrong-shaped, or without values while a backup holds some) is renamed aside
    /// with a time stamp and the newest good backup, else a fresh save, takes its place;
    /// <see cref="StartupNotice"/> says so. Throws <see cref="SaveStoreException"/> when the folder cannot be
    /// written or the save comes from a newer version (which is left untouched); nothing is lost either way.
    /// </summary>
    public static SqliteSaveDatabase Open(SaveDatabaseOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var folder = System.IO.Path.GetFullPath(options.DataFolder);
        EnsureWritable(folder);
        var database = new SqliteSaveDatabase(options, System.IO.Path.Combine(folder, options.FileName));
        database.OpenFile();
        return database;
    }

    private void OpenFile()
    {
        SaveSnapshot? snapshot = null;
        var backups = ListBackups();
        _generation = backups.Count > 0 ? backups[^1].Generation : 0;
        if (File.Exists(FilePath))
        {
            var found = Inspect(FilePath, _options.ProgressPreference);
            if (found.Problem is null && found.Version > SchemaVersion)
            {
                throw TooNew(FilePath, found.Version.Value);
            }

            var problem = found.Problem;
            // A save without a single value, beside a backup that holds some, lost them: it is not a fresh start.
            if (problem is null && found.IsEmpty && NewestGoodBackup(backups) is not null)
            {
                problem = "the file holds no values";
            }

            snapshot = found.Snapshot;
            _generation = Math.Max(_generation, found.Generation);
            if (problem is not null)
            {
                snapshot = SetAsideAndRecover(problem, backups);
            }
        }

        SqliteConnection? connection = null;
        try
        {
            connection = new SqliteConnection(ConnectionString(FilePath, SqliteOpenMode.ReadWriteCreate));
            connection.Open();
            SetPragmas(connection);
            using (var transaction = connection.BeginTransaction())
            {
                SaveSchema.CreateTables(connection);
                transaction.Commit();
            }

            snapshot ??= SaveSchema.ReadAll(connection);
        }
        catch (SqliteException e)
        {
            connection?.Dispose();
            throw new SaveStoreException(SaveStoreError.FolderNotWritable, $"The save {FilePath} cannot be written: {e.Message}", e);
        }

        _preferenceMemory.ReplaceAll(snapshot.Preferences);
        _saveFileMemory.ReplaceAll(snapshot.SaveFiles);
        StartWriter(connection);
    }

    /// <summary>The backup recovery starts from: the readable one with values in it that is last in true order.</summary>
    private static SaveBackup? NewestGoodBackup(IReadOnlyList<SaveBackup> backups)
    {
        for (var i = backups.Count - 1; i >= 0; i--)
        {
            var found = Inspect(backups[i].Path, null);
            if (found.Problem is null && found.Version <= SchemaVersion && !found.IsEmpty)
            {
                return backups[i];
            }
        }

        return null;
    }

    /// <summary>Renames the unusable save (and its journal files) aside, then starts from the newest good backup.</summary>
    private SaveSnapshot? SetAsideAndRecover(string problem, IReadOnlyList<SaveBackup> backups)
    {
        var stamp = _options.Clock.Now.ToString(StampFormat, CultureInfo.InvariantCulture);
        var aside = FilePath + ".corrupt-" + stamp;
        for (var n = 2; File.Exists(aside); n++)
        {
            aside = FilePath + ".corrupt-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        try
        {
            File.Move(FilePath, aside);
            foreach (var suffix in (ReadOnlySpan<string>)["-wal", "-shm", "-journal"])
            {
                if (File.Exists(FilePath + suffix))
                {
                    File.Move(FilePath + suffix, aside + suffix);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveStoreException(SaveStoreError.FolderNotWritable,
                $"The save {FilePath} cannot be used ({problem}) and cannot be set aside: {e.Message}", e);
        }

        SetAsideFile = aside;
        if (NewestGoodBackup(backups) is { } backup)
        {
            File.Copy(backup.Path, FilePath);
            RestoredFromBackup = backup.Name;
        }

        var kept = System.IO.Path.GetFileName(aside);
        StartupNotice = RestoredFromBackup is null
            ? $"The save could not be used ({problem}). It was kept as {kept} and a new game was started."
            : $"The save could not be used ({problem}). It was kept as {kept} and the game goes on from the backup {RestoredFromBackup}.";
        _options.Log?.Write(LogLevel.Error, StartupNotice);
        return null;
    }

    /// <summary>What reading a save file without changing it found.</summary>
    private sealed record Inspection(string? Problem, SaveSnapshot? Snapshot, long? Version, long Generation, double Progress)
    {
        public bool IsEmpty => Snapshot is { Preferences.Count: 0, SaveFiles.Count: 0 };

        public static Inspection Unusable(string problem) => new(problem, null, null, 0, 0d);
    }

    /// <summary>
    /// Reads a save file without changing it. The problem is null for a readable save of this or a newer version
    /// (whose values are not read), else says what is wrong: damaged, empty (0 bytes or no tables), foreign,
    /// wrong-shaped or unreadable values. The progress is the recorded one, else the progress preference's.
    /// </summary>
    private static Inspection Inspect(string path, string? progressPreference)
    {
        try
        {
            using var connection = new SqliteConnection(InspectionConnectionString(path));
            connection.Open();
            var check = SaveSchema.QuickCheck(connection);
            if (check is not null)
            {
                return Inspection.Unusable($"the file is damaged: {check}");
            }

            if (SaveSchema.Tables(connection).Count == 0)
            {
                return Inspection.Unusable("the file is empty");
            }

            if (SaveSchema.ShapeProblem(connection) is { } shape)
            {
                return Inspection.Unusable(shape);
            }

            var version = SaveSchema.Version(connection);
            if (version is null)
            {
                return Inspection.Unusable("the file has no schema version");
            }

            var generation = (long)(SaveSchema.MetaNumber(connection, SaveSchema.GenerationKey) ?? 0d);
            if (version > SchemaVersion)
            {
                return new Inspection(null, null, version, generation, 0d);
            }

            var progress = SaveSchema.MetaNumber(connection, SaveSchema.ProgressKey) ??
                           (progressPreference is null ? 0d : SaveSchema.PreferenceNumber(connection, progressPreference));
            return new Inspection(null, SaveSchema.ReadAll(connection), version, generation, progress);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            return Inspection.Unusable(e.Message);
        }
        catch (SqliteException e)
        {
            throw new SaveStoreException(SaveStoreError.Unavailable, $"The save {path} cannot be opened: {e.Message}", e);
        }
        catch (FormatException e)
        {
            return Inspection.Unusable(e.Message);
        }
    }

    /// <summary>
    /// Without a WAL file no connection has the save open and the main file is complete, so it is read as
    /// immutable: no lock and no side files, which leaves a refused save exactly as it was.
    /// </summary>
    private static string InspectionConnectionString(string path)
    {
        if (File.Exists(path + "-wal"))
        {
            return ConnectionString(path, SqliteOpenMode.ReadOnly);
        }

        var uri = "file:" + path.Replace("%", "%25", StringComparison.Ordinal).Replace("?", "%3f", StringComparison.Ordinal)
            .Replace("#", "%23", StringComparison.Ordinal) + "?immutable=1";
        return ConnectionString(uri, SqliteOpenMode.ReadOnly);
    }

    private static SaveStoreException TooNew(string path, long version) => new(SaveStoreError.NewerVersion,
        $"The save {path} was written by a newer version of CoinLine (save version {version}; this version reads up to {SchemaVersion}). " +
        "It was left untouched: update CoinLine to go on with it.");

    private static void SetPragmas(SqliteConnection connection)
    {
        using var cmd = connection.CreateCommand();
        // The save is a few tens of kilobytes: its journal is folded back into it every 64 pages (256 KB) instead
        // of the default thousand, so a long session never holds megabytes of a nearly full disk.
        cmd.CommandText = "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA wal_autocheckpoint = 64;";
        cmd.ExecuteNonQuery();
    }

    private static void EnsureWritable(string folder)
    {
        var probe = System.IO.Path.Combine(folder, ".write-test");
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(probe, [1]);
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // On a full disk the probe may exist empty; it must not stay behind.
            try
            {
                File.Delete(probe);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
            }

            throw new SaveStoreException(SaveStoreError.FolderNotWritable, $"The data folder {folder} cannot be written: {e.Message}", e);
        }
    }
}
