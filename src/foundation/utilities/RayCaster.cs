/*
 * Turns separate physics casts into enter, stay and exit callbacks. CastRay and CastLine store
 * their hit and pass its collider, or null on a miss, to ProcessCollision, which compares it with
 * the one remembered from the cast before. Both casts share that memory, so mixing them on one
 * component compares a ray's result with a line's. Nothing runs by itself: callbacks come only
 * from these calls.
 */
using System.Numerics;
using CoinLine.Platform.Core;
using CoinLine.Platform.Physics;
using CoinLine.Platform.Scene;

namespace CoinLine.Foundation.Utilities;

/// <summary>
/// Casts a ray or a line when its owner asks and reports which collider the cast enters, stays on and
/// leaves, comparing each hit with the previous cast's.
/// </summary>
public class RayCaster : Component
{
    public enum Direction
    {
        Forward = 0,
        Backward = 1,
        Up = 2,
        Down = 3,
    }

    public Direction direction;
    public Transform? startTransform;
    public Transform? endTransform;
    public Vector3 offset;
    public float rayLength = 1f;
    public int layerMask = ~0;
    public Action<Collider>? onRayEnter;
    public Action<Collider>? onRayStay;
    public Action<Collider>? onRayExit;

    private Collider? _previousCollider;
    private RaycastHit _hit;
    private Vector3 _direction;
    private Vector3 _origin;

    /// <summary>The collider hit by the last cast, if any.</summary>
    public Collider? PreviousCollider => _previousCollider;

    /// <summary>
    /// Overwritten by each cast, including a miss, so read it only after a cast that returned true.
    /// </summary>
    public RaycastHit LastHit => _hit;

    public Vector3 GetNormalizedDirection()
    {
        var start = StartTransform;
        return direction switch
        {
            Direction.Forward => start.Forward,
            Direction.Backward => -start.Forward,
            Direction.Up => start.Up,
            _ => -start.Up,
        };
    }

    public bool CastRay()
    {
        _direction = GetNormalizedDirection();
        // The offset is added without the transform's rotation, so it does not turn with the
        // object.
        _origin = StartTransform.Position + offset;
        var hit = World.Physics.Raycast(new Ray(_origin, _direction), rayLength, layerMask, out _hit);
        ProcessCollision(hit ? _hit.Collider : null);
        return hit;
    }

    public bool CastLine()
    {
        var start = StartTransform;
        // Without an end transform the line runs from the start point to itself.
        var end = endTransform ?? start;
        var hit = World.Physics.Linecast(start.Position, end.Position, layerMask, out _hit);
        ProcessCollision(hit ? _hit.Collider : null);
        return hit;
    }

    public void ProcessCollision(Collider? current)
    {
        if (current is not null)
        {
            if (ReferenceEquals(current, _previousCollider))
            {
                DoEvent(onRayStay, current);
            }
            else
            {
                // Moving straight from A to B raises exit for A before enter for B, within one
                // call.
                if (_previousCollider is not null)
                {
                    DoEvent(onRayExit, _previousCollider);
                }

                DoEvent(onRayEnter, current);
            }
        }
        else if (_previousCollider is not null)
        {
            DoEvent(onRayExit, _previousCollider);
        }

        // Stored after the callbacks, so a handler still sees the earlier collider in
        // PreviousCollider.
        _previousCollider = current;
    }

    public void DoEvent(Action<Collider>? evt, Collider collider) => evt?.Invoke(collider);

    /// <summary>Adds a named layer to a mask; an unknown name (index −1) sets bit 31.</summary>
    public static int GetLayerMask(string layerName, int existingMask)
    {
        var layer = World.Current.Physics.Layers.NameToLayer(layerName);
        return existingMask | (1 << (layer % 32));
    }

    private Transform StartTransform => startTransform ?? Transform;
}
