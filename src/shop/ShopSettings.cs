using CoinLine.Config;
using CoinLine.Foundation;
using CoinLine.Platform.Core;
using CoinLine.Platform.Scene;

namespace CoinLine.Shop;

/// <summary>
/// The shop's tunables as the shop uses them: a value that would break it (a stack factor below 1, a largest
/// capacity below one coin per step) is refused with a warning and its default applies. The remote values'
/// own ranges (at least two capacity steps, a rewarded-coin pause above 0 s) are kept where they are read.
/// </summary>
public static class ShopSettings
{
    public const int DefaultStackMultiplyFactor = 5;
    public const int DefaultMaxCapacity = 180;
    public const string TapSound = "tapbutton";
    public const string PaymentSound = "payment";
    public const float PaymentVolume = 0.8f;

    public static readonly Color AffordableColor = Color.FromHex("#FFFFFF");
    public static readonly Color UnaffordableColor = Color.FromHex("#C9CED6");

    /// <summary>Coins one stacked object stands for.</summary>
    public static int StackMultiplyFactor => GameSettings.Current.stackMultiplyFactor >= 1 ? GameSettings.Current.stackMultiplyFactor : DefaultStackMultiplyFactor;

    /// <summary>The shortest pause between two paid coins of a hold.</summary>
    public static float RepeatFloor => GameSettings.Current.coinButtonHoldRepeatTimeDecreaseRatio;

    /// <summary>Number of capacity steps (at least 2).</summary>
    public static int UpgradeCount => RemoteVariableManager.Instance.coinButtonUpgradeCount;

    /// <summary>Largest capacity: at least one coin per step.</summary>
    public static int MaxCapacity => RemoteVariableManager.Instance.coinButtonMaxCapacity >= UpgradeCount ? RemoteVariableManager.Instance.coinButtonMaxCapacity : DefaultMaxCapacity;

    /// <summary>Seconds between two rewarded-coin offers.</summary>
    public static int RewardedDuration => RemoteVariableManager.Instance.coinRewardedDuration;

    /// <summary>Writes one warning for each refused value; the shop calls it once at start.</summary>
    public static void WarnAboutRefusedValues(ILog log)
    {
        var settings = GameSettings.Current;
        var remote = RemoteVariableManager.Instance;
        if (settings.stackMultiplyFactor < 1)
        {
            log.Write(LogLevel.Warning, $"Shop: stackMultiplyFactor {settings.stackMultiplyFactor} is below 1; {DefaultStackMultiplyFactor} applies.");
        }

        if (settings.coinButtonHoldRepeatTimeDecreaseRatio > settings.coinButtonHoldRepeatTime)
        {
            log.Write(LogLevel.Warning,
                $"Shop: the hold interval's floor {settings.coinButtonHoldRepeatTimeDecreaseRatio} s is above its start {settings.coinButtonHoldRepeatTime} s; the interval stays at its start.");
        }

        if (remote.coinButtonMaxCapacity < UpgradeCount)
        {
            log.Write(LogLevel.Warning, $"Shop: coinButtonMaxCapacity {remote.coinButtonMaxCapacity} gives less than one coin per step; {DefaultMaxCapacity} applies.");
        }
    }
}
