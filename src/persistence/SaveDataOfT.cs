using CoinLine.Platform.Persistence;
using CoinLine.Platform.Scene;

namespace CoinLine.Persistence;

/// <summary>
/// A component that keeps one record under <see cref="dataKey"/> and loads it before its first frame.
/// Save and load both use the save file named after the key, so what it saves it reads back.
/// </summary>
public class SaveData<T> : Component, ISaveData where T : class, new()
{
    public string dataKey = "";

    public T data = new();

    public virtual string DataKey => dataKey;

    protected override void Start() => Load();

    public virtual void Save() => Stores.SaveFiles.SaveRecord(dataKey, data, dataKey);

    public virtual void Load() => data = Stores.SaveFiles.LoadRecord(dataKey, data, dataKey);
}
