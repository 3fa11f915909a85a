using System.Numerics;
using CoinLine.Platform.Core;

namespace CoinLine.SceneContent;

/// <summary>
/// Where the merge board stands and how it looks, in world units. Column 0 stands at the right, just right of
/// x = 0, and the grid grows toward −x and +y: one column and one row per platform expansion. Row 0 sits just
/// above the knife's lowest height (2.7) and the top of the knife's stroke rises one row per expansion, so the
/// stroke always spans the rows. Only column 0 stands beyond the first-column threshold (x −0.2).
/// </summary>
public static class BoardLayout
{
    public static readonly Vector3 Origin = new(0.25f, 2.85f, 0f);

    public const float XInterval = -0.5f;

    public const float YInterval = 0.4f;

    public const int StartSide = 2;

    /// <summary>The platform expansions the gate allows, so the largest side is 11.</summary>
    public const int MaximumExpansions = 9;

    /// <summary>Rise of the knife's stroke top per expansion: one row.</summary>
    public const float PeakRisePerExpansion = YInterval;

    /// <summary>Where the stroke top stands when no knife is given (the knife's own peak in the main scene).</summary>
    public static readonly Vector3 DefaultPeak = new(0f, 3.4f, 0.35f);

    /// <summary>Margin of the platform round the outermost points.</summary>
    public const float PlatformMargin = 0.4f;

    public const float PlatformZ = -0.45f;

    public const float PlatformDepth = 0.2f;

    public const float LedgeHeight = 0.12f;

    public const float LedgeDepth = 0.8f;

    public static readonly Color PlatformColor = Color.FromHex("#F3E6CF");

    public static readonly Color PlatformRimColor = Color.FromHex("#C9B58F");

    public static readonly Color LedgeColor = Color.FromHex("#D9C49C");

    public static readonly Color FrameColor = Color.FromHex("#B89B6A");

    public static readonly Color GuideColor = Color.FromHex("#8A8F99");

    public const float FrameThickness = 0.05f;

    /// <summary>The "room for one more coin" glow behind the board.</summary>
    public static readonly Color MaskColor = Color.FromHex("#2FBF71").WithAlpha(0.22f);

    // Columns: a short cylinder behind each point, its lock in front when the point is closed.
    public const float ColumnDiameter = 0.4f;

    public const float ColumnLength = 0.3f;

    public const float ColumnZ = -0.2f;

    public static readonly Color ColumnColor = Color.FromHex("#5B6B7F");

    public static readonly Color ColumnRimColor = Color.FromHex("#3C4757");

    public const float LockDiameter = 0.42f;

    public const float LockZ = 0.02f;

    public static readonly Color LockGray = Color.FromHex("#8A929C");

    public static readonly Color LockGreen = Color.FromHex("#6E9C82");

    public static readonly Color AdvertLockColor = Color.FromHex("#8A7DA6");

    public static readonly Color PadlockColor = Color.FromHex("#C8B77A");

    public static readonly Color PadlockRimColor = Color.FromHex("#8C7C45");

    public const float PriceHeight = 0.12f;

    public const float AdvertSignHeight = 0.15f;

    public static readonly Color GlowColor = Color.FromHex("#FFD23F");

    /// <summary>The tap target of a lock: the column's face and a little depth.</summary>
    public static readonly Vector3 LockColliderSize = new(0.45f, 0.45f, 0.4f);

    /// <summary>Width of the platform for a side of <see cref="StartSide"/>.</summary>
    public static float StartPlatformWidth => (StartSide - 1) * MathF.Abs(XInterval) + 2f * PlatformMargin;

    public static float StartPlatformHeight => (StartSide - 1) * YInterval + 2f * PlatformMargin;

    /// <summary>Centre of the grid of side <paramref name="side"/> in the board's x–y plane.</summary>
    public static Vector2 GridCentre(int side) =>
        new(Origin.X + XInterval * (side - 1) * 0.5f, Origin.Y + YInterval * (side - 1) * 0.5f);
}
