using System.Numerics;
using CoinLine.Platform.Core;

namespace CoinLine.SceneContent;

/// <summary>
/// Where the coin line's coins, nets and collector stand, in world units (x right, y up, z toward the viewer).
/// The nets hang under the board's lowest coins and are centred on x 0, the collector below them.
/// </summary>
public static class CoinLineLayout
{
    /// <summary>Coins: short cylinders facing the camera, thinner than the spacing of a pipe's queue.</summary>
    public const float CoinDiameter = 0.34f;

    /// <summary>A coin's face label is never drawn smaller than this on screen, on the largest board and in the net.</summary>
    public const float MinFacePixels = 12f;

    /// <summary>The "+N" labels rising from the net: enough for the busiest net, never smaller than a price.</summary>
    public const int PaymentPopCount = 24;

    public const float PaymentPopHeight = 0.2f;

    public const float PaymentPopMinPixels = 18f;

    public const float CoinThickness = 0.024f;

    public const float CoinFriction = 0.7f;

    public const float SuperiorScale = 1.2f;

    /// <summary>The pipe's translucent tube, along z, around the two queued coins.</summary>
    public const float TubeDiameter = 0.42f;

    public const float TubeLength = 0.12f;

    public const float TubeCentreZ = -0.115f;

    public static readonly Color TubeColor = Color.FromHex("#DDF3FF").WithAlpha(0.16f);

    public static readonly Color TubeRim = Color.FromHex("#7FB8E0");

    /// <summary>Height of the nets' end knots; the nets sag below it.</summary>
    public const float NetTopY = 2.15f;

    /// <summary>Depth of the nets' z plane (just behind the front coins).</summary>
    public const float NetZ = 0.05f;

    public const int NetCount = 10;

    /// <summary>Width of net k: one column spacing per board column (k + 2 columns) and a margin, capped by the play box.</summary>
    public static float NetWidth(int k) => MathF.Min(NetMargin + (k + 2) * ColumnSpacing, MaxNetWidth);

    /// <summary>Net k hangs centred under the board of side k + 2, which grows to the left from its first column.</summary>
    public static float NetCentreX(int k) => BoardLayout.GridCentre(k + 2).X;

    /// <summary>Centre of everything that spans the largest board: catch zone, collector, the knife's blade.</summary>
    public static float PlayCentreX => BoardLayout.GridCentre(NetCount + 1).X;

    /// <summary>Width spanning the largest board's columns with a margin on each side.</summary>
    public static float PlayWidth => NetWidth(NetCount - 1) + 0.8f;

    /// <summary>Sagging points of net k.</summary>
    public static int NetMidPoints(int k) => 5 + k;

    /// <summary>Rest depth of net k's middle under its ends.</summary>
    public static float NetRestDepth(int k) => 0.16f + 0.02f * k;

    public static readonly float ColumnSpacing = MathF.Abs(BoardLayout.XInterval);

    public const float NetMargin = 0.3f;

    public const float MaxNetWidth = 6f;

    /// <summary>How far the sagging points sink per counted coin.</summary>
    public const float NetMoveAmount = 0.008f;

    public const float NetThickness = 0.24f;

    public const float NetLineWidth = 0.07f;

    public static readonly Color NetColor = Color.FromHex("#A0522D");

    public static readonly Color KnotColor = Color.FromHex("#5C3317");

    /// <summary>The nets' catch zone: every cut coin crosses it on its way down.</summary>
    public static readonly Vector3 CatchCentre = new(PlayCentreX, NetTopY - 0.62f, NetZ);

    public static readonly Vector3 CatchSize = new(PlayWidth, 1.95f, 1f);

    /// <summary>The collector: a wide catch zone under the nets, a funnel, and the tube down to the shop.</summary>
    public const float CollectorY = 1.0f;

    public static readonly Vector3 CollectorSize = new(PlayWidth + 0.2f, 0.7f, 1f);

    public static readonly Vector3 FirstWaypoint = new(0f, CollectorY - 0.05f, 0.3f);

    public static readonly Vector3 FirstWaypointRotation = new(0f, 0f, 90f);

    public static readonly Vector3 TubeMouth = new(0f, CollectorY - 0.55f, 0.3f);

    public static readonly Vector3 TubeMouthRotation = new(90f, 0f, 0f);

    public const int CollectorTubeSegments = 8;

    public const float CollectorTubeSegmentHeight = 0.3f;

    public const float CollectorTubeDiameter = 0.5f;

    public const float CollectorPulseScale = 1.25f;

    public static readonly Color CollectorColor = Color.FromHex("#5B6C8F");

    public static readonly Color CollectorRim = Color.FromHex("#34405A");

    public static readonly Color CollectorTubeColor = Color.FromHex("#9FD8FF").WithAlpha(0.55f);
}
