using System.Numerics;
using CoinLine.Platform.Core;

namespace CoinLine.SceneContent;

/// <summary>
/// Where the two play areas, their cameras and the money and navigation HUD stand. The shop is the bottom
/// area, well below the coin line; the camera glides between them.
/// </summary>
public static class AreaLayout
{
    /// <summary>The coin line's cameras, one per board side from the first, nearest first: each platform expansion makes the next one live.</summary>
    public static readonly (Vector3 Position, Vector3 Target)[] CoinLineCameras =
        [.. Enumerable.Range(BoardLayout.StartSide, BoardLayout.MaximumExpansions + 1).Select(CoinLineFraming.For)];

    /// <summary>Priority of the coin-line cameras until one is raised.</summary>
    public const int CoinLineCameraRestPriority = 10;

    public const float CameraFieldOfView = SceneLayout.CameraFieldOfView;

    /// <summary>Centre of the shop's floor.</summary>
    public static readonly Vector3 ShopOrigin = new(0f, -30f, 0f);

    public static readonly Vector3 ShopCameraOffset = new(0f, 5.2f, 14f);

    public static readonly Vector3 ShopCameraTargetOffset = new(0f, 1.3f, 0f);

    public static readonly Vector3 ShopPerspectiveCameraOffset = new(-5f, 5f, 10f);

    /// <summary>The glide between the areas, in real seconds.</summary>
    public const float AreaBlendSeconds = 1.2f;

    public static readonly Vector3 ShopFloorSize = new(14f, 0.2f, 20f);

    /// <summary>Depth of the back wall, behind the counter.</summary>
    public const float ShopWallZ = -4f;
    public static readonly Vector3 ShopWallSize = new(14f, 8f, 0.2f);
    public static readonly Vector3 ShopShelfSize = new(3.4f, 0.12f, 0.6f);
    public static readonly float[] ShopShelfHeights = [2.1f, 3.2f];
    public const float ShopShelfX = 3.6f;
    public static readonly Color ShopShelfColor = Color.FromHex("#C89B6D");

    /// <summary>Coin stacks on the shelves, in the coins' body and rim colours (copper, silver, brass, gold, emerald, sapphire).</summary>
    public static readonly (Color Body, Color Rim)[] ShelfCoinColors =
    [
        (Color.FromHex("#B87333"), Color.FromHex("#7A4A1E")),
        (Color.FromHex("#C8CCD4"), Color.FromHex("#8A8F99")),
        (Color.FromHex("#D4AF37"), Color.FromHex("#8C6D1F")),
        (Color.FromHex("#FFD23F"), Color.FromHex("#C79A00")),
        (Color.FromHex("#2FBF71"), Color.FromHex("#1B7A47")),
        (Color.FromHex("#2F80ED"), Color.FromHex("#1A4E94")),
    ];
    public static readonly Vector3 ShopCounterSize = new(5f, 1.1f, 1.2f);
    public static readonly Vector3 ShopCounterTopSize = new(5.3f, 0.12f, 1.4f);
    public static readonly Vector3 ShopAwningStripeSize = new(1.2f, 0.7f, 0.5f);
    public const int ShopAwningStripes = 10;

    public static readonly Color ShopFloorColor = Color.FromHex("#E9D8B4");
    public static readonly Color ShopFloorRimColor = Color.FromHex("#B89F72");
    public static readonly Color ShopWallColor = Color.FromHex("#FFE2C6");
    public static readonly Color ShopCounterColor = Color.FromHex("#B8794A");
    public static readonly Color ShopCounterRimColor = Color.FromHex("#7A4A1E");
    public static readonly Color ShopCounterTopColor = Color.FromHex("#F4F6F8");
    public static readonly Color ShopAwningColor = Color.FromHex("#EB5757");
    public static readonly Color ShopAwningAltColor = Color.FromHex("#FFFFFF");

    /// <summary>World units the row moves per pixel dragged.</summary>
    public const float CoinRowSwipeSensibility = 0.012f;

    /// <summary>The balance at the top centre: a pill holding the coin icon and the number.</summary>
    public static readonly Vector2 BalancePosition = new(0f, 18f);

    public static readonly Vector2 BalanceSize = new(280f, 68f);

    public const float BalanceCoinSize = 48f;

    public const float BalanceFontSize = 44f;

    public static readonly Color BalancePillColor = Color.FromHex("#1A4E9466");

    public static readonly Color CoinIconColor = Color.FromHex("#FFD23F");

    public static readonly Color CoinIconRimColor = Color.FromHex("#C79A00");

    /// <summary>The navigation buttons: the shop button bottom-right on the coin line, the back button in the shop's bottom-left corner.</summary>
    public static readonly Vector2 NavigationButtonSize = new(132f, 64f);

    public static readonly Vector2 ShopButtonPosition = new(-18f, -200f);

    /// <summary>Below the shop's coin row and above the banner: the row slides sideways under nothing.</summary>
    public static readonly Vector2 BackButtonPosition = new(18f, -80f);

    public const float NavigationFontSize = 28f;

    public static readonly Color ShopButtonColor = Color.FromHex("#2FBF71");

    /// <summary>The Shop button's badge: how many coins wait in the shop.</summary>
    public static readonly Vector2 StockBadgeSize = new(46f, 46f);

    public const float StockBadgeFontSize = 20f;

    public static readonly Color StockBadgeColor = Color.FromHex("#EB5757");

    public static readonly Color BackButtonColor = Color.FromHex("#2F80ED");

    /// <summary>The haptic glow along the side edges: an outer band and a softer, wider inner one.</summary>
    public const float HapticEdgeWidth = 10f;

    public const float HapticInnerEdgeWidth = 26f;

    /// <summary>Developer key that switches between the two areas (for screenshots and play-testing).</summary>
    public const CoinLine.Platform.Input.Key SwitchAreaKey = CoinLine.Platform.Input.Key.Tab;
}
