/*
 * Shared measures and colours for the offer pop-ups, the offer buttons and the rewarded coin
 * buttons, so one change here moves several builders' output. Positions are offsets from the
 * anchor the builder passes to Place: the picture, description and value hang from the card's top,
 * while the two buttons are measured up from its bottom and so have a negative y.
 */
using System.Numerics;
using CoinLine.Platform.Core;

namespace CoinLine.SceneContent;

/// <summary>Where the offer pop-ups and offer buttons sit (virtual pixels, y down) and their colours.</summary>
public static class OffersLayout
{
    public static readonly Vector2 CardSize = new(440f, 600f);
    public const float CardRadius = 28f;
    public const float RibbonHeight = 72f;
    /// <summary>
    /// From the card's top, the picture spans 100 to 250, the description 262 to 326 and the value
    /// 334 to 394, clear of the 72 pixel ribbon.
    /// </summary>
    public static readonly Vector2 IconPosition = new(0f, 100f);
    public static readonly Vector2 IconSize = new(150f, 150f);
    public static readonly Vector2 DescriptionPosition = new(0f, 262f);
    public static readonly Vector2 DescriptionSize = new(380f, 64f);
    public static readonly Vector2 ValuePosition = new(0f, 334f);
    public static readonly Vector2 ValueSize = new(360f, 60f);
    /// <summary>
    /// On the 600 pixel card the claim button spans 412 to 496 and the decline button 514 to 570.
    /// </summary>
    public static readonly Vector2 ClaimPosition = new(0f, -104f);
    public static readonly Vector2 ClaimSize = new(330f, 84f);
    public static readonly Vector2 DeclinePosition = new(0f, -30f);
    public static readonly Vector2 DeclineSize = new(300f, 56f);
    public const float ValueFont = 40f;
    public const float ClaimFont = 32f;
    public const float DescriptionFont = 22f;

    public static readonly Color Dim = new(0.05f, 0.07f, 0.12f, 0.6f);
    public static readonly Color Claim = Color.FromHex("#2FBF71");
    public static readonly Color DeclineText = Color.FromHex("#7A8291");
    public static readonly Color Panel = Color.FromHex("#F4F7FB");

    public static readonly Color AutoTapColor = Color.FromHex("#2F80ED");
    public static readonly Color DoubleIncomeColor = Color.FromHex("#F2B705");
    public static readonly Color KnifeSpeedColor = Color.FromHex("#F2784B");
    public static readonly Color LotteryColor = Color.FromHex("#9B51E0");
    public static readonly Color CoinOfferColor = Color.FromHex("#14B8A6");
    public static readonly Color DoubleKnifeColor = Color.FromHex("#6D5DFC");
    public static readonly Color SlotColor = Color.FromHex("#EB5757");
    public static readonly Color OfflineColor = Color.FromHex("#1FA37A");
    /// <summary>
    /// Used on the second knife's mesh in the world, with DoubleKnifeColor as its rim.
    /// </summary>
    public static readonly Color DoubleKnifeBlade = Color.FromHex("#B9B2FF");

    /// <summary>The offer buttons: three on the left edge, three on the right, under the level bar and above the net.</summary>
    public static readonly Vector2 ButtonSize = new(84f, 84f);
    public const float ButtonEdge = 14f;
    public const float ButtonTop = 196f;
    /// <summary>
    /// Must stay at least 84 + 26 = 110, or a button's seconds pill runs into the row below.
    /// </summary>
    public const float ButtonSpacing = 112f;
    public const float ButtonRing = 8f;
    public static readonly Vector2 ButtonSecondsSize = new(84f, 26f);

    public static readonly Vector2 AwayBarSize = new(270f, 22f);
}
