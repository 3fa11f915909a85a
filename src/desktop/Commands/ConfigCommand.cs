/*
 * Prints the configuration as the layered config resolves it, without starting the game. The
 * action checks that an override file named on the command line exists, builds a
 * LayeredRemoteConfig over the data folder's cache file and that override, and has
 * ConfigurationListing turn it into readings. Log messages go to the error stream first, then the
 * readings go to standard output as text lines or as one JSON object.
 */
using System.CommandLine;
using System.Text.Json;
using CoinLine.Config;
using CoinLine.Desktop.Cli;
using CoinLine.Desktop.Game;
using CoinLine.Platform.Config;
using CoinLine.Platform.Core;

namespace CoinLine.Desktop.Commands;

/// <summary><c>coinline config show [--config FILE] [--json]</c>: every configuration key with the value in force and its source.</summary>
public sealed class ConfigCommand : IDesktopCommand
{
    public Command Create(CommonOptions options)
    {
        var json = new Option<bool>("--json") { Description = "Print one JSON object of key to {value, source}" };
        var show = new Command("show", "Print every configuration key, the value in force and where it came from (default, cache or override)");
        show.Options.Add(json);
        show.SetAction(parse =>
        {
            var environment = options.Environment;
            var configFile = parse.GetValue(options.ConfigFile);
            // A mistyped path ends the command here with a failure code, so the user never takes a
            // listing without the override for one that includes it.
            if (configFile is not null && !File.Exists(configFile))
            {
                environment.Error.WriteLine($"coinline: configuration file {configFile} does not exist");
                return CoinLineCommandLine.Failure;
            }

            // Messages are held in memory and written to the error stream afterwards, which keeps
            // standard output parseable when --json is piped to another program.
            var log = new MemoryLog();
            var cache = Path.Combine(options.ResolveDataFolder(parse), DesktopServices.RemoteConfigCacheFile);
            var readings = ConfigurationListing.Describe(new LayeredRemoteConfig(cache, configFile, log), log);
            foreach (var (level, message) in log.Lines)
            {
                environment.Error.WriteLine($"{level.ToString().ToLowerInvariant()}: {message}");
            }

            if (parse.GetValue(json))
            {
                environment.Output.WriteLine(ToJson(readings));
            }
            else
            {
                foreach (var r in readings)
                {
                    environment.Output.WriteLine($"{r.Key} = {r.Value} ({Source(r.Source)})");
                }
            }

            return CoinLineCommandLine.Ok;
        });

        var config = new Command("config", "Inspect the game's configuration");
        config.Subcommands.Add(show);
        return config;
    }

    /// <summary>
    /// Both output forms use this, so the text and the JSON name a source identically.
    /// </summary>
    private static string Source(RemoteValueSource source) => source.ToString().ToLowerInvariant();

    private static string ToJson(IReadOnlyList<RemoteReading> readings)
    {
        using var stream = new MemoryStream();
        // The writer has its own inner block because disposing it flushes the buffered JSON into
        // the stream; ToArray before that point could return truncated text.
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var r in readings)
            {
                writer.WriteStartObject(r.Key);
                writer.WriteString("value", r.Value);
                writer.WriteString("source", Source(r.Source));
                writer.WriteEndObject();
            }

            writer.WriteEndObject();
        }

        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }
}
