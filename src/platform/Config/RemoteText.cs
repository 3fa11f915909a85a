using System.Globalization;
using System.Text;

namespace CoinLine.Platform.Config;

/// <summary>
/// Culture-independent parsing of remote texts (integers as plain decimals, floats with a decimal point and no
/// group separators, booleans as true/false in any case) and the size bound of a whole configuration text.
/// </summary>
public static class RemoteText
{
    /// <summary>The largest configuration text, fetched or read from a file, in bytes.</summary>
    public const int MaxBytes = 1 << 20;

    public static bool TryParseInt(string text, out int value) =>
        int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>A finite number: "1,5" is not 15, and NaN or infinity are not numbers a configuration can mean.</summary>
    public static bool TryParseFloat(string text, out float value) =>
        float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    public static bool TryParseBool(string text, out bool value) => bool.TryParse(text.Trim(), out value);

    /// <summary>The stream's whole text as UTF-8, or null when it holds more than <see cref="MaxBytes"/>; nothing past the bound is read.</summary>
    public static string? ReadBounded(Stream stream)
    {
        var buffer = new byte[MaxBytes + 1];
        return Decode(buffer, stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false));
    }

    /// <inheritdoc cref="ReadBounded"/>
    public static async Task<string?> ReadBoundedAsync(Stream stream, CancellationToken cancellation)
    {
        var buffer = new byte[MaxBytes + 1];
        return Decode(buffer, await stream.ReadAtLeastAsync(buffer, buffer.Length, throwOnEndOfStream: false, cancellation).ConfigureAwait(false));
    }

    private static string? Decode(byte[] buffer, int length)
    {
        if (length > MaxBytes)
        {
            return null;
        }

        var bom = Encoding.UTF8.Preamble;
        var start = buffer.AsSpan(0, length).StartsWith(bom) ? bom.Length : 0;
        return Encoding.UTF8.GetString(buffer, start, length - start);
    }
}
