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

    // Of the coins warming up: how many were rehearsed, and how many of them are in the pool already.
    private int _rehearsed;
    private int _pushed;

    /// <summary>A step of a warm-up rehearses this many times its coins per step.</summary>
    public const int RehearsalsPerStep = 3;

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
    /// How many <see cref="WarmStep"/> calls warm an empty pool up to <paramref name="count"/> coins: building them,
    /// rehearsing them, pushing them into the pool and readying their physics.
    /// </summary>
    public static int WarmSteps(int count, int coinsPerStep)
    {
        var building = (count + coinsPerStep - 1) / coinsPerStep;
        var rehearsing = (count + coinsPerStep * RehearsalsPerStep - 1) / (coinsPerStep * RehearsalsPerStep);
        return 2 * building + rehearsing + 1;
    }

    /// <summary>
    /// <see cref="Warm"/> spread over the frames of a load: each call builds at most <paramref name="coinsPerStep"/>
    /// coins and parks them; the calls after the last of them rehearse them <see cref="RehearsalsPerStep"/> times
    /// as many at a time and hide them, the next ones put them in the pool as many at a time as were built, and the
    /// last readies their physics. True once the pool holds <paramref name="count"/> idle coins.
    /// </summary>
    public bool WarmStep(World world, Template template, int count, int coinsPerStep)
    {
        // Coins of a scene that was unloaded (or a load that was given up) went with it.
        _idle.RemoveAll(static coin => coin.IsDestroyed);
        _warming.RemoveAll(static coin => coin.IsDestroyed);
        _holders.RemoveAll(static holder => holder.IsDestroyed);
        if (_warming.Count == 0)
        {
            _rehearsed = 0;
            _pushed = 0;
        }

        var missing = count - _idle.Count - _warming.Count + _pushed;
        if (missing <= 0 && _warming.Count == 0)
        {
            return true;
        }

        if (missing > 0)
        {
            Build(world, template, Math.Min(missing, coinsPerStep));
            return false;
        }

        if (_rehearsed < _warming.Count)
        {
            Rehearse((int)Math.Min(_warming.Count, _rehearsed + (long)coinsPerStep * RehearsalsPerStep));
            return false;
        }

        if (_pushed < _warming.Count)
        {
            // Each push looks through every running tween, thousands after the rehearsal: many frames share them.
            var last = (int)Math.Min(_warming.Count, (long)_pushed + coinsPerStep);
            while (_pushed < last)
            {
                Push(_warming[_pushed++]);
            }

            return false;
        }

        world.Physics.Prepare(_root!);
        foreach (var parked in _holders)
        {
            world.DestroyImmediate(parked);
        }

        _holders.Clear();
        _warming.Clear();
        _rehearsed = 0;
        _pushed = 0;
        return true;
    }

    // Built active, so that every coin's creation calls run now rather than on its first pop; then parked, out of
    // every frame call, until the coins are rehearsed. Each gets room for its sparks now, while few tweens run:
    // every destroy looks through the running tweens, and the rehearsal starts thousands.
    private void Build(World world, Template template, int coins)
    {
        var holder = world.CreateObject("CoinPoolWarmUp");
        _holders.Add(holder);
        for (var i = 0; i < coins; i++)
        {
            var coin = world.Instantiate(template, holder.Transform).GetComponent<CoinWrapper>()
                ?? throw new InvalidOperationException($"Template {template} has no {nameof(CoinWrapper)}.");
            BuiltCount++;
            for (var k = 0; k < CoinWrapper.MostSparksAtOnce; k++)
            {
                world.DestroyImmediate(world.CreateObject("SparkRoom", coin.Transform));
            }

            _warming.Add(coin);
        }

        holder.SetActive(false);
    }

    // Moves the next coins up to the scene's root, where falling coins are, running what a coin in play runs, so
    // that neither the root list nor the tweens and delayed calls grow in play: the coins rehearsed earlier stay
    // there, their tweens running, until all are, a few frames in all, well within a tween's length. Then hidden
    // until pushed, so that no frame shows or calls them.
    private void Rehearse(int last)
    {
        for (var i = _rehearsed; i < last; i++)
        {
            _warming[i].Transform.SetParent(null, worldPositionStays: false);
        }

        for (var i = _rehearsed; i < last; i++)
        {
            _warming[i].RehearseForPool();
        }

        for (var i = _rehearsed; i < last; i++)
        {
            _warming[i].SceneObject.SetActive(false);
        }

        _rehearsed = last;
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
