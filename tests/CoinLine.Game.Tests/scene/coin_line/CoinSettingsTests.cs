/*
 * Feeds CoinSettings value lists it must reject and checks that Problem describes the fault,
 * naming the index and value where a single entry is bad.
 */
using CoinLine.SceneContent;

namespace CoinLine.Game.Tests.SceneContent.CoinLineArea;

public sealed class CoinSettingsTests
{
    /// <summary>
    /// Each row holds a label for the failure message, the values and the start of the expected
    /// text. Apart from the short list, rows have the full 14 entries with one bad value, at index
    /// 3, 13 or 0, so both ends of the list are covered.
    /// </summary>
    public static TheoryData<string, float[], string> BadAssets => new()
    {
        { "too short", [1f, 2f], "valueList needs 14 entries" },
        { "a negative value", [1f, 2f, 3f, -4f, 5f, 6f, 7f, 8f, 9f, 10f, 11f, 12f, 13f, 14f], "valueList[3] is -4" },
        { "not a number", [1f, 2f, 3f, 4f, 5f, 6f, 7f, 8f, 9f, 10f, 11f, 12f, 13f, float.NaN], "valueList[13] is NaN" },
        { "an infinite value", [float.PositiveInfinity, 2f, 3f, 4f, 5f, 6f, 7f, 8f, 9f, 10f, 11f, 12f, 13f, 14f], "valueList[0] is Infinity" },
    };

    [Theory]
    [MemberData(nameof(BadAssets))]
    public void An_asset_its_readers_cannot_use_names_the_value(string what, float[] values, string problem)
    {
        var asset = new CoinSettings { valueList = values };

        Assert.True(asset.Problem()?.StartsWith(problem, StringComparison.Ordinal) == true, $"{what}: {asset.Problem()}");
    }
}
