/*
 * Makes nullable integer options whose parser replaces the library's messages with its own and
 * enforces an inclusive minimum.
 */
using System.CommandLine;
using System.Globalization;

namespace CoinLine.Desktop.Cli;

/// <summary>Integer options with plain error messages ("--frames needs a whole number, not 'abc'").</summary>
public static class NumberOptions
{
    public static Option<int?> WholeNumber(string name, string description, int minimum = int.MinValue)
    {
        var option = new Option<int?>(name) { Description = description, HelpName = "N" };
        option.CustomParser = result =>
        {
            var token = result.Tokens.Count > 0 ? result.Tokens[^1].Value : "";
            // Only digits with a leading sign pass, whatever the system's culture: "-5" parses,
            // while "1,000", "1.5", " 5" and numbers beyond the int range are refused.
            if (!int.TryParse(token, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            {
                result.AddError($"{name} needs a whole number, not '{token}'");
                return null;
            }

            if (value < minimum)
            {
                result.AddError($"{name} must be {minimum} or more, not {value}");
                return null;
            }

            return value;
        };
        return option;
    }
}
