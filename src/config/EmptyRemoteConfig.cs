using CoinLine.Platform.Config;

namespace CoinLine.Config;

/// <summary>A configuration that holds nothing: every read gives its built-in value.</summary>
internal sealed class EmptyRemoteConfig : IRemoteConfig
{
    public static readonly EmptyRemoteConfig Instance = new();

    public bool TryGetText(string key, out string text, out RemoteValueSource source)
    {
        text = "";
        source = RemoteValueSource.Default;
        return false;
    }
}
