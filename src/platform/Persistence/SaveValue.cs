/*
 * Holds one value of any stored kind in a tagged struct: Kind says which of three private fields
 * carries the data. The From methods are the way in and set only the field their kind needs,
 * leaving the others at their defaults; the As properties are the way out and throw when asked for
 * another kind. Equality relies on those defaults, since it compares all the fields. Code that
 * branches on Kind elsewhere must be extended together with SaveValueKind.
 */
using System.Numerics;

namespace CoinLine.Platform.Persistence;

/// <summary>
/// One typed stored value. A small struct so that a write reaches the writer thread without allocating;
/// records travel as their JSON text.
/// </summary>
public readonly struct SaveValue : IEquatable<SaveValue>
{
    /// <summary>
    /// Carries the int, the bit patterns of a float or double, 0 or 1 for a bool, and a date-time's
    /// binary form. It stays 0 for the other kinds.
    /// </summary>
    private readonly long _bits;
    private readonly Vector3 _vector;
    /// <summary>
    /// Set for strings and records, null for the rest.
    /// </summary>
    private readonly string? _text;

    private SaveValue(SaveValueKind kind, long bits, Vector3 vector, string? text)
    {
        Kind = kind;
        _bits = bits;
        _vector = vector;
        _text = text;
    }

    /// <summary>
    /// Int is the first member of the enum, so default(SaveValue) is a valid value equal to
    /// FromInt(0).
    /// </summary>
    public SaveValueKind Kind { get; }

    public int AsInt => Kind == SaveValueKind.Int ? (int)_bits : throw WrongKind(SaveValueKind.Int);

    /// <summary>
    /// The float's 32 bits were sign-extended into the long, and the cast takes the low half back:
    /// -1f is kept as -1082130432 and returns unchanged.
    /// </summary>
    public float AsFloat => Kind == SaveValueKind.Float ? BitConverter.Int32BitsToSingle((int)_bits) : throw WrongKind(SaveValueKind.Float);

    public double AsDouble => Kind == SaveValueKind.Double ? BitConverter.Int64BitsToDouble(_bits) : throw WrongKind(SaveValueKind.Double);

    public string AsString => Kind == SaveValueKind.String ? _text! : throw WrongKind(SaveValueKind.String);

    public bool AsBool => Kind == SaveValueKind.Bool ? _bits != 0 : throw WrongKind(SaveValueKind.Bool);

    /// <summary>
    /// The binary form keeps the DateTime's Kind with its ticks, so UTC stays UTC. The same clock
    /// time marked UTC and unspecified gives two unequal values.
    /// </summary>
    public DateTime AsDateTime => Kind == SaveValueKind.DateTime ? DateTime.FromBinary(_bits) : throw WrongKind(SaveValueKind.DateTime);

    public Vector3 AsVector3 => Kind == SaveValueKind.Vector3 ? _vector : throw WrongKind(SaveValueKind.Vector3);

    /// <summary>The JSON text of a record.</summary>
    public string AsRecordJson => Kind == SaveValueKind.Record ? _text! : throw WrongKind(SaveValueKind.Record);

    /// <summary>Whether a preference may hold a value of <paramref name="kind"/>: an int, a float, a double or a string.</summary>
    public static bool IsPreferenceKind(SaveValueKind kind) =>
        kind is SaveValueKind.Int or SaveValueKind.Float or SaveValueKind.Double or SaveValueKind.String;

    /// <summary>Whether a save file may hold a value of <paramref name="kind"/>: anything but a string or a double.</summary>
    public static bool IsSaveFileKind(SaveValueKind kind) => kind is not (SaveValueKind.String or SaveValueKind.Double);

    public static SaveValue FromInt(int value) => new(SaveValueKind.Int, value, default, null);

    public static SaveValue FromFloat(float value) => new(SaveValueKind.Float, BitConverter.SingleToInt32Bits(value), default, null);

    public static SaveValue FromDouble(double value) => new(SaveValueKind.Double, BitConverter.DoubleToInt64Bits(value), default, null);

    public static SaveValue FromString(string value) =>
        new(SaveValueKind.String, 0, default, value ?? throw new ArgumentNullException(nameof(value)));

    public static SaveValue FromBool(bool value) => new(SaveValueKind.Bool, value ? 1 : 0, default, null);

    public static SaveValue FromDateTime(DateTime value) => new(SaveValueKind.DateTime, value.ToBinary(), default, null);

    public static SaveValue FromVector3(Vector3 value) => new(SaveValueKind.Vector3, 0, value, null);

    /// <summary>
    /// Rejects null but does not parse the text, so the caller must pass valid JSON.
    /// </summary>
    public static SaveValue FromRecordJson(string json) =>
        new(SaveValueKind.Record, 0, default, json ?? throw new ArgumentNullException(nameof(json)));

    /// <summary>
    /// Kind comes into it because fields can coincide: FromInt(1) and FromBool(true) both hold 1.
    /// Floats and doubles are compared by bits, so a NaN equals itself, while 0 and -0 differ.
    /// Records are compared as text, so a change in spacing alone makes them unequal.
    /// </summary>
    public bool Equals(SaveValue other) =>
        Kind == other.Kind && _bits == other._bits && _vector.Equals(other._vector) && string.Equals(_text, other._text, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is SaveValue other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Kind, _bits, _vector, _text);

    public static bool operator ==(SaveValue left, SaveValue right) => left.Equals(right);

    public static bool operator !=(SaveValue left, SaveValue right) => !left.Equals(right);

    public override string ToString() => Kind switch
    {
        SaveValueKind.Int => $"int {AsInt}",
        SaveValueKind.Float => $"float {AsFloat.ToString("R", System.Globalization.CultureInfo.InvariantCulture)}",
        SaveValueKind.Double => $"double {AsDouble.ToString("R", System.Globalization.CultureInfo.InvariantCulture)}",
        SaveValueKind.String => $"string {_text}",
        SaveValueKind.Bool => $"bool {AsBool}",
        SaveValueKind.DateTime => $"datetime {AsDateTime.ToString("O", System.Globalization.CultureInfo.InvariantCulture)}",
        SaveValueKind.Vector3 => $"vector3 {_vector}",
        _ => $"record {_text}",
    };

    /// <summary>
    /// Returns the exception and leaves the throw to the caller, so each As property can stay a
    /// single conditional expression.
    /// </summary>
    private InvalidOperationException WrongKind(SaveValueKind wanted) =>
        new($"The stored value is {Kind}, not {wanted}.");
}
