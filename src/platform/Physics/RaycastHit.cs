using System.Numerics;

namespace CoinLine.Platform.Physics;

/// <summary>Where a ray met a collider's volume: the point, the outward surface normal and the distance along the ray.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The rigid body of the hit collider, if any.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public Scene.Transform Transform => Collider.Transform;
}
