using Microsoft.Data.Sqlite;

namespace CoinLine.Platform.Persistence;

/// <summary>The tables of the save and how a whole save is read from them.</summary>
internal static class SaveSchema
{
    public const int CurrentVersion = 1;

    public const string VersionKey = "schema_version";

    public const string Create = """
        CREATE TABLE IF NOT EXISTS meta (key TEXT PRIMARY KEY NOT NULL, value ANY) STRICT;
        CREATE TABLE IF NOT EXISTS preferences (key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL, value ANY) STRICT;
        CREATE TABLE IF NOT EXISTS save_values (
            file TEXT NOT NULL, key TEXT NOT NULL, type TEXT NOT NULL, value ANY,
            PRIMARY KEY (file, key)) STRICT;
        """;

    public const string UpsertPreference =
        "INSERT INTO preferences (key, type, value) VALUES ($key, $type, $value) " +
        "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value";

    public const string DeletePreference = "DELETE FROM preferences WHERE key = $key";

    public const string DeleteAllPreferences = "DELETE FROM preferences";

    public const string UpsertSaveValue =
        "INSERT INTO save_values (file, key, type, value) VALUES ($file, $key, $type, $value) " +
        "ON CONFLICT (file, key) DO UPDATE SET type = excluded.type, value = excluded.value";

    public const string DeleteSaveValue = "DELETE FROM save_values WHERE file = $file AND key = $key";

    public const string DeleteSaveFile = "DELETE FROM save_values WHERE file = $file";

    public const string DeleteAllSaveValues = "DELETE FROM save_values";

    public static void CreateTables(SqliteConnection connection)
    {
        using var create = connection.CreateCommand();
        create.CommandText = Create;
        create.ExecuteNonQuery();
        using var version = connection.CreateCommand();
        version.CommandText = "INSERT INTO meta (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value";
        version.Parameters.AddWithValue("$key", VersionKey);
        version.Parameters.AddWithValue("$value", (long)CurrentVersion);
        version.ExecuteNonQuery();
    }

    /// <summary>The names of the tables in the file.</summary>
    public static HashSet<string> Tables(SqliteConnection connection)
    {
        var tables = new HashSet<string>(StringComparer.Ordinal);
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT name FROM sqlite_schema WHERE type = 'table'";
        using var reader = cmd.ExecuteReader();
        while (reader.Read())
        {
            tables.Add(reader.GetString(0));
        }

        return tables;
    }

    /// <summary>The stored schema version, or null when the file has no meta table or no version in it.</summary>
    public static long? Version(SqliteConnection connection)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT value FROM meta WHERE key = $key";
        cmd.Parameters.AddWithValue("$key", VersionKey);
        var value = cmd.ExecuteScalar();
        return value switch
        {
            null => null,
            long v => v,
            _ => throw new FormatException("The save's schema version is not an integer."),
        };
    }

    /// <summary>Null when the file passes SQLite's quick check; else the first problem found.</summary>
    public static string? QuickCheck(SqliteConnection connection)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "PRAGMA quick_check";
        var result = cmd.ExecuteScalar() as string;
        return result == "ok" ? null : result ?? "the integrity check gave no answer";
    }

    public static SaveSnapshot ReadAll(SqliteConnection connection)
    {
        var snapshot = new SaveSnapshot();
        using (var cmd = connection.CreateCommand())
        {
            cmd.CommandText = "SELECT key, type, value FROM preferences";
            using var reader = cmd.ExecuteReader();
            while (reader.Read())
            {
                var value = SaveValueSql.FromRow(reader, 1);
                if (value.Kind is not (SaveValueKind.Int or SaveValueKind.Float or SaveValueKind.String))
                {
                    throw new FormatException($"The preference '{reader.GetString(0)}' holds a {value.Kind}.");
                }

                snapshot.Preferences[reader.GetString(0)] = value;
            }
        }

        using (var cmd = connection.CreateCommand())
        {
            cmd.CommandText = "SELECT file, key, type, value FROM save_values";
            using var reader = cmd.ExecuteReader();
            while (reader.Read())
            {
                var value = SaveValueSql.FromRow(reader, 2);
                if (value.Kind == SaveValueKind.String)
                {
                    throw new FormatException($"The save value '{reader.GetString(1)}' holds a plain string.");
                }

                snapshot.SetSaveValue(reader.GetString(0), reader.GetString(1), value);
            }
        }

        return snapshot;
    }
}
