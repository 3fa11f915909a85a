using System.Numerics;
using CoinLine.Platform.Core;

namespace CoinLine.SceneContent;

/// <summary>
/// Where the purchase buttons and the merge holders stand. Buttons in virtual pixels, hung from the bottom
/// centre of the screen above the banner strip; holders in world units.
/// </summary>
public static class UpgradesLayout
{
    /// <summary>Below the HUD canvas (pop-ups cover the buttons) and above the play field.</summary>
    public const int CanvasSortOrder = 5;

    public static readonly Vector2 BottomCentre = new(0.5f, 1f);

    /// <summary>The row of upgrade buttons: their bottom edge stands this far above the screen's bottom.</summary>
    public const float RowBottom = 68f;

    public const float ButtonSpacing = 168f;
    public static readonly Vector2 ButtonSize = new(156f, 116f);

    /// <summary>The merge button, above the middle upgrade button.</summary>
    public const float MergeBottom = 196f;

    public static readonly Vector2 MergeSize = new(196f, 74f);

    public const float NameFont = 20f;
    public const float PriceFont = 26f;

    /// <summary>An advert face's offer ("FREE ▶ +1 coin") in place of the name.</summary>
    public const float OfferFont = 18f;
    public const float MaxFont = 28f;
    public const float IconSize = 40f;
    public const float CornerRadius = 18f;

    public static readonly Color SpeedColor = Color.FromHex("#2F80ED");
    public static readonly Color AddCoinColor = Color.FromHex("#2FBF71");
    public static readonly Color ExpandColor = Color.FromHex("#F2994A");
    public static readonly Color MergeColor = Color.FromHex("#9B51E0");
    public static readonly Color AdvertColor = Color.FromHex("#4F46E5");
    public static readonly Color ClosedColor = Color.FromHex("#A9B1BF");
    public static readonly Color Gold = Color.FromHex("#FFD23F");
    public static readonly Color GoldRim = Color.FromHex("#C79A00");
    public static readonly Color DarkText = Color.FromHex("#2D2D34");
    public static readonly Vector2 MaxSignSize = new(110f, 44f);

    /// <summary>The closed sign of the add-coin button, which closes while the board has no free point.</summary>
    public const string FullText = "FULL";
    public static readonly Color Flash = Color.White.WithAlpha(0.5f);
    public static readonly Color Shine = Color.White.WithAlpha(0.22f);

    /// <summary>
    /// The holders ride in front of the main camera, this far ahead and this far up (down when negative), so
    /// they keep one place on screen, in the open band between the net and the collector, whatever the board's size.
    /// </summary>
    public const float HolderDistance = 6f;

    public const float HolderRise = -0.3f;

    /// <summary>Where the holders stand when the scene has no camera.</summary>
    public static readonly Vector3 HolderRigPosition = new(0f, 6.1f, 1.2f);

    /// <summary>Holder 0 in the middle, the others to either side.</summary>
    public static readonly Vector3[] HolderOffsets = [new(0f, 0f, 0f), new(-0.42f, 0f, 0f), new(0.42f, 0f, 0f)];

    /// <summary>Diameter and thickness of a holder's coin: near the camera, a little larger on screen than a pipe's coin.</summary>
    public const float HolderCoinDiameter = 0.24f;

    public const float HolderCoinThickness = 0.02f;

    /// <summary>
    /// Local turn of the merge controller: with it the merged coin's flight rotation (x, y, 270) ends facing
    /// the viewer, like the coins in the pipes.
    /// </summary>
    public static readonly Vector3 ControllerAngles = new(90f, 270f, 0f);
}
