using System.Numerics;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Tweening;

namespace CoinLine.CoinLineArea;

public sealed partial class RopeController
{
    private const float SagSeconds = 0.3f;
    private const float HoldSeconds = 0.5f;
    private const float KnotPullSeconds = 0.3f;
    private const float ReleaseSeconds = 0.5f;
    private const float KnotBackSeconds = 0.5f;
    private const float RestoreSeconds = 0.4f;
    private const float RestoredWait = 3.4f;

    /// <summary>Every point of the current net gathers at x 0, at the height of its first point.</summary>
    public void MoveAllPointStart()
    {
        var rope = _currentRope;
        if (rope is null || rope.allRopePoints.Count == 0)
        {
            return;
        }

        var height = rope.allRopePoints[0].Position.Y;
        foreach (var point in rope.allRopePoints)
        {
            point.KillTweens();
            point.Position = new Vector3(0f, height, point.Position.Z);
        }

        SyncTargets(rope);
    }

    /// <summary>
    /// Every sagging point of every other net goes back to its rest height, as the current net does after its
    /// cut, so that the next wider net hangs below the coins of this one when the platform grows.
    /// </summary>
    public void SetAllPoints()
    {
        var rope = _currentRope;
        foreach (var other in ropesList)
        {
            if (other == rope)
            {
                continue;
            }

            foreach (var point in other.midPointsList)
            {
                point.KillTweens();
                var p = point.Position;
                point.Position = new Vector3(p.X, RestHeight(other, point), p.Z);
            }

            SyncTargets(other);
        }
    }

    /// <summary>Every point of the current net springs back to its rest position; the net is solid again when they are there.</summary>
    public void MoveAllPointEnd() => MoveAllPointEnd(_currentRope);

    private static void MoveAllPointEnd(RopeItem? rope)
    {
        if (rope is null)
        {
            return;
        }

        var count = Math.Min(rope.allRopePoints.Count, rope.firstPositionsList.Count);
        for (var i = 0; i < count; i++)
        {
            var point = rope.allRopePoints[i];
            point.KillTweens();
            point.TweenPosition(rope.firstPositionsList[i], RestoreSeconds);
        }

        for (var i = 0; i < rope.midPointsList.Count && i < rope.MidTargets.Count; i++)
        {
            rope.MidTargets[i] = RestHeight(rope, rope.midPointsList[i]);
        }
    }

    // The cut runs in stages on delayed calls with one cached step, so that a cut builds nothing; only one
    // cut runs at a time, since counting stops until it is over.
    private int _cutStage;
    private RopeItem? _cutRope;
    private Transform? _cutKnot;
    private Vector3 _cutKnotPosition;
    private readonly Action _cutStep;

    private void StartCut()
    {
        if (IsDestroyed || !IsActiveAndEnabled)
        {
            return;
        }

        _cutStage = 0;
        CutStep();
    }

    private void NextCutStep(float delay) => Invoke(nameof(CutStep), _cutStep, delay);

    private void CutStep()
    {
        // Like a timed sequence, the cut stops with its controller.
        if (!IsActiveAndEnabled)
        {
            return;
        }

        var rope = _cutRope;
        switch (_cutStage++)
        {
            case 0:
                rope = _cutRope = _currentRope;
                if (rope is null)
                {
                    return;
                }

                WakeLanded();
                HoldCoinsOnPieces(rope);
                MoveAllPointStart();
                SetAllPoints();
                _cutKnot = rope.knotTwoSecondary?.Transform;
                _cutKnotPosition = _cutKnot?.Position ?? Vector3.Zero;
                foreach (var piece in rope.deathRopeMesh)
                {
                    piece.ActivateRopeEffect();
                }

                NextCutStep(HoldSeconds);
                break;
            case 1:
                _cutKnot?.TweenPositionX(0f, KnotPullSeconds);
                foreach (var piece in rope!.deathRopeMesh)
                {
                    piece.DownTheObject();
                }

                NextCutStep(ReleaseSeconds);
                break;
            case 2:
                _cutKnot?.TweenPosition(_cutKnotPosition, KnotBackSeconds);
                MoveAllPointEnd(rope);
                NextCutStep(RestoreSeconds);
                break;
            case 3:
                rope!.ropeBody?.SetSolid(true);
                NextCutStep(RestoredWait - RestoreSeconds);
                break;
            default:
                foreach (var piece in rope!.deathRopeMesh)
                {
                    piece.Init();
                }

                _cutRope = null;
                _cutKnot = null;
                _step = 0;
                _canCalculate = true;
                break;
        }
    }

    /// <summary>The pieces take the place of the net's stretches so that the coins stay where they lie until the release.</summary>
    private static void HoldCoinsOnPieces(RopeItem rope)
    {
        var body = rope.ropeBody;
        if (body is null)
        {
            return;
        }

        var count = Math.Min(rope.deathRopeMesh.Count, body.points.Count - 1);
        for (var i = 0; i < count; i++)
        {
            var (centre, angle, length) = body.StretchPose(i);
            rope.deathRopeMesh[i].HoldAt(centre, angle, length, body.thickness);
        }

        body.SetSolid(false);
    }

    /// <summary>Every sagging point of every net sinks by <see cref="moveAmount"/>, the current one with a bounce.</summary>
    private void SagAll()
    {
        foreach (var rope in ropesList)
        {
            var points = rope.midPointsList;
            for (var i = 0; i < points.Count; i++)
            {
                if (i >= rope.MidTargets.Count)
                {
                    rope.MidTargets.Add(points[i].Position.Y);
                }

                var target = rope.MidTargets[i] - moveAmount;
                rope.MidTargets[i] = target;
                var point = points[i];
                point.KillTweens();
                if (rope == _currentRope)
                {
                    point.TweenPositionY(target, SagSeconds).SetEase(Ease.OutBounce);
                }
                else
                {
                    // The other nets are switched off and unseen: they sink straight to where the bounce would end.
                    var p = point.Position;
                    point.Position = new Vector3(p.X, target, p.Z);
                }
            }
        }
    }

    private static void SyncTargets(RopeItem rope)
    {
        for (var i = 0; i < rope.midPointsList.Count && i < rope.MidTargets.Count; i++)
        {
            rope.MidTargets[i] = rope.midPointsList[i].Position.Y;
        }
    }

    private static float RestHeight(RopeItem rope, Transform point)
    {
        // A reference search: List.IndexOf makes the type's equality comparer at its first call, in play.
        var points = rope.allRopePoints;
        for (var i = 0; i < points.Count && i < rope.firstPositionsList.Count; i++)
        {
            if (ReferenceEquals(points[i], point))
            {
                return rope.firstPositionsList[i].Y;
            }
        }

        return point.Position.Y;
    }
}
