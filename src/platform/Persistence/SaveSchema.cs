using Microsoft.Data.Sqlite;

namespace CoinLine.Platform.Persistence;

/// <summary>The tables of the save and how a whole save is read from them.</summary>
internal static class SaveSchema
{
    public const int CurrentVersion = 1;

    public const string VersionKey = "schema_version";

    /// <summary>In the save: the generation of the last backup taken; in a backup: its own.</summary>
    public const string GenerationKey = "generation";

    /// <summary>In a backup: the progress preference's value when it was taken.</summary>
    public const string ProgressKey = "progress";

    // The columns each table must have, in order; a file with our table names but other columns is not a save.
    private static readonly (string Table, string[] Columns)[] Shape =
    [
        ("meta", ["key", "value"]),
        ("preferences", ["key", "type", "value"]),
        ("save_values", ["file", "key", "type", "value"]),
    ];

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
        SetMeta(connection, VersionKey, (long)CurrentVersion);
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

    /// <summary>Null when the three tables are there with their columns; else what is wrong.</summary>
    public static string? ShapeProblem(SqliteConnection connection)
    {
        var tables = Tables(connection);
        foreach (var (table, columns) in Shape)
        {
            if (!tables.Contains(table))
            {
                return "the file is not a CoinLine save";
            }

            var found = new List<string>();
            using var cmd = connection.CreateCommand();
            cmd.CommandText = $"SELECT name FROM pragma_table_info('{table}') ORDER BY cid";
            using var reader = cmd.ExecuteReader();
            while (reader.Read())
            {
                found.Add(reader.GetString(0));
            }

            if (!found.SequenceEqual(columns))
            {
                return $"the file is not a CoinLine save (its table {table} has the columns {string.Join(", ", found)})";
            }
        }

        return null;
    }

    /// <summary>A number in the meta table, or null when it is missing or not a number.</summary>
    public static double? MetaNumber(SqliteConnection connection, string key)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT value FROM meta WHERE key = $key";
        cmd.Parameters.AddWithValue("$key", key);
        return cmd.ExecuteScalar() switch
        {
            long l => l,
            double d => d,
            _ => null,
        };
    }

    public static void SetMeta(SqliteConnection connection, string key, object value)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "INSERT INTO meta (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value";
        cmd.Parameters.AddWithValue("$key", key);
        cmd.Parameters.AddWithValue("$value", value);
        cmd.ExecuteNonQuery();
    }

    /// <summary>A preference's number as the file holds it (int, float or double), or 0.</summary>
    public static double PreferenceNumber(SqliteConnection connection, string key)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT value FROM preferences WHERE key = $key AND type IN ('int', 'float', 'double')";
        cmd.Parameters.AddWithValue("$key", key);
        return cmd.ExecuteScalar() switch
        {
            long l => l,
            double d when double.IsFinite(d) => d,
            _ => 0d,
        };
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
                if (!SaveValue.IsPreferenceKind(value.Kind))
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
                if (!SaveValue.IsSaveFileKind(value.Kind))
                {
                    throw new FormatException($"The save value '{reader.GetString(1)}' holds a {SaveValueSql.TypeName(value.Kind)}.");
                }

                snapshot.SetSaveValue(reader.GetString(0), reader.GetString(1), value);
            }
        }

        return snapshot;
    }
}
