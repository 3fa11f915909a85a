using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace CoinLine.Platform.Physics;

/// <summary>
/// The solver's broad phase: a box tree of the shapes that can collide, whose new-pair search leaves out pairs the
/// solver would turn down, so that they are never listed, sorted and looked up. Triggers and switched-off shapes
/// collide with nothing, yet every coin carries two: they are kept beside the tree, boxed but never searched or
/// refitted, and move into it when they are given something to collide with. Box queries and ray casts see the
/// shapes in the tree only. The pairs that remain reach the solver in a fixed order, so it makes the same contacts
/// run after run.
/// </summary>
internal sealed class SolidBroadPhase : IBroadPhase
{
    private const int NullProxy = -1;

    // The tree's leaves hold the ids the solver knows the shapes by; a shape keeps its id as it moves in and out.
    private readonly DynamicTree<int> _tree = new();
    private readonly BroadPhaseQueryCallback _queryCallback;
    private readonly BroadPhaseQueryCallback _forwardQuery;
    private readonly BroadPhaseRayCastCallback _forwardRayCast;
    private BroadPhaseQueryCallback? _outerQuery;
    private BroadPhaseRayCastCallback? _outerRayCast;
    private Proxy[] _proxies;
    private int _proxyEnd;
    private int[] _freeIds;
    private int _freeCount;
    private int[] _moveBuffer;
    private int _moveCount;
    private Pair[] _pairBuffer;
    private int _pairCount;
    private int _queryProxyId;
    private Fixture? _queryFixture;
    private AVector2 _placedMove;

    /// <summary>Room for <paramref name="moves"/> shapes moved at once (and as many shapes) and <paramref name="pairs"/> listed pairs a step before any grows.</summary>
    public SolidBroadPhase(int moves, int pairs)
    {
        _queryCallback = OnQuery;
        _forwardQuery = node => _outerQuery!(_tree.GetUserData(node));
        _forwardRayCast = (ref RayCastInput input, int node) => _outerRayCast!(ref input, _tree.GetUserData(node));
        _moveBuffer = new int[Math.Max(moves, 16)];
        _pairBuffer = new Pair[Math.Max(pairs, 16)];
        _proxies = new Proxy[Math.Max(moves, 16)];
        _freeIds = new int[_proxies.Length];
    }

    public int ProxyCount { get; private set; }

    public int AddProxy(ref AABB aabb)
    {
        int id;
        if (_freeCount > 0)
        {
            id = _freeIds[--_freeCount];
        }
        else
        {
            if (_proxyEnd == _proxies.Length)
            {
                Array.Resize(ref _proxies, _proxies.Length * 2);
                Array.Resize(ref _freeIds, _proxies.Length);
            }

            id = _proxyEnd++;
        }

        // Outside the tree until its shape is known (the solver hands it over right after).
        _proxies[id] = new Proxy { Node = NullProxy, Box = aabb };
        ProxyCount++;
        BufferMove(id);
        return id;
    }

    public void RemoveProxy(int proxyId)
    {
        for (var i = 0; i < _moveCount; i++)
        {
            if (_moveBuffer[i] == proxyId)
            {
                _moveBuffer[i] = NullProxy;
            }
        }

        ref var proxy = ref _proxies[proxyId];
        if (proxy.Node != NullProxy)
        {
            _tree.RemoveProxy(proxy.Node);
        }

        proxy = new Proxy { Node = NullProxy };
        _freeIds[_freeCount++] = proxyId;
        ProxyCount--;
    }

    /// <summary>
    /// Places <paramref name="body"/> at a pose <paramref name="moved"/> away from where it was. Its shapes' boxes
    /// stretch ahead along the move as a swept body's do, so that a body placed a little every step is refitted in
    /// the tree no more often than one moved by its velocity.
    /// </summary>
    public void Place(Body body, AVector2 position, float angle, AVector2 moved)
    {
        _placedMove = moved;
        body.SetTransformIgnoreContacts(ref position, angle);
        _placedMove = default;
    }

    public void MoveProxy(int proxyId, ref AABB aabb, AVector2 displacement)
    {
        ref var proxy = ref _proxies[proxyId];
        proxy.Box = aabb;
        if (proxy.Node == NullProxy)
        {
            return;
        }

        // A placed body's shapes come without a displacement.
        if (displacement == AVector2.Zero)
        {
            displacement = _placedMove;
        }

        if (_tree.MoveProxy(proxy.Node, ref aabb, displacement))
        {
            BufferMove(proxyId);
        }
    }

    /// <summary>The solver touches a shape whose filter changed: it moves in or out of the tree as it now can collide or not.</summary>
    public void TouchProxy(int proxyId)
    {
        Refile(proxyId);
        BufferMove(proxyId);
    }

    public void SetProxy(int proxyId, ref FixtureProxy proxy)
    {
        _proxies[proxyId].Data = proxy;
        Refile(proxyId);
    }

    public FixtureProxy GetProxy(int proxyId) => _proxies[proxyId].Data;

