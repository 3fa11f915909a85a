namespace CoinLine.Shell;

/// <summary>Haptic pulse kinds; each maps by number onto the device's <see cref="CoinLine.Platform.Haptics.HapticKind"/>.</summary>
public enum HapticType
{
    Selection = 0,
    Success = 1,
    Warning = 2,
    Failure = 3,
    LightImpact = 4,
    MediumImpact = 5,
    HeavyImpact = 6,
    RigidImpact = 7,
    SoftImpact = 8,
    None = 9,
}
