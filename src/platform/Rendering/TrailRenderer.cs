using System.Numerics;
using CoinLine.Platform.Core;
using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Rendering;

/// <summary>
/// A fading ribbon behind a moving object. Every frame, after all updates, it records the object's world
/// position (once it has moved <see cref="MinVertexDistance"/> from the last point) with the scaled time, and
/// drops points older than <see cref="TrailTime"/> seconds; a time scale of 0 freezes it. Width and colour run
/// from the start values at the newest point to the end values at the age of <see cref="TrailTime"/>.
/// </summary>
public sealed class TrailRenderer : Component
{
    private Vector3[] _positions = new Vector3[128];
    private double[] _stamps = new double[128];
    private int _head;
    private int _count;
    private double _now;

    /// <summary>Seconds a point lives; changing it reshapes the trail at the next frame.</summary>
    public float TrailTime { get; set; } = 0.5f;

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Distance the object must move before a new point is recorded.</summary>
    public float MinVertexDistance { get; set; } = 0.02f;

    /// <summary>While false no points are added; the recorded ones still age out.</summary>
    public bool Emitting { get; set; } = true;

    public bool Visible { get; set; } = true;

    /// <summary>Most points kept; the oldest give way when full. Setting it clears the trail.</summary>
    public int Capacity
    {
        get => _positions.Length;
        set
        {
            var capacity = Math.Max(2, value);
            if (capacity == _positions.Length)
            {
                return;
            }

            _positions = new Vector3[capacity];
            _stamps = new double[capacity];
            Clear();
        }
    }

    public int PointCount => _count;

    /// <summary>Point <paramref name="index"/>, 0 the oldest, <see cref="PointCount"/> − 1 the newest.</summary>
    public TrailPoint GetPoint(int index)
    {
        if ((uint)index >= (uint)_count)
        {
            throw new ArgumentOutOfRangeException(nameof(index));
        }

        var slot = (_head + index) % _positions.Length;
        var age = (float)(_now - _stamps[slot]);
        var t = TrailTime > 0f ? Math.Clamp(age / TrailTime, 0f, 1f) : 1f;
        return new TrailPoint(_positions[slot], age, StartWidth + (EndWidth - StartWidth) * t, Color.Lerp(StartColor, EndColor, t));
    }

    /// <summary>Forgets every recorded point.</summary>
    public void Clear()
    {
        _head = 0;
        _count = 0;
    }

    protected internal override void OnEnable()
    {
        Clear();
        World.Rendering.Add(this);
    }

    protected internal override void OnDisable() => World.Rendering.Remove(this);

    internal void Sample(double now)
    {
        _now = now;
        while (_count > 0 && (TrailTime <= 0f || now - _stamps[_head] > TrailTime))
        {
            _head = (_head + 1) % _positions.Length;
            _count--;
        }

        if (!Emitting || TrailTime <= 0f)
        {
            return;
        }

        var position = Transform.Position;
        if (_count > 0)
        {
            var last = (_head + _count - 1) % _positions.Length;
            if (Vector3.DistanceSquared(_positions[last], position) < MinVertexDistance * MinVertexDistance)
            {
                return;
            }
        }

        if (_count == _positions.Length)
        {
            _head = (_head + 1) % _positions.Length;
            _count--;
        }

        var slot = (_head + _count) % _positions.Length;
        _positions[slot] = position;
        _stamps[slot] = now;
        _count++;
    }
}
