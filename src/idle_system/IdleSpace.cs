using System.Numerics;

namespace CoinLine.IdleSystem;

/// <summary>
/// The idle scenes stand on the physics plane: the ground is x–y (so triggers see the player walk) and height
/// is +z, toward a camera looking down at it.
/// </summary>
public static class IdleSpace
{
    public static readonly Vector3 Up = Vector3.UnitZ;

    /// <summary>A ground point at a height.</summary>
    public static Vector3 At(float x, float y, float height = 0f) => new(x, y, height);
}
