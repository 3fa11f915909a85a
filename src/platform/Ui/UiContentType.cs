namespace CoinLine.Platform.Ui;

/// <summary>What a <see cref="UiInputField"/> accepts.</summary>
public enum UiContentType
{
    /// <summary>Any printable character.</summary>
    Standard = 0,

    /// <summary>Digits with an optional leading minus.</summary>
    IntegerNumber = 1,

    /// <summary>Digits, one decimal point, an optional leading minus.</summary>
    DecimalNumber = 2,

    /// <summary>Digits only, shown as asterisks.</summary>
    Pin = 3,
}
