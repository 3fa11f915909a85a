using CoinLine.Platform.Scene;

namespace CoinLine.CoinLineArea;

/// <summary>Idle coins kept for the pipes' next coins: every cut makes a coin and every collected coin returns here.</summary>
public sealed class CoinPool
{
    private readonly List<CoinWrapper> _idle = [];
    private SceneObject? _root;


    public static CoinPool Of(World world) => world.ClassState<CoinPool>();

    public int IdleCount => _idle.Count;

    /// <summary>Coins built so far (idle, in play or gone); play that only reuses coins leaves it unchanged.</summary>
    public int BuiltCount { get; private set; }

    /// <summary>An idle coin (a new copy of <paramref name="template"/> when none is idle), active, under <paramref name="parent"/> at its origin.</summary>
    public CoinWrapper Pop(World world, Template template, Transform parent)
    {
        while (_idle.Count > 0)
        {
            var coin = _idle[^1];
            _idle.RemoveAt(_idle.Count - 1);
            if (coin.IsDestroyed)
            {
                continue;
            }

            coin.Transform.SetParent(parent, worldPositionStays: false);
            coin.Transform.LocalPosition = default;
            coin.SceneObject.SetActive(true);
            return coin;
        }

        var copy = world.Instantiate(template, parent);
        BuiltCount++;
        copy.Transform.LocalPosition = default;
        return copy.GetComponent<CoinWrapper>() ?? throw new InvalidOperationException($"Template {template} has no {nameof(CoinWrapper)}.");
    }

    /// <summary>
    /// Builds idle coins until <paramref name="count"/> are idle, for a scene being built, so that later play
    /// only pops them. Loading work: it allocates. Their bodies and shapes are built the first time each is in
    /// play, in the order a new coin's would be, so that the simulation stays the same whatever the pool holds.
    /// </summary>
    public void Warm(World world, Template template, int count)
    {
        // Coins of a scene that was unloaded went with it.
        _idle.RemoveAll(static coin => coin.IsDestroyed);
        var missing = count - _idle.Count;
        if (missing <= 0)
        {
            return;
        }

        // Built active, so that every coin's creation calls run now rather than on its first pop.
        var holder = world.CreateObject("CoinPoolWarmUp");
        var coins = new List<CoinWrapper>(missing);
        for (var i = 0; i < missing; i++)
        {
            var coin = world.Instantiate(template, holder.Transform).GetComponent<CoinWrapper>()
                ?? throw new InvalidOperationException($"Template {template} has no {nameof(CoinWrapper)}.");
            BuiltCount++;
            coins.Add(coin);
        }

        // All at the scene's root at once, as falling coins are, and each with room for its sparks, so that
        // neither the root list nor a coin's children grow in play. Before the rehearsal: every destroy looks
        // through the running tweens, and the rehearsal runs thousands.
        foreach (var coin in coins)
        {
            coin.Transform.SetParent(null, worldPositionStays: false);
            for (var k = 0; k < CoinWrapper.MostSparksAtOnce; k++)
            {
                world.DestroyImmediate(world.CreateObject("SparkRoom", coin.Transform));
            }
        }

        foreach (var coin in coins)
        {
            coin.RehearseForPool();
        }

        foreach (var coin in coins)
        {
            Push(coin);
        }

        world.Physics.Prepare(_root!);
        world.DestroyImmediate(holder);
    }

    /// <summary>Takes a coin back: reset to a fresh copy's state and hidden until popped again.</summary>
    public void Push(CoinWrapper coin)
    {
        if (coin.IsDestroyed || _idle.Contains(coin))
        {
            return;
        }

        if (_root is null || _root.IsDestroyed)
        {
            _root = coin.World.CreateObject("CoinPool");
            _root.SetActive(false);
        }

        coin.ResetForReuse();
        coin.Transform.SetParent(_root.Transform, worldPositionStays: false);
        coin.SceneObject.SetActive(false);
        _idle.Add(coin);
    }
}
