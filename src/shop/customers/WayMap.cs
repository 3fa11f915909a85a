using CoinLine.Platform.Scene;

namespace CoinLine.Shop;

/// <summary>One place of the customer queue: where its customer waits, which way it turns to leave, and where it walks off to.</summary>
public sealed class WayMap
{
    public Transform waitingPoint = null!;
    public Transform initiationRotate = null!;
    public Transform exitPoint = null!;
}
