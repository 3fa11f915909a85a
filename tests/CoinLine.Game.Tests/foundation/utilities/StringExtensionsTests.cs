/*
 * Pins the edge cases of the string helpers: cutting text between anchors, emptying tagged spans,
 * filling named placeholders and truncating. The cases are mostly data rows, and Sample supplies
 * the values for the placeholder tests. StringExtensions.ToString is called as a static method
 * because an instance call would bind to the ToString of object.
 */
using System.Globalization;
using CoinLine.Foundation.Utilities.Extensions;

namespace CoinLine.Game.Tests.Foundation.Utilities;

public sealed class StringExtensionsTests
{
    /// <summary>
    /// Has one property and one public field, so that placeholders are shown to resolve both kinds
    /// of member.
    /// </summary>
    private sealed class Sample
    {
        public string Name => "Bob";

        public float price = 1.5f;
    }

    /// <summary>
    /// An empty anchor stands for the start or end of the text. The end anchor is searched for
    /// after the start anchor, so "]x[y]" skips the leading bracket and gives "y".
    /// </summary>
    [Theory]
    [InlineData("a[b]c", "[", "]", "b")]
    [InlineData("a[b]c]d", "[", "]", "b")]
    [InlineData("]x[y]", "[", "]", "y")]
    [InlineData("key=value", "=", "", "value")]
    [InlineData("key=value", "", "=", "key")]
    [InlineData("abc", "", "", "abc")]
    [InlineData("<<>>", "<", ">", "<")]
    public void Substring_takes_the_text_between_the_anchors(string text, string from, string until, string expected) =>
        Assert.Equal(expected, text.Substring(from, until));

    /// <summary>
    /// In "a]b[c" a closing bracket exists but lies before the opening one, so it counts as
    /// missing.
    /// </summary>
    [Theory]
    [InlineData("a]b", "[", "]", "from: Failed to find an instance of the first anchor")]
    [InlineData("a[b", "[", "]", "until: Failed to find an instance of the last anchor")]
    [InlineData("a]b[c", "[", "]", "until: Failed to find an instance of the last anchor")]
    public void Substring_names_the_missing_anchor(string text, string from, string until, string message) =>
        Assert.Equal(message, Assert.Throws<ArgumentException>(() => text.Substring(from, until)).Message);

    [Fact]
    public void Substring_can_ignore_case() =>
        Assert.Equal("b", "aXbYc".Substring("x", "y", StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// A span begins at the last start anchor before the end, so "&lt;a&lt;b&gt;" becomes
    /// "&lt;a&lt;&gt;". Anchors are literal text even where they look like regex or replacement
    /// syntax, as "(" and "$1" do, and a span may cross a line break.
    /// </summary>
    [Theory]
    [InlineData("keep [drop] and [also] end", "[", "]", "keep [] and [] end")]
    [InlineData("<a<b>", "<", ">", "<a<>")]
    [InlineData("f(x) + f(y.z)", "(", ")", "f() + f()")]
    [InlineData("$1x$2", "$1", "$2", "$1$2")]
    [InlineData("line [one\ntwo] end", "[", "]", "line [] end")]
    [InlineData("no tags here", "[", "]", "no tags here")]
    public void RemoveBetween_empties_the_shortest_spans(string text, string start, string end, string expected) =>
        Assert.Equal(expected, text.RemoveBetween(start, end));

    /// <summary>
    /// Unknown names, empty braces and an unclosed brace stay in the text as written, including
    /// their format part.
    /// </summary>
    [Theory]
    [InlineData("{Name} pays {price:0.00}.", "Bob pays 1.50.")]
    [InlineData("{Name} {missing} {Missing:0}", "Bob {missing} {Missing:0}")]
    [InlineData("no placeholders", "no placeholders")]
    [InlineData("{} {Name", "{} {Name")]
    public void ToString_fills_named_placeholders(string format, string expected) =>
        Assert.Equal(expected, StringExtensions.ToString(new Sample(), format, CultureInfo.InvariantCulture));

    [Fact]
    public void ToString_formats_with_the_given_provider() =>
        Assert.Equal("1,50", StringExtensions.ToString(new Sample(), "{price:0.00}", CultureInfo.GetCultureInfo("de-DE")));

    [Theory]
    [InlineData("abcdef", 3, "abc")]
    [InlineData("abc", 3, "abc")]
    [InlineData("", 3, "")]
    [InlineData(null, 3, null)]
    public void Truncate_keeps_at_most_max_length(string? text, int max, string? expected) =>
        Assert.Equal(expected, text.Truncate(max));
}
