using System.Numerics;
using CoinLine.Platform.Persistence;
using CoinLine.Platform.Scene;

namespace CoinLine.Persistence;

/// <summary>The play save: camera offsets, dates and shop coin counts in the default save file.</summary>
public sealed class SaveData
{
    // Enum names are cached: the shop writes a count whenever coins arrive or are paid.
    private static readonly string[] CurrencyKeys = Enum.GetNames<CurrencyType>();

    public static SaveData Instance => World.Current.ClassState<SaveData>();

    public void SetCameraOffset(string cameraID, Vector3 offset) => Stores.SaveFiles.SaveVector3(cameraID, offset);

    public Vector3 GetCameraOffset(string cameraID) => GetCameraOffset(cameraID, Vector3.Zero);

    /// <summary>The offset saved for the camera, or <paramref name="defaultOffset"/> when none was.</summary>
    public Vector3 GetCameraOffset(string cameraID, Vector3 defaultOffset) => Stores.SaveFiles.LoadVector3(cameraID, defaultOffset);

    public void SetDate(string dateTimeKey, DateTime dateTime) => Stores.SaveFiles.SaveDateTime(dateTimeKey, dateTime);

    public DateTime GetDate(string dateTimeKey, DateTime dateTime) => Stores.SaveFiles.LoadDateTime(dateTimeKey, dateTime);

    public void SetCurrencyCount(CurrencyType currencyType, int amount) => Stores.SaveFiles.SaveInt(KeyOf(currencyType), amount);

    public int GetCurrencyCount(CurrencyType currencyType, int amount) => Stores.SaveFiles.LoadInt(KeyOf(currencyType), amount);

    private static string KeyOf(CurrencyType currencyType) =>
        (uint)currencyType < (uint)CurrencyKeys.Length ? CurrencyKeys[(int)currencyType] : currencyType.ToString();
}
