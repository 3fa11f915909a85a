namespace CoinLine.Foundation;

/// <summary>Which attribution event a displayed ExpandPlatform level sends.</summary>
public static class AttributionToken
{
    public const int FirstLevel = 2;
    public const int LastLevel = 6;

    /// <summary>
    /// The token of <paramref name="displayingLevel"/> (levels 2 to 6 take the tokens in order); null outside
    /// that range, when the list is short, or when the entry is not a six-character lower-case alphanumeric token.
    /// </summary>
    public static string? For(int displayingLevel, IReadOnlyList<string>? tokens)
    {
        if (tokens is null || displayingLevel < FirstLevel || displayingLevel > LastLevel)
        {
            return null;
        }

        var index = displayingLevel - FirstLevel;
        return index < tokens.Count && IsWellFormed(tokens[index]) ? tokens[index] : null;
    }

    public static bool IsWellFormed(string? token)
    {
        if (token is not { Length: 6 })
        {
            return false;
        }

        foreach (var c in token)
        {
            if (c is not ((>= 'a' and <= 'z') or (>= '0' and <= '9')))
            {
                return false;
            }
        }

        return true;
    }
}
