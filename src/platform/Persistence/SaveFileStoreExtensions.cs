/*
 * Lets callers save and load plain C# values through a store that knows only SaveValue. Each save
 * wraps its argument with the matching From method and passes it to Save; each load calls TryLoad
 * and tests the kind before unwrapping, because the As properties throw on a wrong kind. A load
 * gives the same default for a missing key and for an unfit value, so a caller cannot tell the two
 * apart.
 */
using System.Numerics;
using System.Text.Json;

namespace CoinLine.Platform.Persistence;

/// <summary>
/// Typed saves and loads over <see cref="ISaveFileStore"/>. A load of a missing key, or of a value that cannot
/// be read as the asked type, returns the default; an int reads as a float, and a stored 3-vector as a record
/// of its x, y and z.
/// </summary>
public static class SaveFileStoreExtensions
{
    public static void SaveInt(this ISaveFileStore store, string key, int value, string file = ISaveFileStore.DefaultFile) =>
        store.Save(file, key, SaveValue.FromInt(value));

    public static void SaveFloat(this ISaveFileStore store, string key, float value, string file = ISaveFileStore.DefaultFile) =>
        store.Save(file, key, SaveValue.FromFloat(value));

    public static void SaveBool(this ISaveFileStore store, string key, bool value, string file = ISaveFileStore.DefaultFile) =>
        store.Save(file, key, SaveValue.FromBool(value));

    public static void SaveDateTime(this ISaveFileStore store, string key, DateTime value, string file = ISaveFileStore.DefaultFile) =>
        store.Save(file, key, SaveValue.FromDateTime(value));

    public static void SaveVector3(this ISaveFileStore store, string key, Vector3 value, string file = ISaveFileStore.DefaultFile) =>
        store.Save(file, key, SaveValue.FromVector3(value));

    /// <summary>
    /// The record becomes JSON text during the call, so later changes to the object do not reach
    /// the stored value, and a failure to serialize comes before the store is touched.
    /// </summary>
    public static void SaveRecord<T>(this ISaveFileStore store, string key, T record, string file = ISaveFileStore.DefaultFile) =>
        store.Save(file, key, SaveValue.FromRecordJson(RecordJson.Serialize(record)));

    /// <summary>
    /// Only an int will do: a stored float of 3 gives the default and is not rounded.
    /// </summary>
    public static int LoadInt(this ISaveFileStore store, string key, int defaultValue = 0, string file = ISaveFileStore.DefaultFile) =>
        store.TryLoad(file, key, out var v) && v.Kind == SaveValueKind.Int ? v.AsInt : defaultValue;

    public static float LoadFloat(this ISaveFileStore store, string key, float defaultValue = 0f, string file = ISaveFileStore.DefaultFile)
    {
        if (!store.TryLoad(file, key, out var v))
        {
            return defaultValue;
        }

        // An int is accepted because a whole number written without a fraction in an export is
        // read as an int. Large ints lose precision: 16777217 loads as 16777216.
        return v.Kind switch
        {
            SaveValueKind.Float => v.AsFloat,
            SaveValueKind.Int => v.AsInt,
            _ => defaultValue,
        };
    }

    public static bool LoadBool(this ISaveFileStore store, string key, bool defaultValue = false, string file = ISaveFileStore.DefaultFile) =>
        store.TryLoad(file, key, out var v) && v.Kind == SaveValueKind.Bool ? v.AsBool : defaultValue;

    public static DateTime LoadDateTime(this ISaveFileStore store, string key, DateTime defaultValue, string file = ISaveFileStore.DefaultFile) =>
        store.TryLoad(file, key, out var v) && v.Kind == SaveValueKind.DateTime ? v.AsDateTime : defaultValue;

    public static Vector3 LoadVector3(this ISaveFileStore store, string key, Vector3 defaultValue = default, string file = ISaveFileStore.DefaultFile) =>
        store.TryLoad(file, key, out var v) && v.Kind == SaveValueKind.Vector3 ? v.AsVector3 : defaultValue;

    /// <summary>
    /// Gets JSON text from the stored value, then deserializes it; every step that yields nothing
    /// usable ends in the default.
    /// </summary>
    public static T LoadRecord<T>(this ISaveFileStore store, string key, T defaultValue, string file = ISaveFileStore.DefaultFile)
    {
        if (!store.TryLoad(file, key, out var v))
        {
            return defaultValue;
        }

        // An imported record holding just the numbers x, y and z is stored as a vector, so it is
        // turned back into JSON here.
        var json = v.Kind switch
        {
            SaveValueKind.Record => v.AsRecordJson,
            SaveValueKind.Vector3 => SaveValueText.Vector3ToJson(v.AsVector3),
            _ => null,
        };
        if (json is null)
        {
            return defaultValue;
        }

        try
        {
            var record = RecordJson.Deserialize<T>(json);
            // The JSON text null deserializes to null for a reference type, and the default takes
            // its place.
            return record is null ? defaultValue : record;
        }
        catch (JsonException)
        {
            return defaultValue;
        }
        catch (NotSupportedException)
        {
            // Covers a type the serializer cannot handle. Exceptions other than these two reach
            // the caller.
            return defaultValue;
        }
    }
}
