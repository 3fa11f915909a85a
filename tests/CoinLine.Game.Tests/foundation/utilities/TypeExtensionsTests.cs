/*
 * Checks that enum values are listed in the order they are declared and that names and numbers
 * convert to enum members, with an ArgumentException for bad input.
 */
using CoinLine.Foundation.Utilities.Extensions;

namespace CoinLine.Game.Tests.Foundation.Utilities;

public sealed class TypeExtensionsTests
{
    /// <summary>
    /// Numeric order would be Early, Middle, Late, so a listing sorted by value fails the test.
    /// </summary>
    private enum Declared
    {
        Late = 5,
        Early = 1,
        Middle = 3,
    }

    [Fact]
    public void Values_come_in_declaration_order() =>
        Assert.Equal([Declared.Late, Declared.Early, Declared.Middle], TypeExtensions.Values<Declared>());

    [Fact]
    public void Values_of_a_non_enum_fail_with_an_argument_error() =>
        Assert.Throws<ArgumentException>(() => TypeExtensions.Values<int>());

    [Fact]
    public void ToEnum_reads_names_and_numbers()
    {
        Assert.Equal(Declared.Middle, "Middle".ToEnum<Declared>());
        Assert.Equal(Declared.Middle, "3".ToEnum<Declared>());
        Assert.Equal(Declared.Early, 1.ToEnum<Declared>());
        Assert.Throws<ArgumentException>(() => "Nope".ToEnum<Declared>());
    }
}
