/*
 * Pins how AbbreviationUtility shortens amounts to K, M and B text, and that the decimal separator
 * follows the current culture, which InCulture swaps in for a single call.
 */
using System.Globalization;
using CoinLine.Foundation.Utilities;

namespace CoinLine.Game.Tests.Foundation.Utilities;

public sealed class AbbreviationUtilityTests
{
    /// <summary>
    /// The suffix is chosen before rounding, so 999.6 gives "1000" and 999999 gives "1000.0K"
    /// instead of moving up a unit. Negative amounts get no suffix, and amounts beyond the last
    /// threshold stay in B.
    /// </summary>
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(0.4f, "0.4")]
    [InlineData(2.5f, "2.5")]
    [InlineData(3f, "3")]
    [InlineData(9.96f, "10")]
    [InlineData(12.4f, "12")]
    [InlineData(999f, "999")]
    [InlineData(999.6f, "1000")]
    [InlineData(1000f, "1.0K")]
    [InlineData(1500f, "1.5K")]
    [InlineData(999999f, "1000.0K")]
    [InlineData(1000000f, "1.0M")]
    [InlineData(2500000f, "2.5M")]
    [InlineData(1e9f, "1.0B")]
    [InlineData(3e12f, "3000.0B")]
    [InlineData(-1500f, "-1500")]
    [InlineData(-2500000.4f, "-2500000")]
    public void Abbreviates_money_in_the_invariant_format(float number, string expected) =>
        Assert.Equal(expected, InCulture("en-US", () => AbbreviationUtility.AbbreviateNumber(number)));

    [Fact]
    public void Uses_the_current_culture_decimal_separator_for_thousands_and_fractions() =>
        Assert.Equal(("1,5K", "0,4"), InCulture("de-DE", () => (AbbreviationUtility.AbbreviateNumber(1500f), AbbreviationUtility.AbbreviateNumber(0.4f))));

    [Fact]
    public void Thresholds_are_kept_in_ascending_order() =>
        Assert.Equal([1000, 1000000, 1000000000], AbbreviationUtility.Abbreviations.Keys);

    /// <summary>
    /// The culture is restored in finally, so a format call that throws cannot leave later tests on
    /// this thread with the wrong separator.
    /// </summary>
    private static T InCulture<T>(string name, Func<T> format)
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);
            return format();
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }
}
