namespace CoinLine.Persistence;

/// <summary>Something that saves and loads itself under its own key.</summary>
public interface ISaveData
{
    string DataKey { get; }

    void Save();

    void Load();
}
