using CoinLine.Platform.Core;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace CoinLine.Platform.Physics;

public sealed partial class PhysicsWorld
{
    // Far outside any scene, so the rehearsal pile meets nothing of it.
    private const float RehearsalOrigin = -1.0e5f;
    private const float RehearsalRadius = 0.11f;
    private const float RehearsalSpacing = 0.15f;
    private const int DefaultRehearsalHeap = 300;

    private int _rehearsedBodies;
    private int _rehearsedHeap;

    /// <summary>
    /// Steps the solver over a dense pile of <paramref name="bodies"/> temporary circles far from the scene,
    /// each touching its eight neighbours and all leaving their broad-phase boxes together, then removes them. The
    /// solver's contact pool, pair and move buffers, broad-phase nodes and island and constraint arrays keep the size
    /// that pile needed, so a scene that later holds as many touching bodies, all moving, does not grow them in play.
    /// A heap of <paramref name="heap"/> shapes that collide with nothing, stepped beside the pile, does the same for
    /// the broad phase's list of overlapping pairs and the solver's list of bodies. Call it while loading, outside a
    /// physics step; a rehearsal no larger than one already run does nothing, so a loading screen can run it ahead of
    /// the scene that asks for it.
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

        _rehearsedBodies = Math.Max(bodies, _rehearsedBodies);
        _rehearsedHeap = Math.Max(heap, _rehearsedHeap);

        var pile = new Body[bodies];
        var side = (int)MathF.Ceiling(MathF.Sqrt(bodies));
        // The whole pile moves a unit in the step, well past the margin of its boxes, so the broad phase lists
        // every body as moved, as when a full board's coins all fall at once.
        var launch = new AVector2(0f, 1f / GameTime.FixedDeltaTime);
        for (var i = 0; i < bodies; i++)
        {
            var at = new AVector2(RehearsalOrigin + i % side * RehearsalSpacing, RehearsalOrigin + i / side * RehearsalSpacing);
            pile[i] = _aether.CreateBody(at, 0f, BodyType.Dynamic);
            pile[i].CreateCircle(RehearsalRadius, 1f);
            pile[i].LinearVelocity = launch;
        }

        _aether.Step(GameTime.FixedDeltaTime);

        // The broad phase lists every overlapping pair of moved shapes before filtering them, and a board's still
        // triggers overlap a great deal: a heap of shapes that collide with nothing, all at one point, sizes that
        // list for heap²/2 pairs without making a contact.
        var stack = new Body[heap];
        var heapAt = new AVector2(-RehearsalOrigin, RehearsalOrigin);
        for (var i = 0; i < heap; i++)
        {
            stack[i] = _aether.CreateBody(heapAt, 0f, BodyType.Static);
            var fixture = stack[i].CreateCircle(RehearsalRadius, 1f);
            fixture.CollisionCategories = Category.None;
            fixture.CollidesWith = Category.None;
        }

        // Stepped with the pile still there, so the solver's list of bodies also has room for both at once.
        _aether.Step(GameTime.FixedDeltaTime);
        Remove(pile);
        Remove(stack);
    }

    private void Remove(Body[] bodies)
    {
        foreach (var body in bodies)
        {
            _aether.Remove(body);
        }
    }
}
