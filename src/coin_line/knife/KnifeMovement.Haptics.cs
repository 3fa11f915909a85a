/*
 * Plays a medium haptic impact when ReadTaps sees the first touch end.
 */
using CoinLine.Platform.Haptics;
using CoinLine.Shell;

namespace CoinLine.CoinLineArea;

public sealed partial class KnifeMovement
{
    partial void OnTapReleased() => FeedbackManager.Instance.GenerateHaptic(HapticType.MediumImpact);
}
