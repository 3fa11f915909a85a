/*
 * Turns a SaveSnapshot into indented JSON text and back again, keeping no state between calls.
 * Write walks both dictionaries in sorted order and hands each value to WriteValue. Read parses
 * the text, and ReadRoot gives the two sections to ReadPreferences and ReadSaveFiles, which fill
 * one new snapshot. A preference carries its type name beside its value, but a save-file value
 * gets its kind back from its JSON form alone, so the forms chosen in WriteValue and the tests in
 * ReadSaveValue must change together. Bad input ends in a SaveStoreException built by Invalid, so
 * a caller gets a full snapshot or none.
 */
using System.Text;
using System.Text.Json;

namespace CoinLine.Platform.Persistence;

/// <summary>
/// The whole save as one JSON object:
/// {"preferences": {KEY: {"type": "int"|"float"|"double"|"string", "value": V}}, "saveFiles": {FILE: {KEY: VALUE}}}.
/// Save-file values are typed by their JSON form: an integer literal is an int, any other number a float, a
/// boolean a bool, a string an ISO 8601 date-time, an object of exactly x, y and z numbers a 3-vector, and any
/// other object or array a record. Floats are always written with a fraction so that they read back as floats.
/// </summary>
public static class SaveExportFormat
{
    /// <summary>
    /// Keys are sorted, so equal contents give the same text whatever order the dictionaries were
    /// filled in. The kinds are not checked here: a preference must be an int, float, double or
    /// string, or ReadPreference will refuse the result.
    /// </summary>
    public static string Write(SaveSnapshot snapshot)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        var buffer = new MemoryStream();
        // Disposing the writer flushes what it still holds into the stream, so the buffer may be
        // read only after this block.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteStartObject("preferences");
            foreach (var key in Sorted(snapshot.Preferences.Keys))
            {
                var value = snapshot.Preferences[key];
                json.WriteStartObject(key);
                json.WriteString("type", SaveValueSql.TypeName(value.Kind));
                json.WritePropertyName("value");
                WriteValue(json, value);
                json.WriteEndObject();
            }

            json.WriteEndObject();
            json.WriteStartObject("saveFiles");
            foreach (var file in Sorted(snapshot.SaveFiles.Keys))
            {
                var values = snapshot.SaveFiles[file];
                json.WriteStartObject(file);
                foreach (var key in Sorted(values.Keys))
                {
                    json.WritePropertyName(key);
                    WriteValue(json, values[key]);
                }

                json.WriteEndObject();
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }

