using CoinLine.Config;
using CoinLine.Foundation;

namespace CoinLine.SceneContent;

/// <summary>
/// The coin template's tuning asset "CoinSettings": the money a coin of each level pays on landing. Its values
/// and the reason for each are authored in the built-in resource.
/// </summary>
public sealed class CoinSettings : BaseSettings<CoinSettings>, IBuiltInAsset
{
    /// <summary>One value per coin level, lowest first.</summary>
    public float[] valueList = [];

    /// <inheritdoc />
    public string? Problem()
    {
        if (valueList is not { Length: CoinLooks.LevelCount })
        {
            return $"valueList needs {CoinLooks.LevelCount} entries, one per coin level";
        }

        for (var i = 0; i < valueList.Length; i++)
        {
            if (ValueRange.NotNegative.Check($"valueList[{i}]", valueList[i]) is { } problem)
            {
                return problem;
            }
        }

        return null;
    }
}
