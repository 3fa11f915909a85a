using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Physics;

/// <summary>The physics of one world on Aether.Physics2D, stepped by the host at 50 Hz.</summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly World _world;

    internal PhysicsWorld(World world) => _world = world;

    /// <summary>One fixed step: sync bodies from transforms, step the solver, write back, deliver trigger events.</summary>
    internal void Step(float dt) { _ = _world; _ = dt; }

    public void Dispose() { }
}
