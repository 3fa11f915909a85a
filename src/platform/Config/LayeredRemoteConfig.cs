using System.Text.Json;
using CoinLine.Platform.Core;

namespace CoinLine.Platform.Config;

/// <summary>
/// Remote values from the cache of the last fetch, overridden by a local file. Both are JSON objects of key
/// to text; a file that is missing, too large or does not parse is logged and ignored, so bad configuration never
/// stops the game. Values are fixed once loaded: a new fetch takes effect at the next start.
/// </summary>
public sealed class LayeredRemoteConfig : IRemoteConfig
{
    private readonly Dictionary<string, (string Text, RemoteValueSource Source)> _values = new(StringComparer.Ordinal);

    public LayeredRemoteConfig(string? cacheFile, string? overrideFile, ILog log)
    {
        if (cacheFile is not null && File.Exists(cacheFile))
        {
            Load(cacheFile, RemoteValueSource.Cache, log);
        }

        if (overrideFile is not null)
        {
            if (File.Exists(overrideFile))
            {
                Load(overrideFile, RemoteValueSource.Override, log);
            }
            else
            {
                log.Write(LogLevel.Warning, $"Configuration file {overrideFile} does not exist; using the built-in values.");
            }
        }
    }

    /// <summary>An in-memory configuration, for tests and tools.</summary>
    public LayeredRemoteConfig(IReadOnlyDictionary<string, string> values, RemoteValueSource source = RemoteValueSource.Override)
    {
        foreach (var (key, text) in values)
        {
            _values[key] = (text, source);
        }
    }

    public IReadOnlyCollection<string> Keys => _values.Keys;

    public bool TryGetText(string key, out string text, out RemoteValueSource source)
    {
        if (_values.TryGetValue(key, out var entry))
        {
            (text, source) = entry;
            return true;
        }

        text = "";
        source = RemoteValueSource.Default;
        return false;
    }

    /// <summary>Parses a JSON object of key to text; non-string values are kept as their JSON text.</summary>
    public static Dictionary<string, string> ParseObject(string json)
    {
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("The configuration must be a JSON object of key to text.");
        }

        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var property in doc.RootElement.EnumerateObject())
        {
            switch (property.Value.ValueKind)
            {
                case JsonValueKind.Null:
                    break;
                case JsonValueKind.String:
                    result[property.Name] = property.Value.GetString()!;
                    break;
                default:
                    result[property.Name] = property.Value.GetRawText();
                    break;
            }
        }

        return result;
    }

    /// <summary>
    /// Reads a file of <see cref="ParseObject"/>'s shape, refusing one larger than <see cref="RemoteText.MaxBytes"/>
    /// (<see cref="InvalidDataException"/>) without reading past the bound.
    /// </summary>
    public static Dictionary<string, string> ReadObjectFile(string path)
    {
        using var stream = File.OpenRead(path);
        return ParseObject(RemoteText.ReadBounded(stream)
            ?? throw new InvalidDataException($"it is larger than {RemoteText.MaxBytes / (1 << 20)} MB"));
    }

    private void Load(string path, RemoteValueSource source, ILog log)
    {
        try
        {
            foreach (var (key, text) in ReadObjectFile(path))
            {
                _values[key] = (text, source);
            }
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidDataException or UnauthorizedAccessException)
        {
            log.Write(LogLevel.Warning, $"Ignoring configuration file {path}: {e.Message}");
        }
    }
}
