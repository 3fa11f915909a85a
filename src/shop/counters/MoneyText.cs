namespace CoinLine.Shop;

/// <summary>Writes cent amounts as the shop shows them, into a caller's buffer so that changing numbers allocate nothing.</summary>
public static class MoneyText
{
    /// <summary>Longest text written: "$" and a grouped 19-digit amount with cents.</summary>
    public const int MaxLength = 32;

    /// <summary>"$" and the amount with comma groups, at least two integer digits and two decimals: $05.50, $1,234.00.</summary>
    public static int Counter(Span<char> into, long cents)
    {
        var negative = cents < 0;
        var magnitude = negative ? (ulong)(-(cents + 1)) + 1 : (ulong)cents;
        var whole = magnitude / 100;
        var fraction = (int)(magnitude % 100);
        Span<char> digits = stackalloc char[20];
        var n = 0;
        do
        {
            digits[n++] = (char)('0' + (int)(whole % 10));
            whole /= 10;
        }
        while (whole > 0);

        if (n < 2)
        {
            digits[n++] = '0';
        }

        var w = 0;
        if (negative)
        {
            into[w++] = '-';
        }

        into[w++] = '$';
        for (var i = n - 1; i >= 0; i--)
        {
            into[w++] = digits[i];
            if (i > 0 && i % 3 == 0)
            {
                into[w++] = ',';
            }
        }

        into[w++] = '.';
        into[w++] = (char)('0' + fraction / 10);
        into[w++] = (char)('0' + fraction % 10);
        return w;
    }
}
