using System.Globalization;
using System.Text.Json;
using CoinLine.Platform.Config;
using CoinLine.Platform.Core;

namespace CoinLine.Config;

/// <summary>One configuration value as read: its key, the text in force and where it came from.</summary>
public readonly record struct RemoteReading(string Key, string Value, RemoteValueSource Source);

/// <summary>
/// Reads configuration values through the four typed reads, falling back to the built-in values, and notes
/// what it read so that tools can show every value in force.
/// </summary>
internal sealed class RemoteReader(IRemoteConfig config, ILog log)
{
    private static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    public List<RemoteReading> Readings { get; } = [];

    public T Record<T>(string key, string defaultJson, Func<T, string?> limits) where T : class
    {
        if (config.TryGetText(key, out var text, out var source))
        {
            string problem;
            try
            {
                var record = JsonSerializer.Deserialize<T>(text, Json);
                problem = record is null ? "it is null" : limits(record) ?? "";
                if (problem.Length == 0)
                {
                    Readings.Add(new RemoteReading(key, Compact(text), source));
                    return record!;
                }
            }
            catch (JsonException e)
            {
                problem = e.Message;
            }

            log.Write(LogLevel.Warning, $"Configuration value {key} is unusable ({problem}); the built-in value applies.");
        }

        Readings.Add(new RemoteReading(key, Compact(defaultJson), RemoteValueSource.Default));
        return JsonSerializer.Deserialize<T>(defaultJson, Json)!;
    }

    public int Int(string key, int fallback)
    {
        var value = 0;
        var usable = config.TryGetText(key, out var text, out var source) && RemoteText.TryParseInt(text, out value);
        return Note(key, usable, value, fallback, source);
    }

    public float Float(string key, float fallback)
    {
        var value = 0f;
        var usable = config.TryGetText(key, out var text, out var source) && RemoteText.TryParseFloat(text, out value);
        return Note(key, usable, value, fallback, source);
    }

    public bool Bool(string key, bool fallback)
    {
        var value = false;
        var usable = config.TryGetText(key, out var text, out var source) && bool.TryParse(text.Trim(), out value);
        var result = usable ? value : fallback;
        Readings.Add(new RemoteReading(key, result ? "true" : "false", usable ? source : RemoteValueSource.Default));
        return result;
    }

    private T Note<T>(string key, bool usable, T value, T fallback, RemoteValueSource source) where T : IFormattable
    {
        var result = usable ? value : fallback;
        Readings.Add(new RemoteReading(key, result.ToString(null, CultureInfo.InvariantCulture), usable ? source : RemoteValueSource.Default));
        return result;
    }

    private static string Compact(string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            return JsonSerializer.Serialize(doc.RootElement);
        }
        catch (JsonException)
        {
            return json;
        }
    }
}
