using System.Globalization;
using CoinLine.Platform.Ui;

namespace CoinLine.Offers;

/// <summary>Writes a whole number with a unit into a label's own buffer: boosts and countdowns relabel without allocating.</summary>
internal static class LabelText
{
    public static void SetNumber(this TextLabel label, long number, ReadOnlySpan<char> suffix = default)
    {
        Span<char> text = stackalloc char[32];
        number.TryFormat(text, out var written, provider: CultureInfo.InvariantCulture);
        var length = Math.Min(suffix.Length, text.Length - written);
        suffix[..length].CopyTo(text[written..]);
        label.SetText(text[..(written + length)]);
    }
}
