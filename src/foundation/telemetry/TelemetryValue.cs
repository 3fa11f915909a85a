using System.Globalization;

namespace CoinLine.Foundation.Telemetry;

/// <summary>
/// One parameter value: text, or an int or float kept unformatted until a sink needs its text (invariant
/// culture, as <see cref="AnalyticsEvents.Text(int)"/> and <see cref="AnalyticsEvents.Text(float)"/>), so
/// sending an event formats nothing on the caller's thread. <see cref="Number"/> makes the one kind that is
/// a number rather than text: the count of an app-analytics event.
/// </summary>
public readonly struct TelemetryValue
{
    private readonly string? _text;
    private readonly float _float;
    private readonly int _int;
    private readonly Kind _kind;

    private TelemetryValue(string? text, int intValue, float floatValue, Kind kind)
    {
        _text = text;
        _int = intValue;
        _float = floatValue;
        _kind = kind;
    }

    private enum Kind : byte
    {
        Text,
        IntText,
        FloatText,
        Number,
    }

    /// <summary>True for an app-analytics count, which is written as a number; every other value is text.</summary>
    public bool IsNumber => _kind == Kind.Number;

    /// <summary>The value when <see cref="IsNumber"/>.</summary>
    public int NumberValue => _int;

    /// <summary>The text when the value was sent as text, else null.</summary>
    public string? Text => _kind == Kind.Text ? _text ?? "" : null;

    public static implicit operator TelemetryValue(string? text) => new(text, 0, 0f, Kind.Text);

    public static implicit operator TelemetryValue(int value) => new(null, value, 0f, Kind.IntText);

    public static implicit operator TelemetryValue(float value) => new(null, 0, value, Kind.FloatText);

    /// <summary>An app-analytics count: kept and written as a number.</summary>
    public static TelemetryValue Number(int value) => new(null, value, 0f, Kind.Number);

    /// <summary>Writes the value's invariant text into <paramref name="destination"/>; false when it does not fit.</summary>
    public bool TryFormat(Span<char> destination, out int charsWritten)
    {
        switch (_kind)
        {
            case Kind.IntText:
            case Kind.Number:
                return _int.TryFormat(destination, out charsWritten, default, CultureInfo.InvariantCulture);
            case Kind.FloatText:
                return _float.TryFormat(destination, out charsWritten, default, CultureInfo.InvariantCulture);
            default:
                var text = _text ?? "";
                if (text.AsSpan().TryCopyTo(destination))
                {
                    charsWritten = text.Length;
                    return true;
                }

                charsWritten = 0;
                return false;
        }
    }

    /// <summary>The value as the telemetry services received it: the count boxed when <see cref="IsNumber"/>, else its text.</summary>
    public object ToObject() => IsNumber ? _int : ToString();

    /// <summary>The value's invariant text.</summary>
    public override string ToString() => _kind switch
    {
        Kind.IntText or Kind.Number => _int.ToString(CultureInfo.InvariantCulture),
        Kind.FloatText => _float.ToString(CultureInfo.InvariantCulture),
        _ => _text ?? "",
    };
}
