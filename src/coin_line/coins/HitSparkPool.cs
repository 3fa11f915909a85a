using CoinLine.Platform.Scene;

namespace CoinLine.CoinLineArea;

/// <summary>The "hit" pool: idle copies of the knife's hit spark, reused so that hits do not build objects.</summary>
public sealed class HitSparkPool
{
    private readonly List<SceneObject> _idle = [];
    private SceneObject? _root;

    public static HitSparkPool Of(World world) => world.ClassState<HitSparkPool>();

    public int IdleCount => _idle.Count;

    /// <summary>An idle spark, activated (a new copy of <paramref name="template"/> when none is idle).</summary>
    public SceneObject Pop(World world, Template template)
    {
        for (var i = _idle.Count - 1; i >= 0; i--)
        {
            var obj = _idle[i];
            _idle.RemoveAt(i);
            if (!obj.IsDestroyed)
            {
                obj.SetActive(true);
                return obj;
            }
        }

        return world.Instantiate(template);
    }

    /// <summary>Returns a spark; a spark already idle changes nothing.</summary>
    public void Push(SceneObject spark)
    {
        if (spark.IsDestroyed || _idle.Contains(spark))
        {
            return;
        }

        var world = spark.World;
        if (_root is null || _root.IsDestroyed)
        {
            _root = world.CreateObject("HitSparkPool");
        }

        spark.Transform.SetParent(_root.Transform, worldPositionStays: false);
        spark.SetActive(false);
        _idle.Add(spark);
    }
}
