using System.Globalization;
using System.Text.Json;
using CoinLine.Platform.Config;
using CoinLine.Platform.Core;

namespace CoinLine.Config;

/// <summary>One configuration value as read: its key, the text in force and where it came from.</summary>
public readonly record struct RemoteReading(string Key, string Value, RemoteValueSource Source);

/// <summary>
/// Reads configuration values through the four typed reads, falling back to the built-in value with a log line
/// naming the key whenever a value is there but does not parse or is out of its range, and notes what it read so
/// that tools can show every value in force.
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

    public int Int(string key, int fallback, ValueRange range)
    {
        var value = 0;
        var present = config.TryGetText(key, out var text, out var source);
        var problem = !present ? null
            : !RemoteText.TryParseInt(text, out value) ? $"{Quote(text)} is not a whole number"
            : range.Check("it", value);
        return Note(key, present, problem, value, fallback, source);
    }

    public float Float(string key, float fallback, ValueRange range)
    {
        var value = 0f;
        var present = config.TryGetText(key, out var text, out var source);
        var problem = !present ? null
            : !RemoteText.TryParseFloat(text, out value) ? $"{Quote(text)} is not a number with a decimal point"
            : range.Check("it", value);
        return Note(key, present, problem, value, fallback, source);
    }

    public bool Bool(string key, bool fallback)
    {
        var value = false;
        var present = config.TryGetText(key, out var text, out var source);
        var problem = present && !RemoteText.TryParseBool(text, out value) ? $"{Quote(text)} is not true or false" : null;
        return Note(key, present, problem, value, fallback, source);
    }

    private T Note<T>(string key, bool present, string? problem, T value, T fallback, RemoteValueSource source)
    {
        var usable = present && problem is null;
        var shown = Show(usable ? value : fallback);
        if (problem is not null)
        {
            log.Write(LogLevel.Warning, $"Configuration value {key} is unusable ({problem}); the built-in value {shown} applies.");
        }

        Readings.Add(new RemoteReading(key, shown, usable ? source : RemoteValueSource.Default));
        return usable ? value : fallback;
    }

    private static string Show<T>(T value) => value switch
    {
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value?.ToString() ?? "",
    };

    // The value goes into a log line: a long text is cut short.
    private static string Quote(string text) => text.Length <= 40 ? $"'{text}'" : $"'{text[..40]}…'";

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
