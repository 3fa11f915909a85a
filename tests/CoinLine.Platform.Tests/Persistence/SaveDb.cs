/*
 * Opens save databases for the persistence tests and reaches into their SQLite files directly,
 * bypassing the save code. Query and Write each open their own unpooled connection and close it
 * before returning.
 */
using CoinLine.Platform.Persistence;
using Microsoft.Data.Sqlite;

namespace CoinLine.Platform.Tests.Persistence;

internal static class SaveDb
{
    /// <summary>
    /// An upper limit for flushes and restores, not a delay; a test goes on as soon as the work is
    /// done.
    /// </summary>
    public static readonly TimeSpan Wait = TimeSpan.FromSeconds(30);

    public static SqliteSaveDatabase Open(TempFolder folder, ManualClock? clock = null) =>
        SqliteSaveDatabase.Open(new SaveDatabaseOptions(folder.Path, clock ?? new ManualClock()));

    /// <summary>Reads one column of the save straight from the file, as the sqlite3 tool would.</summary>
    public static List<object?[]> Query(string path, string sql)
    {
        // Without pooling the file handle is released on dispose, so the file can then be deleted
        // or replaced. Read-only mode also makes a missing file an error instead of creating an
        // empty one.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, Mode = SqliteOpenMode.ReadOnly }.ToString());
        connection.Open();
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        using var reader = cmd.ExecuteReader();
        var rows = new List<object?[]>();
        while (reader.Read())
        {
            var row = new object?[reader.FieldCount];
            for (var i = 0; i < row.Length; i++)
            {
                // Database nulls become plain nulls, so tests can compare rows without DBNull. A
                // row holds all the selected columns, in query order.
                row[i] = reader.IsDBNull(i) ? null : reader.GetValue(i);
            }

            rows.Add(row);
        }

        return rows;
    }

    public static void Write(string path, string sql)
    {
        // No mode is given, so the default applies, which allows writing and creates the file if
        // it is missing.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}
