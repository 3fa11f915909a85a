using CoinLine.Platform.Scene;

namespace CoinLine.CoinLineArea;

/// <summary>Idle coins kept for the pipes' next coins: every cut makes a coin and every collected coin returns here.</summary>
public sealed class CoinPool
{
    private readonly List<CoinWrapper> _idle = [];
    private SceneObject? _root;

    public static CoinPool Of(World world) => world.ClassState<CoinPool>();

    public int IdleCount => _idle.Count;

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
        copy.Transform.LocalPosition = default;
        return copy.GetComponent<CoinWrapper>() ?? throw new InvalidOperationException($"Template {template} has no {nameof(CoinWrapper)}.");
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