    /// <summary>Reads an export; throws <see cref="SaveStoreException"/> naming the first problem.</summary>
    public static SaveSnapshot Read(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        JsonDocument document;
        try
        {
            // The parser keeps repeated names instead of refusing them, which is why each reader
            // below tests for duplicates itself.
            document = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = false });
        }
        catch (JsonException e)
        {
            throw Invalid($"it is not JSON ({e.Message})");
        }

        // Elements can be used only until the document is disposed, so everything must be copied
        // into SaveValues before this block ends.
        using (document)
        {
            try
            {
                return ReadRoot(document.RootElement);
            }
            catch (InvalidOperationException e)
            {
                // A string or name with an escaped lone surrogate parses as JSON but is no text.
                throw Invalid($"it holds a string that is not valid Unicode ({e.Message})");
            }
        }
    }

    private static SaveSnapshot ReadRoot(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw Invalid("the top level is not an object");
        }

        var snapshot = new SaveSnapshot();
        // Repeated and unknown names are refused in the loop, so a count of 2 after it proves that
        // both sections were there. An export with only "preferences" stops at 1 and is refused,
        // while two empty objects give an empty snapshot.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var member in root.EnumerateObject())
        {
            if (!seen.Add(member.Name))
            {
                throw Invalid($"\"{member.Name}\" appears twice");
            }

            switch (member.Name)
            {
                case "preferences":
                    ReadPreferences(member.Value, snapshot);
                    break;
                case "saveFiles":
                    ReadSaveFiles(member.Value, snapshot);
                    break;
                default:
                    throw Invalid($"unknown member \"{member.Name}\" at the top level");
            }
        }

        if (seen.Count != 2)
        {
            throw Invalid("it needs both \"preferences\" and \"saveFiles\"");
        }

        return snapshot;
    }

    /// <summary>
    /// Works in two steps, because "type" and "value" may come in either order: it collects both
    /// fields, then lets ReadPreference judge them together.
    /// </summary>
    private static void ReadPreferences(JsonElement element, SaveSnapshot snapshot)
    {
        RequireObject(element, "\"preferences\"");
        foreach (var entry in element.EnumerateObject())
        {
            var where = $"preference \"{entry.Name}\"";
            if (snapshot.Preferences.ContainsKey(entry.Name))
            {
                throw Invalid($"{where} appears twice");
            }

            RequireObject(entry.Value, where);
            string? type = null;
            // A JSON null still fills this variable, as an element of kind Null. So "value": null
            // counts as present and is turned down later, for an int as "not a valid int".
            JsonElement? value = null;
            foreach (var field in entry.Value.EnumerateObject())
            {
                switch (field.Name)
                {
                    // A second "type", or one that is not a string, fails this guard and falls to
                    // the default case, which reports it.
                    case "type" when type is null && field.Value.ValueKind == JsonValueKind.String:
                        type = field.Value.GetString();
                        break;
                    case "value" when value is null:
                        value = field.Value;
                        break;
                    default:
                        throw Invalid($"{where} has an unexpected or repeated \"{field.Name}\"");
                }
            }

            if (type is null || value is null)
            {
                throw Invalid($"{where} needs a \"type\" and a \"value\"");
            }

            snapshot.Preferences[entry.Name] = ReadPreference(type, value.Value, where);
        }
    }

    /// <summary>
    /// The guarded cases take the good values. A known type whose value failed its guard reaches
    /// the shared case below them, so "int" with 2.5 or 2147483648 is "not a valid int", and only a
    /// foreign name is called unknown.
    /// </summary>
    private static SaveValue ReadPreference(string type, JsonElement value, string where)
    {
        switch (type)
        {
            // The kind is tested first because TryGetInt32 throws InvalidOperationException on
            // anything but a number, and Read would report that as bad Unicode.
            case "int" when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i):
                return SaveValue.FromInt(i);
            case "float" when SaveValueText.TryReadFloat(value, out var f):
                return SaveValue.FromFloat(f);
            case "double" when SaveValueText.TryReadDouble(value, out var d):
                return SaveValue.FromDouble(d);
            case "string" when value.ValueKind == JsonValueKind.String:
                return SaveValue.FromString(value.GetString()!);
            case "int" or "float" or "double" or "string":
                throw Invalid($"{where} is not a valid {type}");
            default:
                throw Invalid($"{where} has the unknown type \"{type}\" (int, float, double or string)");
        }
    }

    private static void ReadSaveFiles(JsonElement element, SaveSnapshot snapshot)
    {
        RequireObject(element, "\"saveFiles\"");
        foreach (var file in element.EnumerateObject())
        {
            if (snapshot.SaveFiles.ContainsKey(file.Name))
            {
                throw Invalid($"save file \"{file.Name}\" appears twice");
            }

            RequireObject(file.Value, $"save file \"{file.Name}\"");
            var values = new Dictionary<string, SaveValue>(StringComparer.Ordinal);
            // Attached before it is filled, so a save file with no keys survives as an empty
            // entry. If a later value is refused, the half-filled snapshot is dropped with the
            // exception.
            snapshot.SaveFiles[file.Name] = values;
            foreach (var entry in file.Value.EnumerateObject())
            {
                var where = $"\"{entry.Name}\" in save file \"{file.Name}\"";
                if (values.ContainsKey(entry.Name))
                {
                    throw Invalid($"{where} appears twice");
                }

                values[entry.Name] = ReadSaveValue(entry.Value, where);
            }
        }
    }

    /// <summary>
    /// Picks the kind from the JSON form, trying the narrower reading first wherever two kinds
    /// share a form.
    /// </summary>
    private static SaveValue ReadSaveValue(JsonElement value, string where)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.Number:
                var raw = value.GetRawText();
                // The raw text decides between int and float, since the parsed value cannot: 3 is
                // an int, 3.0 and 3e0 are floats. An integer beyond the int range, such as
                // 2147483648, is refused and does not become a float.
                if (raw.AsSpan().IndexOfAny('.', 'e', 'E') < 0)
                {
                    return value.TryGetInt32(out var i) ? SaveValue.FromInt(i) : throw Invalid($"{where} is an integer out of range");
                }

                return SaveValueText.TryReadFloat(value, out var f) ? SaveValue.FromFloat(f) : throw Invalid($"{where} is a number out of range");
            case JsonValueKind.True:
            case JsonValueKind.False:
                return SaveValue.FromBool(value.GetBoolean());
            case JsonValueKind.String:
                var text = value.GetString()!;
                // JSON has no literal for a non-finite number, so such a float travels as a string
                // holding its name. It must be tried before the date-time, which would refuse it.
                if (SaveValueText.IsNonFiniteName(text) && SaveValueText.TryParseFloatText(text, out var special))
                {
                    return SaveValue.FromFloat(special);
                }

                return SaveValueText.TryParseDateTime(text, out var dt)
                    ? SaveValue.FromDateTime(dt)
                    : throw Invalid($"{where} is a string but not an ISO 8601 date-time");
            // Must stand before the plain object case. A record made of just the numbers x, y and
            // z also comes back as a vector here, and LoadRecord accepts a vector for that case.
            case JsonValueKind.Object when SaveValueText.TryReadVector3(value, out var v):
                return SaveValue.FromVector3(v);
            case JsonValueKind.Object:
            case JsonValueKind.Array:
                // Serializing again drops the indentation of the export and gives a string that
                // outlives the document.
                return SaveValue.FromRecordJson(JsonSerializer.Serialize(value));
            default:
                throw Invalid($"{where} is null");
        }
    }

    /// <summary>
    /// The counterpart of ReadPreference and ReadSaveValue: each form written here must be one they
    /// read back as the same kind.
    /// </summary>
    private static void WriteValue(Utf8JsonWriter json, SaveValue value)
    {
        switch (value.Kind)
        {
            case SaveValueKind.Int:
                json.WriteNumberValue(value.AsInt);
                break;
            case SaveValueKind.Float:
                // Written raw because WriteNumberValue would print 3f as 3, which ReadSaveValue
                // takes for an int.
                json.WriteRawValue(SaveValueText.FloatToJson(value.AsFloat));
                break;
            case SaveValueKind.Double:
                json.WriteRawValue(SaveValueText.DoubleToJson(value.AsDouble));
                break;
            case SaveValueKind.String:
                json.WriteStringValue(value.AsString);
                break;
            case SaveValueKind.Bool:
                json.WriteBooleanValue(value.AsBool);
                break;
            case SaveValueKind.DateTime:
                json.WriteStringValue(SaveValueText.DateTimeToText(value.AsDateTime));
                break;
            case SaveValueKind.Vector3:
                json.WriteRawValue(SaveValueText.Vector3ToJson(value.AsVector3));
                break;
            default:
                // WriteRawValue checks that the text is one valid JSON value and throws if not.
                // SaveValue.FromRecordJson makes no such check, so malformed record text fails the
                // export here.
                json.WriteRawValue(value.AsRecordJson);
                break;
        }
    }

    /// <summary>
    /// Ordinal order compares character codes, so it does not vary with the machine's culture: "B"
    /// comes before "a".
    /// </summary>
    private static List<string> Sorted(IEnumerable<string> keys)
    {
        var list = new List<string>(keys);
        list.Sort(StringComparer.Ordinal);
        return list;
    }

    /// <summary>
    /// Must run before EnumerateObject, which throws InvalidOperationException on anything but an
    /// object; Read would then blame bad Unicode.
    /// </summary>
    private static void RequireObject(JsonElement element, string what)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw Invalid($"{what} is not an object");
        }
    }

    /// <summary>
    /// Returns the exception so that callers can throw it inside an expression. The reason is set
    /// in mid-sentence, so it needs no capital or full stop. The closing promise holds because
    /// reading fills only a new snapshot; a caller must finish Read before it alters the save.
    /// </summary>
    private static SaveStoreException Invalid(string why) =>
        new(SaveStoreError.InvalidInput, "The file is not a valid save export: " + why + ". Nothing was changed.");
}
