using CoinLine.Platform.Scene;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace CoinLine.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<Rigidbody> _preparedBodies = [];
    private readonly List<Collider> _preparedColliders = [];

    /// <summary>
    /// Makes ahead of time, outside the solver's world, the bodies, shapes and fixtures of the rigid bodies and
    /// colliders under <paramref name="root"/> (active or not) that have none yet. They join the world only when
    /// the objects first do, in the same order and state as if made then, so the simulation is unchanged; only
    /// the allocation moves to loading. A shape prepared at a scale or size other than the one first needed is
    /// refitted in place (the same shape to rounding) or, where it cannot be, rebuilt.
    /// </summary>
    public void Prepare(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        _preparedBodies.Clear();
        _preparedColliders.Clear();
        root.GetComponentsInChildren(_preparedBodies, includeInactive: true);
        root.GetComponentsInChildren(_preparedColliders, includeInactive: true);
        foreach (var rb in _preparedBodies)
        {
            if (rb.Body is null)
            {
                rb.PreparedBody ??= new Body();
            }
        }

        foreach (var c in _preparedColliders)
        {
            if (c.Fixture is not null || c.PreparedFixture is not null)
            {
                continue;
            }

            // A collider beside a rigid body rides on it; one below it stands on its own body while that body is off.
            if (c.OwnBody is null && c.SceneObject.GetComponent<Rigidbody>() is null)
            {
                c.PreparedBody ??= new Body();
            }

            var s = c.Transform.LossyScale;
            var scale = new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
            c.PreparedScale = scale;
            c.PreparedVersion = c.ShapeVersion;
            c.PreparedFixture = new Fixture(c.BuildShape(scale, Vector2.Zero, 0f));
        }

        _preparedBodies.Clear();
        _preparedColliders.Clear();
    }

    // As the solver's own factory does it, on a body made now or ahead of time.
    private Body CreateBody(Body? prepared, Vector2 position, float angle, BodyType type)
    {
        var body = prepared ?? new Body();
        body.Position = ToAether(position);
        body.Rotation = angle;
        body.BodyType = type;
        _aether.Add(body);
        return body;
    }

    private static Fixture CreateFixture(Collider c, Body host, Vector2 scale, Vector2 offset, float angle)
    {
        var fixture = c.PreparedFixture;
        c.PreparedFixture = null;
        // A size or centre set after the fixture was prepared counts as much as a new scale.
        var asPrepared = offset == Vector2.Zero && angle == 0f && scale == c.PreparedScale && c.PreparedVersion == c.ShapeVersion;
        if (fixture is not null && !asPrepared)
        {
            if (c.TryReshape(fixture.Shape, scale, offset, angle))
            {
                // Refitting moves the outline only; the area, centroid and inertia follow it here.
                fixture.Shape.Density = fixture.Shape.Density;
            }
            else
            {
                fixture = null;
            }
        }

        fixture ??= new Fixture(c.BuildShape(scale, offset, angle));

        host.Add(fixture);
        return fixture;
    }
}
