/*
 * Cuts, fills and strips text. The placeholder formatter walks the matches of a regular expression
 * from left to right, copies the literal text between them and reads each named member by
 * reflection. The other helpers are independent of it and return a new string or the one they were
 * given.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text;
using System.Text.RegularExpressions;

namespace CoinLine.Foundation.Utilities.Extensions;

/// <summary>Text helpers: truncation, named placeholders, anchored substrings and tag stripping.</summary>
public static partial class StringExtensions
{
    /// <summary>
    /// The length counts UTF-16 units, and no ellipsis is added. Null and empty text return before
    /// the length is used; for other text a negative length throws.
    /// </summary>
    [return: NotNullIfNotNull(nameof(value))]
    public static string? Truncate(this string? value, int maxLength)
    {
        if (string.IsNullOrEmpty(value) || value.Length <= maxLength)
        {
            return value;
        }

        return value[..maxLength];
    }

    /// <summary>
    /// Fills "{Member}" and "{Member:format}" placeholders with the object's public properties or fields;
    /// a placeholder naming no member is kept as written.
    /// </summary>
    public static string ToString(this object anObject, string aFormat, IFormatProvider? formatProvider)
    {
        var type = anObject.GetType();
        var sb = new StringBuilder(aFormat.Length);
        var last = 0;
        for (var match = Placeholder().Match(aFormat); match.Success; match = match.NextMatch())
        {
            // Copies the literal text since the previous placeholder. In "Cost {Price:0.0}!" this
            // appends "Cost ", then last becomes 5 + 11 = 16, leaving "!" for the final append.
            sb.Append(aFormat, last, match.Index - last);
            last = match.Index + match.Length;

            var inner = match.Groups[2].Value;
            // Only the first colon separates name from format, so a format such as "HH:mm" keeps
            // its own colon.
            var colon = inner.IndexOf(':', StringComparison.Ordinal);
            var name = colon < 0 ? inner : inner[..colon];
            var format = colon < 0 ? null : inner[(colon + 1)..];
            if (TryReadMember(anObject, type, name, out var value))
            {
                // The format and provider apply only when a format was given and the value
                // supports one; otherwise plain ToString is used. A null value adds nothing.
                sb.Append(format is not null && value is IFormattable formattable
                    ? formattable.ToString(format, formatProvider)
                    : value?.ToString());
            }
            else
            {
                sb.Append(match.Value);
            }
        }

        sb.Append(aFormat, last, aFormat.Length - last);
        return sb.ToString();
    }

    /// <summary>
    /// The text between the first <paramref name="from"/> and the next <paramref name="until"/> after it;
    /// an empty anchor means the start or the end.
    /// </summary>
    public static string Substring(this string @this, string from = "", string until = "", StringComparison comparison = StringComparison.Ordinal)
    {
        var start = 0;
        if (from.Length > 0)
        {
            var at = @this.IndexOf(from, comparison);
            if (at < 0)
            {
                throw new ArgumentException("from: Failed to find an instance of the first anchor");
            }

            start = at + from.Length;
        }

        var end = @this.Length;
        if (until.Length > 0)
        {
            // The search begins after the first anchor, so an earlier closing anchor is ignored:
            // "]a[b]" between "[" and "]" gives "b".
            end = @this.IndexOf(until, start, comparison);
            if (end < 0)
            {
                throw new ArgumentException("until: Failed to find an instance of the last anchor");
            }
        }

        return @this[start..end];
    }

    /// <summary>Empties every shortest startTag…endTag span, keeping the tags; tags are literal text.</summary>
    public static string RemoveBetween(this string sourceString, string startTag, string endTag)
    {
        var pattern = Regex.Escape(startTag) + "(.*?)" + Regex.Escape(endTag);
        // A dollar sign is special in a replacement string, so it is doubled to come out
        // literally.
        var replacement = (startTag + endTag).Replace("$", "$$", StringComparison.Ordinal);
        // Matching from the right pairs an end tag with the nearest start tag before it:
        // "<a><a>x</a>" becomes "<a><a></a>". Singleline lets a span cross line breaks.
        return Regex.Replace(sourceString, pattern, replacement, RegexOptions.RightToLeft | RegexOptions.Singleline | RegexOptions.CultureInvariant);
    }

    /// <summary>
    /// Names are case-sensitive, and a readable property wins over a field. Indexers are passed
    /// over because they need arguments.
    /// </summary>
    private static bool TryReadMember(object target, Type type, string name, out object? value)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static;
        var property = type.GetProperty(name, flags);
        if (property is not null && property.CanRead && property.GetIndexParameters().Length == 0)
        {
            value = property.GetValue(target);
            return true;
        }

        var field = type.GetField(name, flags);
        if (field is not null)
        {
            value = field.GetValue(target);
            return true;
        }

        value = null;
        return false;
    }

    /// <summary>
    /// Group 2 is the text inside the braces. It needs at least one character, so "{}" stays
    /// literal, and it ends at the first closing brace, so a format cannot contain one.
    /// </summary>
    [GeneratedRegex("({)([^}]+)(})", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex Placeholder();
}
