namespace CoinLine.Platform.Config;

/// <summary>
/// The remote-configuration service as the game reads it: key to text, with the four typed reads. A key
/// that is absent, null or does not parse gives the caller's default.
/// </summary>
public interface IRemoteConfig
{
    /// <summary>The text held under <paramref name="key"/> and its source, if any layer holds one.</summary>
    bool TryGetText(string key, out string text, out RemoteValueSource source);

    string? GetString(string key, string? defaultValue)
        => TryGetText(key, out var text, out _) ? text : defaultValue;

    int GetInt(string key, int defaultValue) =>
        TryGetText(key, out var text, out _) && RemoteText.TryParseInt(text, out var v) ? v : defaultValue;

    bool GetBool(string key, bool defaultValue) =>
        TryGetText(key, out var text, out _) && RemoteText.TryParseBool(text, out var v) ? v : defaultValue;

    float GetFloat(string key, float defaultValue) =>
        TryGetText(key, out var text, out _) && RemoteText.TryParseFloat(text, out var v) ? v : defaultValue;
}
