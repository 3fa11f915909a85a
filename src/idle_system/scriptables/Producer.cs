using CoinLine.Platform.Scene;

namespace CoinLine.IdleSystem;

/// <summary>A building kind: what it costs, what it makes per cycle, where it stores it and how long a cycle takes.</summary>
public sealed class Producer : UnlockableItem
{
    public CurrencyTuple cost;

    public CurrencyTuple yield;

    public Storage? storage;

    /// <summary>Seconds per cycle.</summary>
    public float perTime = 1f;

    /// <summary>The object placed when the producer is built on a place slot.</summary>
    public Template? buildingTemplate;
}
