using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace CoinLine.Platform.Persistence;

/// <summary>
/// The culture-free text forms of stored values, shared by the database and the export file: floats in their
/// shortest round-trip form, date-times in ISO 8601 with their kind, 3-vectors as a JSON object of x, y and z.
/// </summary>
public static class SaveValueText
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>A float as JSON: always with a fraction or exponent, so that it never reads back as an int.</summary>
    public static string FloatToJson(float value)
    {
        if (!float.IsFinite(value))
        {
            return "\"" + FloatToText(value) + "\"";
        }

        var text = FloatToText(value);
        return text.AsSpan().IndexOfAny('.', 'E', 'e') >= 0 ? text : text + ".0";
    }

    public static string FloatToText(float value) => value.ToString("R", Invariant);

    public static bool TryParseFloatText(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, Invariant, out value);

    public static string DoubleToText(double value) => value.ToString("R", Invariant);

    /// <summary>A double as JSON: always with a fraction or exponent; the non-finite ones as their names in a string.</summary>
    public static string DoubleToJson(double value)
    {
        var text = DoubleToText(value);
        if (!double.IsFinite(value))
        {
            return "\"" + text + "\"";
        }

        return text.AsSpan().IndexOfAny('.', 'E', 'e') >= 0 ? text : text + ".0";
    }

    public static bool TryParseDoubleText(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, Invariant, out value);

    /// <summary>A finite number, or one of the names of the non-finite numbers as a string.</summary>
    public static bool TryReadDouble(JsonElement element, out double value)
    {
        value = 0;
        if (element.ValueKind == JsonValueKind.Number)
        {
            return element.TryGetDouble(out value) && double.IsFinite(value);
        }

        return element.ValueKind == JsonValueKind.String && IsNonFiniteName(element.GetString()!) &&
               TryParseDoubleText(element.GetString()!, out value);
    }

    public static string DateTimeToText(DateTime value) => value.ToString("O", Invariant);

    public static bool TryParseDateTime(string text, out DateTime value) =>
        DateTime.TryParseExact(text, "O", Invariant, DateTimeStyles.RoundtripKind, out value);

    public static string Vector3ToJson(Vector3 v) =>
        "{\"x\":" + FloatToJson(v.X) + ",\"y\":" + FloatToJson(v.Y) + ",\"z\":" + FloatToJson(v.Z) + "}";

    /// <summary>Reads an object with exactly the members x, y and z, each a number.</summary>
    public static bool TryReadVector3(JsonElement element, out Vector3 value)
    {
        value = default;
        if (element.ValueKind != JsonValueKind.Object)
        {
            return false;
        }

        float x = 0, y = 0, z = 0;
        var seen = 0;
        foreach (var member in element.EnumerateObject())
        {
            if (!TryReadFloat(member.Value, out var f))
            {
                return false;
            }

            switch (member.Name)
            {
                case "x" when (seen & 1) == 0: x = f; seen |= 1; break;
                case "y" when (seen & 2) == 0: y = f; seen |= 2; break;
                case "z" when (seen & 4) == 0: z = f; seen |= 4; break;
                default: return false;
            }
        }

        value = new Vector3(x, y, z);
        return seen == 7;
    }

    public static bool TryParseVector3Json(string json, out Vector3 value)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            return TryReadVector3(doc.RootElement, out value);
        }
        catch (JsonException)
        {
            value = default;
            return false;
        }
    }

    /// <summary>A number, or one of the names of the non-finite floats as a string.</summary>
    public static bool TryReadFloat(JsonElement element, out float value)
    {
        value = 0;
        if (element.ValueKind == JsonValueKind.Number)
        {
            return element.TryGetDouble(out var d) && !double.IsInfinity((float)d) && Assign((float)d, out value);
        }

        return element.ValueKind == JsonValueKind.String && IsNonFiniteName(element.GetString()!) &&
               TryParseFloatText(element.GetString()!, out value);
    }

    public static bool IsNonFiniteName(string text) => text is "NaN" or "Infinity" or "-Infinity";

    private static bool Assign(float f, out float value)
    {
        value = f;
        return true;
    }
}
