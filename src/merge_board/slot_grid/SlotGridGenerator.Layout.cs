using System.Numerics;
using CoinLine.MergeBoard.ConditionalItems;
using CoinLine.Platform.Scene;

namespace CoinLine.MergeBoard;

public sealed partial class SlotGridGenerator
{
    /// <summary>One more point per side, then the grid is rebuilt.</summary>
    public void OnExpandPlatform()
    {
        step += 1;
        CalculateArray();
    }

    /// <summary>Lays the points and their columns out anew for the current side, then re-places every pipe.</summary>
    public void CalculateArray()
    {
        ConditionAddCoin.Instance.ChangeCapacity(step);
        var columns = CylinderSetter.Instance;
        columns.ClearAllItem();

        // The points and their table are kept from grid to grid; a larger side than any before grows them once.
        if (_pointsArray.GetLength(0) < step)
        {
            var side = Math.Max(step, columns.poolSide);
            _pointsArray = new Vector3[side, side];
            AllPutPointsList.Capacity = Math.Max(AllPutPointsList.Capacity, side * side);
            while (_points.Count < side * side)
            {
                _points.Add(new PutPoint(default, PointType.Default, false, true, default));
            }
        }

        AllPutPointsList.Clear();
        var origin = Transform.Position;
        for (var i = 0; i < step; i++)
        {
            for (var j = 0; j < step; j++)
            {
                var position = origin + new Vector3(xInterval * i, yInterval * j, 0f);
                _pointsArray[i, j] = position;
                var order = new Vector2(i, j);
                var (kind, isOpen) = CalculatePointType(order);
                var point = TakePoint(AllPutPointsList.Count, position, kind, isOpen, order);
                AllPutPointsList.Add(point);
                if (kind != PointType.Default && !_isEnteredBefore)
                {
                    OpenArea(point);
                    point.PutPointType = PointType.Default;
                }

                columns.CreateCylinder(position, point);
            }
        }

        ReFillPoints();
    }

    private PutPoint TakePoint(int k, Vector3 position, PointType kind, bool isOpen, Vector2 order)
    {
        if (k == _points.Count)
        {
            _points.Add(new PutPoint(position, kind, false, isOpen, order));
            return _points[k];
        }

        var point = _points[k];
        point.Pos = position;
        point.PutPointType = kind;
        point.IsFilled = false;
        point.IsOpen = isOpen;
        point.Order = order;
        return point;
    }

    /// <summary>A special point not yet opened is closed and keeps its kind; every other point is a free open one.</summary>
    public (PointType, bool) CalculatePointType(Vector2 addedPoint)
    {
        if (_specialPointDictionary.TryGetValue(addedPoint, out var special) && !special.Opened)
        {
            return (special.IsRw ? PointType.Rw : PointType.Money, false);
        }

        return (PointType.Default, true);
    }

    /// <summary>Marks the special point opened for good, saves that, and re-packs the pipes.</summary>
    public void OpenArea(PutPoint openedPoint)
    {
        var layout = pointDataHolder.PointDataList;
        for (var k = 0; k < layout.Count; k++)
        {
            var entry = layout[k];
            if (Vector2.DistanceSquared(entry.PointPos, openedPoint.Order) < 1e-10f)
            {
                var identity = _specialPointDictionary.TryGetValue(entry.PointPos, out var known) ? known.Entry : k;
                _specialPointDictionary[entry.PointPos] = new SpecialPoint(entry.IsRw, true, identity);
                BoardLinks.SaveBool(RewardedKey(identity), true);
                break;
            }
        }

        openedPoint.IsOpen = true;
        ReFillPoints();
    }

    /// <summary>Moves the pipe's holder onto the first open point without a pipe; false when every open point is taken.</summary>
    public bool PutCoinArea(Transform pipe)
    {
        var points = AllPutPointsList;
        for (var k = 0; k < points.Count; k++)
        {
            var point = points[k];
            if (point.IsOpen && !point.IsFilled)
            {
                (pipe.Parent ?? pipe).Position = point.Pos;
                point.IsFilled = true;
                return true;
            }
        }

        return false;
    }

    /// <summary>Packs the pipes: the k-th pipe of the feed stands on the k-th open point in grid order.</summary>
    public void ReFillPoints()
    {
        var points = AllPutPointsList;
        for (var k = 0; k < points.Count; k++)
        {
            points[k].IsFilled = false;
        }

        var feed = coinWrapperSpawner;
        if (feed is null)
        {
            return;
        }

        var pipes = feed.addedPipes;
        for (var k = 0; k < pipes.Count; k++)
        {
            PutCoinArea(pipes[k].Transform);
        }
    }

    /// <summary>True while some open point has no pipe.</summary>
    public bool HasFreeOpenPoint()
    {
        var points = AllPutPointsList;
        for (var k = 0; k < points.Count; k++)
        {
            if (points[k].IsOpen && !points[k].IsFilled)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Number of points that pipes may stand on.</summary>
    public int OpenPointCount()
    {
        var n = 0;
        var points = AllPutPointsList;
        for (var k = 0; k < points.Count; k++)
        {
            if (points[k].IsOpen)
            {
                n++;
            }
        }

        return n;
    }
}
