using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace CoinLine.Platform.Physics;

/// <summary>
/// The solver's broad phase: a box tree whose new-pair search leaves out pairs the solver would turn down, so
/// that they are never listed, sorted and looked up. Triggers and switched-off shapes collide with nothing, yet
/// every coin carries two, and a falling coin's box meets many more of them than of shapes it can touch. The
/// pairs that remain reach the solver in the same order as without the filter, so it makes the same contacts.
/// </summary>
internal sealed class SolidBroadPhase : IBroadPhase
{
    private const int NullProxy = -1;

    private readonly DynamicTree<FixtureProxy> _tree = new();
    private readonly BroadPhaseQueryCallback _queryCallback;
    private int[] _moveBuffer;
    private int _moveCount;
    private Pair[] _pairBuffer;
    private int _pairCount;
    private int _queryProxyId;
    private Fixture? _queryFixture;
    private AVector2 _placedMove;

    /// <summary>Room for <paramref name="moves"/> moved shapes and <paramref name="pairs"/> listed pairs a step before either grows.</summary>
    public SolidBroadPhase(int moves, int pairs)
    {
        _queryCallback = OnQuery;
        _moveBuffer = new int[Math.Max(moves, 16)];
        _pairBuffer = new Pair[Math.Max(pairs, 16)];
    }

    public int ProxyCount { get; private set; }

    public int AddProxy(ref AABB aabb)
    {
        var id = _tree.AddProxy(ref aabb);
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

        ProxyCount--;
        _tree.RemoveProxy(proxyId);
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
        // A placed body's shapes come without a displacement.
        if (displacement == AVector2.Zero)
        {
            displacement = _placedMove;
        }

        if (_tree.MoveProxy(proxyId, ref aabb, displacement))
        {
            BufferMove(proxyId);
        }
    }

    public void TouchProxy(int proxyId) => BufferMove(proxyId);

    public void SetProxy(int proxyId, ref FixtureProxy proxy) => _tree.SetUserData(proxyId, proxy);

    public FixtureProxy GetProxy(int proxyId) => _tree.GetUserData(proxyId);

    public void GetFatAABB(int proxyId, out AABB aabb) => _tree.GetFatAABB(proxyId, out aabb);

    public bool TestOverlap(int proxyIdA, int proxyIdB) => _tree.TestFatAABBOverlap(proxyIdA, proxyIdB);

    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb) => _tree.Query(callback, ref aabb);

    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input) => _tree.RayCast(callback, ref input);

    public void ShiftOrigin(AVector2 newOrigin) => _tree.ShiftOrigin(newOrigin);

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

            var fixture = _tree.GetUserData(_queryProxyId).Fixture;
            if (!CanCollide(fixture))
            {
                continue;
            }

            _queryFixture = fixture;
            var fat = _tree.GetFatAABB(_queryProxyId);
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

    private bool OnQuery(int proxyId)
    {
        if (proxyId == _queryProxyId)
        {
            return true;
        }

        var self = _queryFixture!;
        var other = _tree.GetUserData(proxyId).Fixture;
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

    /// <summary>False for a shape that meets nothing at all: it need not look for partners when it moves.</summary>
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

    private readonly record struct Pair(int A, int B) : IComparable<Pair>
    {
        public int CompareTo(Pair other) => B != other.B ? B.CompareTo(other.B) : A.CompareTo(other.A);
    }
}
