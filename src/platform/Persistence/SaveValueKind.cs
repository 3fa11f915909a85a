namespace CoinLine.Platform.Persistence;

/// <summary>What a stored value is. Preferences use the first three; save files all but <see cref="String"/>.</summary>
public enum SaveValueKind
{
    Int,
    Float,
    String,
    Bool,
    DateTime,
    Vector3,
    Record,
}
