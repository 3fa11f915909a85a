namespace CoinLine.Platform.Physics;

/// <summary>Two colliders' ids, lower first, as a hash key that does not box.</summary>
internal readonly struct PairKey : IEquatable<PairKey>
{
    private readonly int _low;
    private readonly int _high;

    private PairKey(int low, int high)
    {
        _low = low;
        _high = high;
    }

    public static PairKey Of(int a, int b) => a < b ? new PairKey(a, b) : new PairKey(b, a);

    public bool Equals(PairKey other) => _low == other._low && _high == other._high;

    public override bool Equals(object? obj) => obj is PairKey other && Equals(other);

    public override int GetHashCode() => unchecked(_low * 397 ^ _high);
}

/// <summary>An overlapping trigger pair found in a step; sorted in collider order.</summary>
internal struct TriggerPair
{
    public PairKey Key;
    public Collider A;
    public Collider B;
    public bool Dropped;

    /// <summary>The colliders' places in the registry, A's above B's, taken when the pair is listed for sorting.</summary>
    public long Order;

    public static TriggerPair Of(PairKey key, Collider a, Collider b) =>
        new() { Key = key, A = a, B = b, Order = OrderOf(a, b) };

    public static long OrderOf(Collider a, Collider b) => ((long)a.Index << 32) | (uint)b.Index;
}
