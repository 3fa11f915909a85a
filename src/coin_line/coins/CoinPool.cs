using CoinLine.Platform.Scene;

namespace CoinLine.CoinLineArea;

/// <summary>Idle coins kept for the pipes' next coins: every cut makes a coin and every collected coin returns here.</summary>
public sealed class CoinPool
{
    private readonly List<CoinWrapper> _idle = [];

    // Coins built by the steps of a warm-up so far, and the parked holders they wait under.
    private readonly List<CoinWrapper> _warming = [];
    private readonly List<SceneObject> _holders = [];
    private SceneObject? _root;

    // Of the coins warming up: whether they were rehearsed, and how many of them are in the pool already.
    private bool _rehearsed;
    private int _pushed;

    /// <summary>A step of a warm-up pushes this many times its coins per step into the pool.</summary>
    public const int PushesPerStep = 4;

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
        while (!WarmStep(world, template, count, int.MaxValue))
        {
        }
    }

    /// <summary>
    /// <see cref="Warm"/> spread over the frames of a load: each call builds at most <paramref name="coinsPerStep"/>
    /// coins and parks them; the call after the last of them rehearses them all at once and hides them, the next
    /// ones put them in the pool <see cref="PushesPerStep"/> times as many at a time, and the last readies their
    /// physics. True once the pool holds <paramref name="count"/> idle coins.
    /// </summary>
    public bool WarmStep(World world, Template template, int count, int coinsPerStep)
    {
        // Coins of a scene that was unloaded (or a load that was given up) went with it.
        _idle.RemoveAll(static coin => coin.IsDestroyed);
        _warming.RemoveAll(static coin => coin.IsDestroyed);
        _holders.RemoveAll(static holder => holder.IsDestroyed);
        if (_warming.Count == 0)
        {
            _rehearsed = false;
            _pushed = 0;
        }

        var missing = count - _idle.Count - _warming.Count + _pushed;
        if (missing <= 0 && _warming.Count == 0)
        {
            return true;
        }

        if (missing > 0)
        {
            // Built active, so that every coin's creation calls run now rather than on its first pop; then parked,
            // out of every frame call, until the coins are rehearsed.
            var holder = world.CreateObject("CoinPoolWarmUp");
            _holders.Add(holder);
            for (var i = 0; i < missing && i < coinsPerStep; i++)
            {
                var coin = world.Instantiate(template, holder.Transform).GetComponent<CoinWrapper>()
                    ?? throw new InvalidOperationException($"Template {template} has no {nameof(CoinWrapper)}.");
                BuiltCount++;
                _warming.Add(coin);
            }

            holder.SetActive(false);
            return false;
        }

        if (!_rehearsed)
        {
            Rehearse(world);
            return false;
        }

        // Each push looks through every running tween, thousands after the rehearsal: a few frames share them.
        var last = (int)Math.Min(_warming.Count, _pushed + (long)coinsPerStep * PushesPerStep);
        while (_pushed < last)
        {
            Push(_warming[_pushed++]);
        }

        if (_pushed < _warming.Count)
        {
            return false;
        }

        world.Physics.Prepare(_root!);
        foreach (var parked in _holders)
        {
            world.DestroyImmediate(parked);
        }

        _holders.Clear();
        _warming.Clear();
        _rehearsed = false;
        _pushed = 0;
        return true;
    }

    // All at the scene's root at once, as falling coins are, each with room for its sparks and running what a
    // coin in play runs, so that neither the root list, a coin's children nor the tweens and delayed calls grow
    // in play. Then hidden until pushed, so that no frame shows or calls them.
    private void Rehearse(World world)
    {
        foreach (var parked in _holders)
        {
            parked.SetActive(true);
        }

        // Before the rehearsal: every destroy looks through the running tweens, and the rehearsal runs thousands.
        foreach (var coin in _warming)
        {
            coin.Transform.SetParent(null, worldPositionStays: false);
            for (var k = 0; k < CoinWrapper.MostSparksAtOnce; k++)
            {
                world.DestroyImmediate(world.CreateObject("SparkRoom", coin.Transform));
            }
        }

        foreach (var coin in _warming)
        {
            coin.RehearseForPool();
        }

        foreach (var coin in _warming)
        {
            coin.SceneObject.SetActive(false);
        }

        _rehearsed = true;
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
