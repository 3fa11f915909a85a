/*
 * Runs the config command through the same entry point as the program and checks what it prints
 * about each configuration key. The test writes an override file into a temp folder of its own,
 * asks for the listing once as JSON and once as text, and compares both with the keys that the
 * listing code reports. The folder is created in the constructor and deleted in Dispose, so it
 * exists only while a test runs.
 */
using System.Text.Json;
using CoinLine.Config;
using CoinLine.Desktop.Cli;
using CoinLine.Platform.Config;
using CoinLine.Platform.Core;

namespace CoinLine.Desktop.Tests.Commands;

public sealed class ConfigCommandTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "coinline-config-" + Guid.NewGuid().ToString("N"));

    public ConfigCommandTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Show_lists_every_key_the_game_reads_with_its_value_and_source_as_json_and_as_text()
    {
        var file = Path.Combine(_folder, "override.json");
        File.WriteAllText(file, """{"level_orders": "{\"defaults\": [\"A\"]}", "inter_is_activate_key": "false"}""");
        // Taking the keys from the listing itself, over an empty set of values, spares this test
        // an edit when a key is added. The JSON must also keep their order, since the comparison
        // is by sequence.
        var expected = ConfigurationListing.Describe(new LayeredRemoteConfig(new Dictionary<string, string>()), new MemoryLog()).Select(r => r.Key);

        var json = Invoke("config", "show", "--json", "--config", file, "--data-dir", _folder);
        var text = Invoke("config", "show", "--config", file, "--data-dir", _folder);

        Assert.Equal((0, ""), (json.Code, json.Error));
        using var doc = JsonDocument.Parse(json.Output);
        Assert.Equal(expected, doc.RootElement.EnumerateObject().Select(p => p.Name));
        var orders = doc.RootElement.GetProperty("level_orders");
        // The file gave no "randoms" and had a space after the colon, yet compact text with an
        // empty list is expected: the value shown is the parsed one written out again, not the raw
        // override.
        Assert.Equal(("""{"defaults":["A"],"randoms":[]}""", "override"), (orders.GetProperty("value").GetString(), orders.GetProperty("source").GetString()));
        Assert.Equal("default", doc.RootElement.GetProperty("banner_is_activate_key").GetProperty("source").GetString());
        Assert.Equal(0, text.Code);
        var lines = text.Output.TrimEnd().Split('\n');
        Assert.Equal(expected.Count(), lines.Length);
        Assert.Contains("inter_is_activate_key = false (override)", lines);
    }

    private static (int Code, string Output, string Error) Invoke(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var environment = new DesktopEnvironment(_ => null, "/home/player", output, error);
        // The callback returns 99, so a command line that ended there could not pass for the
        // expected 0.
        var code = CoinLineCommandLine.Run(args, environment, (_, _) => 99);
        return (code, output.ToString(), error.ToString());
    }
}
