/*
 * Feeds single code points to RaylibInput.AddCodepoint: 0x1F4B0 lies above 0xFFFF and becomes two
 * chars, while the surrogate 0xD800 and the out-of-range 0x110000 add none.
 */
using CoinLine.Desktop.Window;

namespace CoinLine.Desktop.Tests.Window;

public sealed class RaylibInputTests
{
    [Theory]
    [InlineData(0x41, "A")]
    [InlineData(0xE9, "é")]
    [InlineData(0x20AC, "€")]
    [InlineData(0x1F4B0, "💰")]
    [InlineData(0xD800, "")]
    [InlineData(0x110000, "")]
    public void Typed_code_points_become_utf16_characters(int codepoint, string expected)
    {
        var typed = new List<char>();

        RaylibInput.AddCodepoint(typed, codepoint);

        Assert.Equal(expected, new string([.. typed]));
    }
}
