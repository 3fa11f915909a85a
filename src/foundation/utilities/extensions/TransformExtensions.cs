using System.Numerics;
using CoinLine.Platform.Scene;

namespace CoinLine.Foundation.Utilities.Extensions;

/// <summary>Facing and deep child search over transforms; a target may be a point, a transform or an object.</summary>
public static class TransformExtensions
{
    public static void LookAt(this Transform self, SceneObject target) => self.LookAt(target.Transform.Position);

    public static Quaternion GetLookAtRotation(this Transform self, Vector3 target) => Facing(target - self.Position);

    public static Quaternion GetLookAtRotation(this Transform self, Transform target) => GetLookAtRotation(self, target.Position);

    public static Quaternion GetLookAtRotation(this Transform self, SceneObject target) => GetLookAtRotation(self, target.Transform.Position);

    public static void LookAwayFrom(this Transform self, Vector3 target) => self.Rotation = GetLookAwayFromRotation(self, target);

    public static void LookAwayFrom(this Transform self, Transform target) => LookAwayFrom(self, target.Position);

    public static void LookAwayFrom(this Transform self, SceneObject target) => LookAwayFrom(self, target.Transform.Position);

    public static Quaternion GetLookAwayFromRotation(this Transform self, Vector3 target) => Facing(self.Position - target);

    public static Quaternion GetLookAwayFromRotation(this Transform self, Transform target) => GetLookAwayFromRotation(self, target.Position);

    public static Quaternion GetLookAwayFromRotation(this Transform self, SceneObject target) => GetLookAwayFromRotation(self, target.Transform.Position);

    /// <summary>Breadth first over <paramref name="aParent"/> and all its descendants: the first named <paramref name="aName"/>.</summary>
    public static Transform? FindDeepComponentInChildren(this Transform aParent, string aName)
    {
        var queue = new Queue<Transform>();
        queue.Enqueue(aParent);
        while (queue.Count > 0)
        {
            var current = queue.Dequeue();
            if (current.SceneObject.Name == aName)
            {
                return current;
            }

            foreach (var child in current.Children)
            {
                queue.Enqueue(child);
            }
        }

        return null;
    }

    /// <summary>At most one match per direct child: the child itself, else the first match in its subtree.</summary>
    public static List<Transform> FindDeepComponentsInChildren(this Transform parent, string childName)
    {
        var results = new List<Transform>();
        foreach (var child in parent.Children)
        {
            var found = FindDeepComponentInChildren(child, childName);
            if (found is not null)
            {
                results.Add(found);
            }
        }

        return results;
    }

    public static List<Transform> GetChildren(this Transform parent) => [.. parent.Children];

    /// <summary>A zero direction has no facing; it gives the identity, as a look rotation of nothing does.</summary>
    private static Quaternion Facing(Vector3 direction) =>
        direction.LengthSquared() < 1e-12f ? Quaternion.Identity : Transform.LookRotation(direction, Vector3.UnitY);
}
