namespace CoinLine.IdleSystem.Objects;

public enum PlaceSlotState
{
    Invisible = 0,
    Unlocked = 1,
    Producing = 2,
}

/// <summary>A place slot's state, what has been paid and the producer it builds.</summary>
public sealed class PlaceSlotData
{
    public PlaceSlotState state;

    public float paidAmount;

    public Producer? producer;

    public float RemainingAmount => (producer?.cost.amount ?? 0f) - paidAmount;
}

/// <summary>A place slot's data as saved, with the producer's stable id.</summary>
public sealed class PlaceSlotRecord
{
    public PlaceSlotState state { get; set; }

    public float paidAmount { get; set; }

    public string producer { get; set; } = "";
}
