using System.Numerics;
using CoinLine.Platform.Core;

namespace CoinLine.SceneContent;

/// <summary>Where the shell's HUD pieces sit (virtual pixels, y down) and the colours and sizes they use.</summary>
public static class ShellLayout
{
    public const float SmallFont = 18f;
    public const float BodyFont = 24f;
    public const float CaptionFont = 26f;
    public const float TitleFont = 30f;

    /// <summary>Devices that see the game panel's test badge: "8 hex digits-16 hex digits".</summary>
    public static readonly string[] DeviceAllowList = ["5E3A91C0-7D2B4F6A8C1E0B93"];

    public static readonly Color DarkText = Color.FromHex("#2D2D34");
    public static readonly Color Good = Color.FromHex("#2FBF71");
    public static readonly Color Bad = Color.FromHex("#EB5757");
    public static readonly Color Gold = Color.FromHex("#FFD23F");
    public static readonly Color Track = Color.FromHex("#A9B1BF");

    public static readonly Vector2 SettingsButtonPosition = new(20f, 20f);
    public static readonly Vector2 SettingsButtonSize = new(64f, 64f);
    public const float IconInset = 12f;
    public static readonly Vector2 EditorButtonPosition = new(-20f, 20f);
    public static readonly Vector2 EditorButtonSize = new(56f, 56f);
    public static readonly Vector2 DeviceBadgePosition = new(20f, 96f);
    public static readonly Vector2 DeviceBadgeSize = new(150f, 30f);

    /// <summary>The money display's anchor: centred at the top, where the balance label goes.</summary>
    public static readonly Vector2 BalancePosition = new(0f, 18f);
    public static readonly Vector2 BalanceSize = new(280f, 68f);
    public static readonly Vector2 CaptionPosition = new(0f, 92f);
    public static readonly Vector2 CaptionSize = new(260f, 34f);
    public static readonly Vector2 ProgressPosition = new(0f, 130f);
    public static readonly Vector2 ProgressSize = new(300f, 36f);
    public static readonly Vector2 ProgressTrackSize = new(232f, 16f);
    public static readonly Vector2 LevelBadgeSize = new(46f, 46f);

    /// <summary>
    /// The tap hint, pulsing gently in the hint slot above the merge holders, from the screen's middle:
    /// the start prompt and the tutorial's captions use the same slot and never show with it.
    /// </summary>
    public static readonly Vector2 TapHintPosition = new(0f, -2f);
    public static readonly Vector2 TapHintSize = new(300f, 60f);
    public const float TapHintPulse = 1.08f;
    public const float TapHintPulseSeconds = 0.6f;

    /// <summary>The hint slot of the start prompt and the tutorial's captions, under the net and above the collector.</summary>
    public static readonly Vector2 TutorialBandPosition = new(0f, 450f);
    public static readonly Vector2 TutorialBandSize = new(440f, 56f);

    public static readonly Vector2 SettingsCardSize = new(400f, 360f);
    public static readonly Vector2 LevelEndCardSize = new(400f, 220f);
    public static readonly Vector2 CardButtonSize = new(200f, 60f);
    public static readonly Vector2 SwitchSize = new(110f, 50f);
    public const float SwitchRowSpacing = 80f;
    public const float SwitchRowsOffset = -10f;
    public const float CardPadding = 28f;
}
