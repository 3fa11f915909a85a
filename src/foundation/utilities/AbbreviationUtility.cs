using System.Globalization;

namespace CoinLine.Foundation.Utilities;

/// <summary>Short money text for labels: 1.5K, 2.5M, 3000.0B, in the device's number format.</summary>
public static class AbbreviationUtility
{
    private static readonly SortedList<int, string> _abbreviations = new()
    {
        [1000] = "K",
        [1000000] = "M",
        [1000000000] = "B",
    };

    /// <summary>Threshold → suffix, sorted by threshold.</summary>
    public static IReadOnlyDictionary<int, string> Abbreviations => _abbreviations;

    public static string AbbreviateNumber(float number)
    {
        var culture = CultureInfo.CurrentCulture;
        for (var i = _abbreviations.Count - 1; i >= 0; i--)
        {
            var threshold = _abbreviations.Keys[i];
            if (number >= threshold)
            {
                return (number / threshold).ToString("0.0", culture) + _abbreviations.Values[i];
            }
        }

        return number.ToString("0", culture);
    }
}
