using System.Numerics;

namespace CoinLine.CoinLineArea;

// Coins lying still in the net ride it out of the physics world. Left dynamic, every coin on the moving stretches is
// in one island with them that can never sleep, so the solver works on all of them every step; a riding coin is
// moved by the net alone, and costs the physics nothing however the net moves.
public sealed partial class RopeController
{
    /// <summary>Below this speed against the net under it (units per second) a landed coin counts as lying still.</summary>
    private const float RestSpeed = 0.05f;

    /// <summary>How long a landed coin lies still before it rides the net.</summary>
    private const float RestSeconds = 0.4f;

    // Every landed coin not yet taken; a full last net and the coins falling onto it fit without growing.
    private readonly List<CoinWrapper> _landed = new(LastRopeCoins * 2);

    /// <summary>The height of the current net's line at <paramref name="x"/> (its stretches' top faces).</summary>
    public float NetHeightAt(float x)
    {
        ReadNetLine();
        return LineHeightAt(x);
    }

    // The current net's points, read once a frame rather than once per coin.
    private Vector2[] _line = [];
    private int _lineCount;

    private void ReadNetLine()
    {
        var points = _currentRope?.allRopePoints;
        _lineCount = points?.Count ?? 0;
        if (_line.Length < _lineCount)
        {
            _line = new Vector2[_lineCount];
        }

        for (var i = 0; i < _lineCount; i++)
        {
            var p = points![i].Position;
            _line[i] = new Vector2(p.X, p.Y);
        }
    }

    private float LineHeightAt(float x)
    {
        if (_lineCount == 0)
        {
            return 0f;
        }

        var a = _line[0];
        if (x <= a.X)
        {
            return a.Y;
        }

        for (var i = 1; i < _lineCount; i++)
        {
            var b = _line[i];
            if (x <= b.X)
            {
                var span = b.X - a.X;
                return span > 1e-6f ? a.Y + (b.Y - a.Y) * ((x - a.X) / span) : b.Y;
            }

            a = b;
        }

        return a.Y;
    }

    protected override void LateUpdate()
    {
        var dt = Time.DeltaTime;
        var canRest = _cutRope is null && _currentRope?.ropeBody is { IsSolid: true };
        ReadNetLine();
        for (var i = _landed.Count - 1; i >= 0; i--)
        {
            var coin = _landed[i];
            if (!coin.isDowned || coin.isTakeDown || coin.IsDestroyed)
            {
                coin.isOnNet = false;
                _landed[i] = _landed[^1];
                _landed.RemoveAt(_landed.Count - 1);
                continue;
            }

            var p = coin.Transform.Position;
            var net = LineHeightAt(p.X);
            if (coin.IsRidingNet)
            {
                var y = net + coin.netHeight;
                if (y != p.Y)
                {
                    coin.Transform.Position = new Vector3(p.X, y, p.Z);
                }

                continue;
            }

            var height = p.Y - net;
            if (dt > 0f)
            {
                var moved = new Vector2(p.X - coin.netX, height - coin.netHeight);
                coin.netStillTime = moved.LengthSquared() < RestSpeed * RestSpeed * dt * dt ? coin.netStillTime + dt : 0f;
            }

            coin.netX = p.X;
            coin.netHeight = height;
            if (canRest && coin.netStillTime >= RestSeconds)
            {
                coin.RideNet();
            }
        }
    }

    /// <summary>A landed coin is followed until it is taken, lying still on the net or falling onto it.</summary>
    private void Track(CoinWrapper coin)
    {
        coin.netStillTime = 0f;
        coin.netX = coin.Transform.Position.X;
        coin.netHeight = float.PositiveInfinity;
        if (!coin.isOnNet)
        {
            coin.isOnNet = true;
            _landed.Add(coin);
        }
    }

    /// <summary>Every coin riding the net falls with its body again, from rest: the net is cut or replaced.</summary>
    private void WakeLanded()
    {
        foreach (var coin in _landed)
        {
            coin.LeaveNet();
            coin.netStillTime = 0f;
        }
    }
}
