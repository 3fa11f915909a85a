using System.Globalization;
using CoinLine.Platform.Core;
using Microsoft.Data.Sqlite;

namespace CoinLine.Platform.Persistence;

public sealed partial class SqliteSaveDatabase
{
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    /// <summary>
    /// Opens the save in the data folder, creating folder and file when missing. A save that cannot be read
    /// is renamed aside with a time stamp and the newest good backup, else a fresh save, takes its place;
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
        if (File.Exists(FilePath))
        {
            var problem = Inspect(FilePath, out snapshot, out var version);
            if (problem is null && version > SchemaVersion)
            {
                throw TooNew(FilePath, version.Value);
            }

            if (problem is not null)
            {
                snapshot = SetAsideAndRecover(problem);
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

    /// <summary>Renames the unreadable save (and its journal files) aside, then starts from the newest good backup.</summary>
    private SaveSnapshot? SetAsideAndRecover(string problem)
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
                $"The save {FilePath} cannot be read ({problem}) and cannot be set aside: {e.Message}", e);
        }

        SetAsideFile = aside;
        var backups = ListBackups();
        for (var i = backups.Count - 1; i >= 0; i--)
        {
            if (Inspect(backups[i].Path, out _, out var version) is null && version <= SchemaVersion)
            {
                File.Copy(backups[i].Path, FilePath);
                RestoredFromBackup = backups[i].Name;
                break;
            }
        }

        var kept = System.IO.Path.GetFileName(aside);
        StartupNotice = RestoredFromBackup is null
            ? $"The save could not be read ({problem}). It was kept as {kept} and a new game was started."
            : $"The save could not be read ({problem}). It was kept as {kept} and the game goes on from the backup {RestoredFromBackup}.";
        _options.Log?.Write(LogLevel.Error, StartupNotice);
        return null;
    }

    /// <summary>
    /// Reads a save file without changing it. Null when it is a readable save (or an empty file SQLite would
    /// start), else what is wrong with it; the version is null for a file without one.
    /// </summary>
    private static string? Inspect(string path, out SaveSnapshot? snapshot, out long? version)
    {
        snapshot = null;
        version = null;
        try
        {
            using var connection = new SqliteConnection(InspectionConnectionString(path));
            connection.Open();
            var check = SaveSchema.QuickCheck(connection);
            if (check is not null)
            {
                return $"the file is damaged: {check}";
            }

            var tables = SaveSchema.Tables(connection);
            if (tables.Count == 0)
            {
                snapshot = new SaveSnapshot();
                return null;
            }

            if (!tables.Contains("meta") || !tables.Contains("preferences") || !tables.Contains("save_values"))
            {
                return "the file is not a CoinLine save";
            }

            version = SaveSchema.Version(connection);
            if (version is null)
            {
                return "the file has no schema version";
            }

            if (version > SchemaVersion)
            {
                return null;
            }

            snapshot = SaveSchema.ReadAll(connection);
            return null;
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            return e.Message;
        }
        catch (SqliteException e)
        {
            throw new SaveStoreException(SaveStoreError.Unavailable, $"The save {path} cannot be opened: {e.Message}", e);
        }
        catch (FormatException e)
        {
            return e.Message;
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
        cmd.CommandText = "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL;";
        cmd.ExecuteNonQuery();
    }

    private static void EnsureWritable(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var probe = System.IO.Path.Combine(folder, ".write-test");
            File.WriteAllBytes(probe, [1]);
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveStoreException(SaveStoreError.FolderNotWritable, $"The data folder {folder} cannot be written: {e.Message}", e);
        }
    }
}
