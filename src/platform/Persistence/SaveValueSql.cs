/*
 * Maps a SaveValue to the type and value columns of a row and back. TypeName and ToColumn give the
 * two halves for writing; FromRow joins them again, accepting only pairs of type name and storage
 * class that belong together, and throws FormatException for the rest. Which kinds a table may
 * hold is not decided here: SaveSchema.ReadAll checks that after each row.
 */
using Microsoft.Data.Sqlite;

namespace CoinLine.Platform.Persistence;

/// <summary>
/// How a value sits in a row: a type name and a value column holding an integer (int, bool), a real (float, double) or
/// text (string, a non-finite number's name, ISO 8601 date-time, JSON 3-vector or record), so that the sqlite3 tool shows it plainly.
/// </summary>
internal static class SaveValueSql
{
    /// <summary>
    /// These names must match the cases in FromRow, and SaveExportFormat writes them for
    /// preferences, so changing one affects both stored rows and exports. A new kind needs its own
    /// arm, or it would be labelled a record.
    /// </summary>
    public static string TypeName(SaveValueKind kind) => kind switch
    {
        SaveValueKind.Int => "int",
        SaveValueKind.Float => "float",
        SaveValueKind.Double => "double",
        SaveValueKind.String => "string",
        SaveValueKind.Bool => "bool",
        SaveValueKind.DateTime => "datetime",
        SaveValueKind.Vector3 => "vector3",
        _ => "record",
    };

    /// <summary>
    /// Non-finite numbers go in as text because SQLite cannot keep NaN as a real. Widening a finite
    /// float to double is exact, so the narrowing in FromRow returns the same float.
    /// </summary>
    public static object ToColumn(SaveValue value) => value.Kind switch
    {
        SaveValueKind.Int => (long)value.AsInt,
        SaveValueKind.Float => float.IsFinite(value.AsFloat) ? (double)value.AsFloat : SaveValueText.FloatToText(value.AsFloat),
        SaveValueKind.Double => double.IsFinite(value.AsDouble) ? value.AsDouble : SaveValueText.DoubleToText(value.AsDouble),
        SaveValueKind.String => value.AsString,
        SaveValueKind.Bool => value.AsBool ? 1L : 0L,
        SaveValueKind.DateTime => SaveValueText.DateTimeToText(value.AsDateTime),
        SaveValueKind.Vector3 => SaveValueText.Vector3ToJson(value.AsVector3),
        _ => value.AsRecordJson,
    };

    /// <summary>Reads the value of a row whose type name is at <paramref name="typeOrdinal"/>, the value right after.</summary>
    public static SaveValue FromRow(SqliteDataReader reader, int typeOrdinal)
    {
        var type = reader.IsDBNull(typeOrdinal) ? "" : reader.GetString(typeOrdinal);
        var column = typeOrdinal + 1;
        // The value column is declared ANY, so the storage class can differ from row to row and is
        // looked up for each one.
        var storage = reader.IsDBNull(column) ? "NULL" : reader.GetFieldType(column) switch
        {
            var t when t == typeof(long) => "INTEGER",
            var t when t == typeof(double) => "REAL",
            var t when t == typeof(string) => "TEXT",
            _ => "BLOB",
        };
        switch (type)
        {
            case "int" when storage == "INTEGER":
                var l = reader.GetInt64(column);
                // SQLite integers have 64 bits, so the range is tested before the cast: 2147483648
                // throws where a bare cast would wrap to a negative number.
                return l is >= int.MinValue and <= int.MaxValue ? SaveValue.FromInt((int)l) : throw Bad(type, "out of range");
            // An INTEGER is accepted too, so a whole number put in by hand, such as 3, reads as
            // 3.0.
            case "float" when storage is "REAL" or "INTEGER":
                return SaveValue.FromFloat((float)reader.GetDouble(column));
            case "float" when storage == "TEXT" && SaveValueText.IsNonFiniteName(reader.GetString(column)):
                // The guard has already limited the text to the known names, so the parse result
                // is not looked at.
                SaveValueText.TryParseFloatText(reader.GetString(column), out var f);
                return SaveValue.FromFloat(f);
            case "double" when storage is "REAL" or "INTEGER":
                return SaveValue.FromDouble(reader.GetDouble(column));
            case "double" when storage == "TEXT" && SaveValueText.IsNonFiniteName(reader.GetString(column)):
                SaveValueText.TryParseDoubleText(reader.GetString(column), out var d);
                return SaveValue.FromDouble(d);
            case "string" when storage == "TEXT":
                return SaveValue.FromString(reader.GetString(column));
            case "bool" when storage == "INTEGER":
                // Any non-zero integer counts as true; ToColumn itself writes only 1 or 0.
                return SaveValue.FromBool(reader.GetInt64(column) != 0);
            case "datetime" when storage == "TEXT":
                return SaveValueText.TryParseDateTime(reader.GetString(column), out var dt)
                    ? SaveValue.FromDateTime(dt)
                    : throw Bad(type, "not an ISO 8601 date-time");
            case "vector3" when storage == "TEXT":
                return SaveValueText.TryParseVector3Json(reader.GetString(column), out var v)
                    ? SaveValue.FromVector3(v)
                    : throw Bad(type, "not an x, y, z object");
            case "record" when storage == "TEXT":
                var json = reader.GetString(column);
                // Checked here because FromRecordJson takes any text, and an export would
                // otherwise fail later on a broken record.
                return IsJson(json) ? SaveValue.FromRecordJson(json) : throw Bad(type, "not JSON");
            default:
                // Takes unknown type names as well as known ones with the wrong storage: an "int"
                // holding 2.5 is reported as stored as REAL.
                throw Bad(type, $"stored as {storage}");
        }
    }

    /// <summary>
    /// Parses the whole text only to learn whether it is valid. Any JSON value passes, not just an
    /// object.
    /// </summary>
    private static bool IsJson(string text)
    {
        try
        {
            using var doc = System.Text.Json.JsonDocument.Parse(text);
            return true;
        }
        catch (System.Text.Json.JsonException)
        {
            return false;
        }
    }

    private static FormatException Bad(string type, string why) => new($"A value of type '{type}' is unreadable: {why}.");
}
