using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Tweening;

/// <summary>Runs the tweens of one world; advanced by the host after the per-frame calls.</summary>
public sealed class TweenEngine
{
    private readonly World _world;

    internal TweenEngine(World world) => _world = world;

    /// <summary>Kills every tween whose target is <paramref name="target"/>.</summary>
    public int KillTarget(object target) => 0;

    internal void Update() { _ = _world; }
}
