using System.Numerics;
using CoinLine.MergeBoard;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;

namespace CoinLine.SceneContent;

/// <summary>The parts of the merge board the rest of the scene wires to.</summary>
public sealed record BoardParts(
    SceneObject Board,
    SlotGridGenerator Grid,
    CylinderSetter Columns,
    PlatformBlendShapeController Platform,
    MaskSpriteController Mask);

/// <summary>
/// The merge board: the grid object with the coin feed, the columns with their template, the
/// platform that widens with every expansion, the board-size frames and the "room for a coin" glow.
/// </summary>
public static class BoardBuilder
{
    public const string GridObjectName = "SlotGrid";

    /// <summary>
    /// Builds the board. <paramref name="peakPoint"/> is the top of the knife's stroke, which rises one row per
    /// expansion; without it the board makes its own marker.
    /// </summary>
    public static BoardParts Build(World world, Transform? peakPoint = null)
    {
        var board = world.CreateObject("Merge Board");

        var gridObject = world.CreateObject(GridObjectName, board.Transform);
        gridObject.Transform.Position = BoardLayout.Origin;
        var grid = gridObject.AddComponent(new SlotGridGenerator
        {
            dontDestroy = false,
            xInterval = BoardLayout.XInterval,
            yInterval = BoardLayout.YInterval,
            step = BoardLayout.StartSide,
        });

        // Pipes for a full largest board and the merged pipe that waits hidden for its coin.
        var largestSide = BoardLayout.StartSide + BoardLayout.MaximumExpansions;
        CoinLineContent.AddPipeSpawner(gridObject).warmPipes = largestSide * largestSide + 1;

        var columnsObject = world.CreateObject("Columns", board.Transform);
        var columns = columnsObject.AddComponent(new CylinderSetter
        {
            dontDestroy = false,
            cylinder = ColumnTemplate.Create(),
            poolSide = BoardLayout.StartSide + BoardLayout.MaximumExpansions,
        });
        BuildSizeScenery(world, board.Transform, columns);
        // The largest board's columns are built with the board, so that a load in stages builds them behind the
        // splash and not on the scene's first frame.
        columns.WarmUp();

        if (peakPoint is null)
        {
            var marker = world.CreateObject("PeekPoint", board.Transform);
            marker.Transform.Position = BoardLayout.DefaultPeak;
            peakPoint = marker.Transform;
        }

        var (platform, mask) = PlatformBuilder.Build(world, board.Transform, peakPoint);
        return new BoardParts(board, grid, columns, platform, mask);
    }

    /// <summary>One frame and one pair of knife guides per board size; the first size shows from the start.</summary>
    private static void BuildSizeScenery(World world, Transform parent, CylinderSetter columns)
    {
        var frames = world.CreateObject("Frames", parent);
        for (var expansions = 0; expansions <= BoardLayout.MaximumExpansions; expansions++)
        {
            var side = BoardLayout.StartSide + expansions;
            var centre = BoardLayout.GridCentre(side);
            var width = (side - 1) * MathF.Abs(BoardLayout.XInterval) + 2f * BoardLayout.PlatformMargin;
            var height = (side - 1) * BoardLayout.YInterval + 2f * BoardLayout.PlatformMargin;
            var z = BoardLayout.PlatformZ + BoardLayout.PlatformDepth * 0.5f + 0.01f;

            var frame = world.CreateObject($"Frame {side}", frames.Transform);
            var t = BoardLayout.FrameThickness;
            Bar(world, frame.Transform, new Vector3(centre.X, centre.Y + height * 0.5f, z), new Vector3(width + t, t, t), BoardLayout.FrameColor);
            Bar(world, frame.Transform, new Vector3(centre.X, centre.Y - height * 0.5f, z), new Vector3(width + t, t, t), BoardLayout.FrameColor);
            Bar(world, frame.Transform, new Vector3(centre.X - width * 0.5f, centre.Y, z), new Vector3(t, height + t, t), BoardLayout.FrameColor);
            Bar(world, frame.Transform, new Vector3(centre.X + width * 0.5f, centre.Y, z), new Vector3(t, height + t, t), BoardLayout.FrameColor);
            columns.trailItem.Add(frame);

            var guides = world.CreateObject($"Guides {side}", frames.Transform);
            var guideX = width * 0.5f + 0.08f;
            Bar(world, guides.Transform, new Vector3(centre.X - guideX, centre.Y, 0.1f), new Vector3(0.04f, height, 0.04f), BoardLayout.GuideColor);
            Bar(world, guides.Transform, new Vector3(centre.X + guideX, centre.Y, 0.1f), new Vector3(0.04f, height, 0.04f), BoardLayout.GuideColor);
            guides.SetActive(expansions == 0);
            columns.cloneTrailItem.Add(guides);
        }
    }

    private static void Bar(World world, Transform parent, Vector3 position, Vector3 size, Platform.Core.Color color)
    {
        var bar = world.CreateObject("Bar", parent);
        bar.Transform.Position = position;
        bar.Transform.LocalScale = size;
        var mesh = bar.AddComponent<MeshRenderer>();
        mesh.Primitive = Primitive.Box;
        mesh.Color = color;
    }
}
