using System.Text.Json;
using CoinLine.Platform.Persistence;
using CoinLine.Platform.Scene;

namespace CoinLine.Persistence;

/// <summary>
/// Whole records as JSON text files in the data folder. The path is the folder path followed directly by the
/// file name, so the caller supplies any separator. Failures of the file or the JSON reach the caller.
/// </summary>
public static class JSonSave
{
    public static void Save<T>(string jsonFileName, T purchasedPigment) =>
        File.WriteAllText(PathOf(jsonFileName), JsonSerializer.Serialize(purchasedPigment, RecordJson.Options));

    public static T Read<T>(string jsonFileName, T def)
    {
        var path = PathOf(jsonFileName);
        return File.Exists(path) ? JsonSerializer.Deserialize<T>(File.ReadAllText(path), RecordJson.Options)! : def;
    }

    private static string PathOf(string jsonFileName) => Path.Combine(World.Current.Services.Get<DataFolder>().Path, jsonFileName.TrimStart(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar));
}
