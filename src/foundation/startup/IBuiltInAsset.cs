namespace CoinLine.Foundation;

/// <summary>A built-in asset whose readers rely on its values; the loader refuses one that breaks them.</summary>
public interface IBuiltInAsset
{
    /// <summary>Null when every value is usable, else what is wrong, naming the value.</summary>
    string? Problem();
}
