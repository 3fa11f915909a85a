namespace CoinLine.IdleSystem.Buildings;

/// <summary>A storage's count, currency and kind (whose capacity it takes).</summary>
public sealed class StorageData
{
    public int resourceCount;

    public Currency? currency;

    public Storage? storage;

    public int Capacity => storage?.maxStackAmount ?? 0;
}

/// <summary>A storage's data as saved: the count and the stable ids of its currency and kind.</summary>
public sealed class StorageDataRecord
{
    public int resourceCount { get; set; }

    public string currency { get; set; } = "";

    public string storage { get; set; } = "";
}
