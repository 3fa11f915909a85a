using System.Globalization;
using CoinLine.Platform.Scene;

namespace CoinLine.MergeBoard;

/// <summary>The texts of the money points' prices, made once per price so that placing a lock makes no string.</summary>
internal sealed class PriceTexts
{
    private readonly Dictionary<int, string> _texts = [];

    public static string Of(World world, int amount)
    {
        var texts = world.ClassState<PriceTexts>()._texts;
        if (!texts.TryGetValue(amount, out var text))
        {
            text = amount.ToString(CultureInfo.InvariantCulture);
            texts[amount] = text;
        }

        return text;
    }
}
