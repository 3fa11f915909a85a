namespace CoinLine.Foundation.Utilities;

/// <summary>Single-bit operations on an int; indexes outside 0..31 leave the data alone.</summary>
public static class Bitwise
{
    public static int SetBitValue(int index, int data) => InRange(index) ? data | (1 << index) : data;

    public static int ResetBitValue(int index, int data) => InRange(index) ? data & ~(1 << index) : data;

    public static bool GetBitValue(int index, int data) => InRange(index) && (data & (1 << index)) != 0;

    private static bool InRange(int index) => index is >= 0 and <= 31;
}
