using System.Globalization;
using CoinLine.Platform.Scene;

namespace CoinLine.Persistence;

/// <summary>
/// Keyed numbers in the preference store: a float or double under id + "price", an int under id + "unit", and list
/// entries under list name + element + factor + "unit" with no separators. Every setter flushes.
/// </summary>
public sealed class SaveSystem
{
    private const string PriceSuffix = "price";
    private const string UnitSuffix = "unit";

    // The balance is written on every coin that lands: composed keys are kept so that a write allocates nothing.
    private readonly Dictionary<string, string> _priceKeys = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _unitKeys = new(StringComparer.Ordinal);

    public static SaveSystem Instance => World.Current.ClassState<SaveSystem>();

    public static string ListKey(int element, string listName, int listfactor) =>
        listName + element.ToString(CultureInfo.InvariantCulture) + listfactor.ToString(CultureInfo.InvariantCulture) + UnitSuffix;

    public float GetFloatDegree(string id) => Stores.Preferences.GetFloat(Key(_priceKeys, id, PriceSuffix), 0f);

    public void SetFloatDegree(string id, float value)
    {
        var preferences = Stores.Preferences;
        preferences.SetFloat(Key(_priceKeys, id, PriceSuffix), value);
        preferences.Flush();
    }

    /// <summary>A double under id + "price"; a float stored there by an older save widens.</summary>
    public double GetDoubleDegree(string id) => Stores.Preferences.GetDouble(Key(_priceKeys, id, PriceSuffix), 0d);

    public void SetDoubleDegree(string id, double value)
    {
        var preferences = Stores.Preferences;
        preferences.SetDouble(Key(_priceKeys, id, PriceSuffix), value);
        preferences.Flush();
    }

    public int GetUnitDegree(string id) => Stores.Preferences.GetInt(Key(_unitKeys, id, UnitSuffix), 0);

    public void SetUnitDegree(string id, int value)
    {
        var preferences = Stores.Preferences;
        preferences.SetInt(Key(_unitKeys, id, UnitSuffix), value);
        preferences.Flush();
    }

    public int GetListUnitDegree(int element, string listName, int listfactor) =>
        Stores.Preferences.GetInt(ListKey(element, listName, listfactor), 0);

    public void SetListUnitDegree(int element, string listName, int value, int listfactor)
    {
        var preferences = Stores.Preferences;
        preferences.SetInt(ListKey(element, listName, listfactor), value);
        preferences.Flush();
    }

    private static string Key(Dictionary<string, string> cache, string id, string suffix)
    {
        if (!cache.TryGetValue(id, out var key))
        {
            key = id + suffix;
            cache[id] = key;
        }

        return key;
    }
}
