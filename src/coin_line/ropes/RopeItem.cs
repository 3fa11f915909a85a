using System.Numerics;
using CoinLine.Platform.Scene;

namespace CoinLine.CoinLineArea;

/// <summary>One net of the coin line, authored in the scene: its root, points, falling pieces and body.</summary>
public sealed class RopeItem
{
    /// <summary>The knot that is pulled aside when the net is cut.</summary>
    public SceneObject? knotTwoSecondary;

    /// <summary>Root of the net; only the current net's root is active.</summary>
    public SceneObject? parentItem;

    /// <summary>The pieces that fall when the net is cut, one per stretch between two points.</summary>
    public List<DeathRope> deathRopeMesh = [];

    /// <summary>The sagging points.</summary>
    public List<Transform> midPointsList = [];

    /// <summary>Every control point of the net, end to end.</summary>
    public List<Transform> allRopePoints = [];

    /// <summary>Rest world positions of <see cref="allRopePoints"/>, recorded at start.</summary>
    public List<Vector3> firstPositionsList = [];

    /// <summary>The solid stretches that hold the landed coins.</summary>
    public RopeBody? ropeBody;

    internal List<float> MidTargets { get; } = [];
}
