using CoinLine.Platform.Core;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace CoinLine.Platform.Physics;

public sealed partial class PhysicsWorld
{
    // Far outside any scene, so the rehearsal shapes meet nothing of it.
    private const float RehearsalOrigin = -1.0e5f;
    private const float HeapRadius = 0.11f;

    // Wider than a shape's broad-phase box (its shape plus a fixed margin), so that the inert shapes do not overlap.
    private const float HeapSpacing = 0.5f;

    // A coin's size, each touching its eight neighbours.
    private const float PileRadius = 0.11f;
    private const float PileSpacing = 0.15f;

    // Just past the margin of the broad-phase boxes, so the broad phase lists every body as moved. Further would
    // stretch each moved box across the pile: a unit paired every body with fifty others and cost the step a
    // hundred milliseconds.
    private const float PileTravel = 0.12f;

    private const int DefaultRehearsalHeap = 300;

    private int _rehearsedBodies;
    private int _rehearsedHeap;

    /// <summary>
    /// Steps the solver once over a pile of <paramref name="bodies"/> temporary circles far from the scene, each
    /// touching its eight neighbours and all leaving their broad-phase boxes together, as when a full board's coins
    /// all fall at once, beside <paramref name="heap"/> shapes that collide with nothing; then removes them all. The
    /// contact pool, pair and move buffers, broad-phase nodes, the solver's list of bodies and its island and
    /// constraint arrays keep the size that needed, so such a scene never grows them in play. Call it while
    /// loading, outside a physics step; a rehearsal no larger than one already run does nothing, so a loading
    /// screen can run it ahead of the scene that asks for it.
    /// </summary>
    public void Rehearse(int bodies, int heap = DefaultRehearsalHeap)
    {
        if (_stepping)
        {
            throw new InvalidOperationException("The solver cannot be rehearsed from inside a physics step.");
        }

        if (bodies <= 0 || (bodies <= _rehearsedBodies && heap <= _rehearsedHeap))
        {
            return;
        }

        RehearsePile(bodies, heap);
        _rehearsedBodies = Math.Max(bodies, _rehearsedBodies);
        _rehearsedHeap = Math.Max(heap, _rehearsedHeap);
    }

    private void RehearsePile(int bodies, int room)
    {
        var pile = new Body[bodies];
        var side = (int)MathF.Ceiling(MathF.Sqrt(bodies));
        var launch = new AVector2(0f, PileTravel / GameTime.FixedDeltaTime);
        for (var i = 0; i < bodies; i++)
        {
            var at = new AVector2(RehearsalOrigin + i % side * PileSpacing, RehearsalOrigin + i / side * PileSpacing);
            pile[i] = _aether.CreateBody(at, 0f, BodyType.Dynamic);
            pile[i].CreateCircle(PileRadius, 1f);
            pile[i].LinearVelocity = launch;
        }

        // The solver's list of bodies gets room for the scene's still shapes as well, set apart so they pair with nothing.
        var spare = new Body[room];
        for (var i = 0; i < room; i++)
        {
            spare[i] = Inert(new AVector2(-RehearsalOrigin + i * HeapSpacing, -RehearsalOrigin), HeapRadius);
        }

        // One solver pass sizes the same arrays as many: the pile's result is thrown away.
        var once = new SolverIterations { VelocityIterations = 1, PositionIterations = 1, TOIVelocityIterations = 1, TOIPositionIterations = 1 };
        _aether.Step(GameTime.FixedDeltaTime, ref once);
        Remove(pile);
        Remove(spare);
    }

    private Body Inert(AVector2 at, float radius)
    {
        var body = _aether.CreateBody(at, 0f, BodyType.Static);
        var fixture = body.CreateCircle(radius, 1f);
        fixture.CollisionCategories = Category.None;
        fixture.CollidesWith = Category.None;
        return body;
    }

    private void Remove(Body[] bodies)
    {
        foreach (var body in bodies)
        {
            _aether.Remove(body);
        }
    }
}
