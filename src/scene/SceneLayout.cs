using System.Numerics;
using CoinLine.Platform.Core;

namespace CoinLine.SceneContent;

/// <summary>
/// Where things stand in the scenes, in world units (x right, y up, z toward the viewer) and virtual pixels.
/// The knife's lowest height is the settings asset's downPoint; it must stay below <see cref="KnifePeakY"/>.
/// </summary>
public static class SceneLayout
{
    /// <summary>The coin line's camera: slightly above the board, looking a little down at it.</summary>
    public static readonly Vector3 CameraPosition = CoinLineFraming.For(BoardLayout.StartSide).Position;

    public static readonly Vector3 CameraTarget = CoinLineFraming.For(BoardLayout.StartSide).Target;

    public const float CameraFieldOfView = 40f;

    public static readonly Color SkyColor = Color.FromHex("#BFE6FF");

    /// <summary>Top of the knife's stroke (the peak point's height).</summary>
    public const float KnifePeakY = 3.4f;

    /// <summary>Depth of the blade: just in front of the pipes' front coins.</summary>
    public const float KnifeZ = 0.35f;

    /// <summary>The blade spans the coin row: long in x, thin in y, a little depth in z.</summary>
    public static readonly Vector3 BladeSize = new(CoinLineLayout.PlayWidth, 0.1f, 0.35f);

    public static readonly Vector3 BladeEdgeSize = new(CoinLineLayout.PlayWidth, 0.03f, 0.37f);

    /// <summary>The blade spans the largest board, which grows to the left of the first column.</summary>
    public static readonly float KnifeCentreX = CoinLineLayout.PlayCentreX;

    public static readonly Vector3 HandleSize = new(0.55f, 0.22f, 0.3f);

    public static readonly Color BladeColor = Color.FromHex("#C9CED6");

    public static readonly Color BladeRimColor = Color.FromHex("#7D838C");

    public static readonly Color HandleColor = Color.FromHex("#6B3F22");

    public static readonly Color HandleRimColor = Color.FromHex("#3E2412");

    /// <summary>Where along the blade (local x) the motion trails run.</summary>
    public static readonly float[] TrailPoints = [-2.6f, -0.9f, 0.9f, 2.6f];

    public const float TrailWidth = 0.06f;

    public static readonly Color TrailColor = Color.FromHex("#FFFFFF").WithAlpha(0.7f);

    /// <summary>Splash: the game's sky, its gold coin, the title and a gold progress bar. Virtual pixels (540×960),
    /// each box hung from the top centre of the screen at the given offset.</summary>
    public static readonly Color SplashBackground = SkyColor;

    /// <summary>The paler lower half of the sky, as the game's background fades.</summary>
    public static readonly Color SplashGround = Color.FromHex("#EAF6FF");

    public static readonly Color SplashBarTrack = Color.FromHex("#2456C8");

    public static readonly Color SplashBarFill = Color.FromHex("#FFCC2E");

    /// <summary>The coin of the splash: the $1 coin's gold face, darker rim and dark label.</summary>
    public static readonly Color SplashCoinFace = Color.FromHex("#FFCC2E");

    public static readonly Color SplashCoinRim = Color.FromHex("#B38600");

    public static readonly Color SplashCoinLabel = Color.FromHex("#3A2A00");

    public static readonly Color SplashTitleColor = Color.FromHex("#112C6E");

    public static readonly Vector2 SplashCoinPosition = new(0f, 170f);

    public const float SplashCoinSize = 210f;

    public const float SplashCoinRimWidth = 16f;

    public const float SplashCoinLabelSize = 76f;

    public static readonly Vector2 SplashTitlePosition = new(0f, 410f);

    public static readonly Vector2 SplashTitleBox = new(500f, 90f);

    public const float SplashTitleSize = 64f;

    public static readonly Vector2 SplashBarPosition = new(0f, 600f);

    public static readonly Vector2 SplashBarSize = new(360f, 28f);

    public const float SplashBarInset = 4f;

    /// <summary>The splash stays up at least this long (real seconds), so the title can be read.</summary>
    public const float MinimumSplashSeconds = 1f;
}
