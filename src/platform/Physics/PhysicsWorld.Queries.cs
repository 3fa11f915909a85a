using System.Numerics;
using CoinLine.Platform.Core;
using CoinLine.Platform.Rendering;

namespace CoinLine.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// The nearest collider volume the ray meets within <paramref name="maxDistance"/> on the layers of
    /// <paramref name="layerMask"/>. Boxes are oriented boxes Size.z deep; circles are cylinders along the
    /// object's z axis. A volume that contains the ray's origin is not hit. Triggers count unless
    /// <paramref name="queryTriggers"/> is false.
    /// </summary>
    public bool Raycast(Ray ray, float maxDistance, int layerMask, out RaycastHit hit, bool queryTriggers = true)
    {
        hit = default;
        var found = false;
        var best = maxDistance;
        var direction = ray.Direction;
        var length = direction.Length();
        if (length < 1e-12f)
        {
            return false;
        }

        direction /= length;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (Intersect(c, ray.Origin, direction, layerMask, queryTriggers, out var distance, out var normal) && distance <= best)
            {
                best = distance;
                hit = new RaycastHit(c, ray.Origin + direction * distance, normal, distance);
                found = true;
            }
        }

        return found;
    }

    /// <inheritdoc cref="Raycast(Ray, float, int, out RaycastHit, bool)"/>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit, bool queryTriggers = true) =>
        Raycast(new Ray(origin, direction), maxDistance, layerMask, out hit, queryTriggers);

    /// <summary>Every collider volume the ray meets, nearest first, appended to <paramref name="results"/> after clearing it; returns the count.</summary>
    public int RaycastAll(Ray ray, float maxDistance, int layerMask, List<RaycastHit> results, bool queryTriggers = true)
    {
        results.Clear();
        var direction = ray.Direction;
        var length = direction.Length();
        if (length < 1e-12f)
        {
            return 0;
        }

        direction /= length;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!Intersect(c, ray.Origin, direction, layerMask, queryTriggers, out var distance, out var normal) || distance > maxDistance)
            {
                continue;
            }

            var entry = new RaycastHit(c, ray.Origin + direction * distance, normal, distance);
            var at = results.Count;
            while (at > 0 && results[at - 1].Distance > distance)
            {
                at--;
            }

            results.Insert(at, entry);
        }

        return results.Count;
    }

    /// <summary>The first collider volume on the segment from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public bool Linecast(Vector3 from, Vector3 to, int layerMask, out RaycastHit hit, bool queryTriggers = true)
    {
        var delta = to - from;
        var length = delta.Length();
        if (length < 1e-12f)
        {
            hit = default;
            return false;
        }

        return Raycast(new Ray(from, delta / length), length, layerMask, out hit, queryTriggers);
    }

    /// <summary>Casts the ray from <paramref name="camera"/> through a virtual screen point (pixels, y down).</summary>
    public bool RaycastFromScreen(Camera camera, Vector2 screenPoint, float maxDistance, int layerMask, out RaycastHit hit, bool queryTriggers = true) =>
        Raycast(camera.ScreenPointToRay(screenPoint), maxDistance, layerMask, out hit, queryTriggers);

    private static bool Intersect(Collider c, Vector3 origin, Vector3 direction, int layerMask, bool queryTriggers, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        if ((!queryTriggers && c.IsTrigger) || !LayerMask.Contains(layerMask, c.SceneObject.Layer))
        {
            return false;
        }

        var frame = VolumeFrame.Of(c);
        var inverse = Quaternion.Conjugate(frame.Rotation);
        var localOrigin = Vector3.Transform(origin - frame.Position, inverse);
        var localDirection = Vector3.Transform(direction, inverse);
        if (!c.IntersectLocal(localOrigin, localDirection, frame.Scale, out distance, out var localNormal))
        {
            return false;
        }

        normal = Vector3.Transform(localNormal, frame.Rotation);
        return true;
    }
}
