using System.Numerics;

namespace CoinLine.SceneContent;

/// <summary>Sizes of the tutorial's rings and arrows (virtual pixels) and where they sit on their scene targets (world units).</summary>
public static class TutorialLayout
{
    public static readonly Vector2 ButtonRing = new(150f, 150f);
    public static readonly Vector2 CustomerRing = new(130f, 130f);
    public static readonly Vector2 RegisterRing = new(170f, 170f);
    public static readonly Vector2 CoinButtonRing = new(110f, 110f);
    public const float RingThickness = 7f;

    /// <summary>Pixels between a button's edge and the ring drawn around it.</summary>
    public const float RingMargin = 14f;
    public static readonly Vector2 ArrowSize = new(44f, 44f);
    public const float ArrowGap = 4f;
    public const float Pulse = 1.12f;
    public const float PulseSeconds = 0.55f;

    public static readonly Vector3 CustomerOffset = new(0f, 1.1f, 0f);
    public static readonly Vector3 RegisterOffset = Vector3.Zero;
    public static readonly Vector3 CoinButtonOffset = new(0f, 0.4f, 0f);

    /// <summary>
    /// The coin line steps' words, centred in the start prompt's slot and narrow enough to stay clear of the offer
    /// buttons on the screen's edges.
    /// </summary>
    public static readonly Vector2 CaptionSize = new(340f, 52f);
    public static readonly Vector2 CaptionPosition = new(0f, 452f);

    /// <summary>Where the shop steps' words sit: under the shop's sign, above the queue and the register.</summary>
    public static readonly Vector2 ShopCaptionPosition = new(0f, 200f);

    /// <summary>The knife-speed mask covers the screen from here down: the shop button and the upgrade row.</summary>
    public const float MaskTop = 680f;
}
