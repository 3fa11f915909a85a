/*
 * Adds a hop height, taken from uneased time, to a straight line from the captured start to End,
 * paced by eased time; easing thus leaves the rhythm of the hops alone.
 */
using System.Numerics;
using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Tweening;

/// <summary>Moves a transform to a world position in one or more hops (parabolas along <see cref="Up"/>, world y unless told).</summary>
internal sealed class JumpTween : TweenCore
{
    private Vector3 _start;

    internal Transform Transform { get; set; } = null!;

    internal Vector3 End { get; set; }

    internal float Power { get; set; }

    internal int Jumps { get; set; } = 1;

    internal Vector3 Up { get; set; } = Vector3.UnitY;

    internal override void Reset()
    {
        base.Reset();
        Transform = null!;
        Jumps = 1;
        Up = Vector3.UnitY;
    }

    protected override void Startup() => _start = Transform.Position;

    protected override void Render(int loop, double fraction)
    {
        var t = Progress(loop, fraction);
        var eased = Easing.Evaluate(Ease, t, Overshoot);
        // Overshooting curves pass 1 early, so t must have ended too.
        if (eased >= 1f && t >= 1f)
        {
            Transform.Position = End;
            return;
        }

        var position = eased <= 0f ? _start : _start + (End - _start) * eased;
        // The fractional part restarts each hop: with 2 jumps, t = 0.25 gives 0.5 and height
        // Power, t = 0.5 gives 0.
        var hop = t * Jumps;
        hop -= MathF.Floor(hop);
        position += Up * (4f * Power * hop * (1f - hop));
        Transform.Position = position;
    }
}
