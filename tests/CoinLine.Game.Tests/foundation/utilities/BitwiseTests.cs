/*
 * Pins the single-bit helpers on int at both ends of their range: bit 31 is the sign bit, and an
 * index outside 0 to 31 changes nothing or reads as false.
 */
using CoinLine.Foundation.Utilities;

namespace CoinLine.Game.Tests.Foundation.Utilities;

public sealed class BitwiseTests
{
    [Theory]
    [InlineData(0, 0b1000, 0b1001)]
    [InlineData(3, 0b1000, 0b1000)]
    [InlineData(31, 0, int.MinValue)]
    [InlineData(32, 5, 5)]
    [InlineData(-1, 5, 5)]
    public void SetBitValue_sets_bits_0_to_31_only(int index, int data, int expected) =>
        Assert.Equal(expected, Bitwise.SetBitValue(index, data));

    /// <summary>
    /// C# masks an int shift count to five bits, so without a range check index 32 would clear bit
    /// 0 of -1 and give -2.
    /// </summary>
    [Theory]
    [InlineData(0, 0b1001, 0b1000)]
    [InlineData(31, -1, int.MaxValue)]
    [InlineData(32, -1, -1)]
    [InlineData(-1, -1, -1)]
    public void ResetBitValue_clears_bits_0_to_31_only(int index, int data, int expected) =>
        Assert.Equal(expected, Bitwise.ResetBitValue(index, data));

    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(1, 1, false)]
    [InlineData(31, int.MinValue, true)]
    [InlineData(32, -1, false)]
    [InlineData(-1, -1, false)]
    public void GetBitValue_reads_bits_0_to_31_only(int index, int data, bool expected) =>
        Assert.Equal(expected, Bitwise.GetBitValue(index, data));
}
