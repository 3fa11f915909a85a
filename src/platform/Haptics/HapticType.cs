namespace CoinLine.Platform.Haptics;

/// <summary>The pulse kinds a haptics device knows, from a light selection tick to a heavy thud.</summary>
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