    public void GetFatAABB(int proxyId, out AABB aabb)
    {
        var node = _proxies[proxyId].Node;
        if (node == NullProxy)
        {
            aabb = _proxies[proxyId].Box;
        }
        else
        {
            _tree.GetFatAABB(node, out aabb);
        }
    }

    public bool TestOverlap(int proxyIdA, int proxyIdB)
    {
        var (a, b) = (_proxies[proxyIdA].Node, _proxies[proxyIdB].Node);
        if (a != NullProxy && b != NullProxy)
        {
            return _tree.TestFatAABBOverlap(a, b);
        }

        GetFatAABB(proxyIdA, out var boxA);
        GetFatAABB(proxyIdB, out var boxB);
        return AABB.TestOverlap(ref boxA, ref boxB);
    }

    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb)
    {
        _outerQuery = callback;
        _tree.Query(_forwardQuery, ref aabb);
        _outerQuery = null;
    }

    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input)
    {
        _outerRayCast = callback;
        _tree.RayCast(_forwardRayCast, ref input);
        _outerRayCast = null;
    }

    public void ShiftOrigin(AVector2 newOrigin)
    {
        _tree.ShiftOrigin(newOrigin);
        for (var i = 0; i < _proxyEnd; i++)
        {
            ref var box = ref _proxies[i].Box;
            box.LowerBound -= newOrigin;
            box.UpperBound -= newOrigin;
        }
    }

    public void UpdatePairs(BroadphaseDelegate callback)
    {
        _pairCount = 0;
        for (var j = 0; j < _moveCount; j++)
        {
            _queryProxyId = _moveBuffer[j];
            if (_queryProxyId == NullProxy)
            {
                continue;
            }

            ref var moved = ref _proxies[_queryProxyId];
            if (moved.Node == NullProxy)
            {
                continue;
            }

            _queryFixture = moved.Data.Fixture;
            var fat = _tree.GetFatAABB(moved.Node);
            _tree.Query(_queryCallback, ref fat);
        }

        _queryFixture = null;
        _moveCount = 0;

        // Sorted to bring duplicates together, and to hand the pairs over in a fixed order.
        Array.Sort(_pairBuffer, 0, _pairCount);
        var i = 0;
        while (i < _pairCount)
        {
            var pair = _pairBuffer[i];
            callback(pair.A, pair.B);
            i++;
            while (i < _pairCount && _pairBuffer[i].A == pair.A && _pairBuffer[i].B == pair.B)
            {
                i++;
            }
        }
    }

    private bool OnQuery(int node)
    {
        var proxyId = _tree.GetUserData(node);
        if (proxyId == _queryProxyId)
        {
            return true;
        }

        var self = _queryFixture!;
        var other = _proxies[proxyId].Data.Fixture;
        if (other.Body == self.Body || !ShouldCollide(self, other))
        {
            return true;
        }

        if (_pairCount == _pairBuffer.Length)
        {
            Array.Resize(ref _pairBuffer, _pairBuffer.Length * 2);
        }

        _pairBuffer[_pairCount++] = new Pair(Math.Min(proxyId, _queryProxyId), Math.Max(proxyId, _queryProxyId));
        return true;
    }

    private void BufferMove(int proxyId)
    {
        if (_moveCount == _moveBuffer.Length)
        {
            Array.Resize(ref _moveBuffer, _moveBuffer.Length * 2);
        }

        _moveBuffer[_moveCount++] = proxyId;
    }

    /// <summary>Puts the shape in the tree if it can collide and out of it if not.</summary>
    private void Refile(int proxyId)
    {
        ref var proxy = ref _proxies[proxyId];
        var inTree = proxy.Node != NullProxy;
        if (proxy.Data.Fixture is not { } fixture || CanCollide(fixture) == inTree)
        {
            return;
        }

        if (inTree)
        {
            _tree.RemoveProxy(proxy.Node);
            proxy.Node = NullProxy;
        }
        else
        {
            proxy.Node = _tree.AddProxy(ref proxy.Box);
            _tree.SetUserData(proxy.Node, proxyId);
        }
    }

    /// <summary>False for a shape that meets nothing at all: it is kept out of the tree.</summary>
    private static bool CanCollide(Fixture f) =>
        f.CollisionGroup > 0 || (f.CollidesWith != Category.None && f.CollisionCategories != Category.None);

    /// <summary>The solver's own test of two shapes' groups and categories, made before the pair is listed.</summary>
    private static bool ShouldCollide(Fixture a, Fixture b)
    {
        if (a.CollisionGroup != 0 && a.CollisionGroup == b.CollisionGroup)
        {
            return a.CollisionGroup > 0;
        }

        return (a.CollidesWith & b.CollisionCategories) != 0 && (b.CollidesWith & a.CollisionCategories) != 0;
    }

    private struct Proxy
    {
        /// <summary>The shape's leaf in the tree, or none while it can collide with nothing.</summary>
        public int Node;

        /// <summary>The box last given for the shape.</summary>
        public AABB Box;

        public FixtureProxy Data;
    }

    private readonly record struct Pair(int A, int B) : IComparable<Pair>
    {
        public int CompareTo(Pair other) => B != other.B ? B.CompareTo(other.B) : A.CompareTo(other.A);
    }
}
