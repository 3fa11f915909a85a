using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Physics;

/// <summary>A collision or trigger volume in the board's x–y plane.</summary>
public abstract class Collider : Component
{
    /// <summary>Triggers report overlaps and never push bodies.</summary>
    public bool IsTrigger { get; set; }
}
