using System.Globalization;

namespace CoinLine.Platform.Config;

/// <summary>Culture-independent parsing of remote texts: integers as plain decimals, floats with a decimal point.</summary>
public static class RemoteText
{
    public static bool TryParseInt(string text, out int value) =>
        int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    public static bool TryParseFloat(string text, out float value) =>
        float.TryParse(text.Trim(), NumberStyles.Any, CultureInfo.InvariantCulture, out value);
}
