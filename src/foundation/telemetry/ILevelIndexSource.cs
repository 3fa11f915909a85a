namespace CoinLine.Foundation.Telemetry;

/// <summary>The level numbers analytics events carry; the level manager provides them once levels exist.</summary>
public interface ILevelIndexSource
{
    /// <summary>The level argument of custom events.</summary>
    int CurrentLevelIdx { get; }

    /// <summary>The level number of the level lifecycle reports.</summary>
    int DisplayingLevelIdx { get; }
}
