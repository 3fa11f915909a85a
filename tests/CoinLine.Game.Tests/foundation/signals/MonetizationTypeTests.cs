/*
 * Checks that IsDeclared accepts each MonetizationType member and rejects the integers on either
 * side, -1 and the member count.
 */
using CoinLine.Foundation;

namespace CoinLine.Game.Tests.Foundation.Signals;

public sealed class MonetizationTypeTests
{
    [Fact]
    public void Every_declared_monetization_type_is_declared_and_no_other_value_is()
    {
        Assert.All(Enum.GetValues<MonetizationType>(), type => Assert.True(type.IsDeclared(), $"{type}"));
        Assert.False(((MonetizationType)(-1)).IsDeclared());
        // Length is the first unused number only while the members run from 0 without gaps.
        Assert.False(((MonetizationType)Enum.GetValues<MonetizationType>().Length).IsDeclared());
    }
}
