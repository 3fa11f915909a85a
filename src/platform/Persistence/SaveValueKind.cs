namespace CoinLine.Platform.Persistence;

/// <summary>What a stored value is. Preferences hold ints, floats, doubles and strings; save files all but strings and doubles.</summary>
public enum SaveValueKind
{
    Int,
    Float,
    String,
    Bool,
    DateTime,
    Vector3,
    Record,
    Double,
}
