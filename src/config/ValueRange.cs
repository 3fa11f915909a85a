using System.Globalization;

namespace CoinLine.Config;

/// <summary>
/// The numbers a configuration value may take, as its meaning demands. A value outside its range is replaced
/// by the built-in value with a log line naming its key, like one that does not parse.
/// </summary>
internal readonly record struct ValueRange(double Min, double Max, bool AboveMin = false)
{
    /// <summary>A duration in seconds: a zero wait would repeat every frame.</summary>
    public static readonly ValueRange Seconds = new(0, float.MaxValue, AboveMin: true);

    public static readonly ValueRange Probability = new(0, 1);

    /// <summary>Counts, prices, money and levels: a negative one would take away or wrap around.</summary>
    public static readonly ValueRange NotNegative = new(0, float.MaxValue);

    /// <summary>A count that is divided by or that sizes something that must hold at least one.</summary>
    public static readonly ValueRange AtLeastOne = new(1, float.MaxValue);

    /// <summary>Steps of a ladder that runs from a first to a last value.</summary>
    public static readonly ValueRange AtLeastTwo = new(2, float.MaxValue);

    /// <summary>A type code: any whole number has a meaning, the unknown ones meaning none.</summary>
    public static readonly ValueRange Any = new(int.MinValue, int.MaxValue);

    public bool Contains(double value) => (AboveMin ? value > Min : value >= Min) && value <= Max;

    /// <summary>Null when <paramref name="value"/> is in range, else why not, for the log line.</summary>
    public string? Check<T>(string what, T value) where T : IConvertible, IFormattable =>
        Contains(value.ToDouble(CultureInfo.InvariantCulture)) ? null : $"{what} is {value.ToString(null, CultureInfo.InvariantCulture)}; it must be {this}";

    public override string ToString() => (AboveMin, Max >= float.MaxValue) switch
    {
        (true, true) => $"more than {Min}",
        (false, true) => $"{Min} or more",
        _ => $"from {Min} to {Max}",
    };
}
