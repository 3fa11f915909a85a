using System.Globalization;

namespace CoinLine.Foundation.Utilities;

/// <summary>Short money text for labels: 0.4, 12, 1.5K, 2.5M, 3000.0B, in the device's number format.</summary>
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
        Span<char> text = stackalloc char[MaxLength];
        return TryFormat(number, text, out var written) ? new string(text[..written]) : Fallback(number);
    }

    /// <summary>The longest text <see cref="TryFormat"/> writes for any float.</summary>
    public const int MaxLength = 64;

    /// <summary>Writes the text of <see cref="AbbreviateNumber"/> into <paramref name="destination"/> without allocating.</summary>
    public static bool TryFormat(float number, Span<char> destination, out int written)
    {
        var culture = CultureInfo.CurrentCulture;
        for (var i = _abbreviations.Count - 1; i >= 0; i--)
        {
            var threshold = _abbreviations.Keys[i];
            if (number >= threshold)
            {
                var suffix = _abbreviations.Values[i];
                if (!(number / threshold).TryFormat(destination, out var digits, "0.0", culture) || digits + suffix.Length > destination.Length)
                {
                    written = 0;
                    return false;
                }

                suffix.AsSpan().CopyTo(destination[digits..]);
                written = digits + suffix.Length;
                return true;
            }
        }

        return number.TryFormat(destination, out written, WholeFormat(number), culture);
    }

    // Under ten a fraction keeps one decimal: 0.4 must not read as 0.
    private static string WholeFormat(float number) => MathF.Abs(number) < 10f ? "0.#" : "0";

    private static string Fallback(float number)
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

        return number.ToString(WholeFormat(number), culture);
    }
}
