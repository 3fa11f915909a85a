using System.Globalization;
using System.Reflection;

namespace CoinLine.Foundation.Utilities.Extensions;

/// <summary>Enum conversions and enumeration in declaration order.</summary>
public static class TypeExtensions
{
    public static T ToEnum<T>(this int enumInt) where T : struct, Enum =>
        ToEnum<T>(enumInt.ToString(CultureInfo.InvariantCulture));

    /// <summary>The member of that name, or the value written as a number; anything else fails to parse.</summary>
    public static T ToEnum<T>(this string enumString) where T : struct, Enum => Enum.Parse<T>(enumString);

    /// <summary>Every declared value in declaration order (aliases included), unlike <see cref="Enum.GetValues(Type)"/>, which sorts.</summary>
    public static TEnum[] Values<TEnum>()
    {
        var type = typeof(TEnum);
        if (!type.IsEnum)
        {
            throw new ArgumentException(type.FullName + " is not an enum type.", nameof(TEnum));
        }

        var fields = type.GetFields(BindingFlags.Public | BindingFlags.Static);
        var values = new TEnum[fields.Length];
        for (var i = 0; i < fields.Length; i++)
        {
            values[i] = (TEnum)fields[i].GetValue(null)!;
        }

        return values;
    }
}
