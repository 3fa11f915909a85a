using System.Globalization;
using System.Net;
using System.Text;
using CoinLine.Platform.Config;
using CoinLine.Platform.Core;

namespace CoinLine.Platform.Tests.Config;

public sealed class RemoteConfigTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("coinline-config-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static IRemoteConfig With(string key, string text) =>
        new LayeredRemoteConfig(new Dictionary<string, string> { [key] = text });

    [Theory]
    [InlineData("False", true, false)]
    [InlineData("false", true, false)]
    [InlineData(" TRUE ", false, true)]
    [InlineData("no", true, true)]
    [InlineData("", true, true)]
    public void Bool_reads_ignore_case_and_fall_back_on_other_words(string text, bool fallback, bool expected) =>
        Assert.Equal(expected, With("k", text).GetBool("k", fallback));

    [Theory]
    [InlineData("12.5", 240)]
    [InlineData("300", 300)]
    [InlineData("1e3", 240)]
    [InlineData("-4", -4)]
    public void Int_reads_take_plain_decimals_only(string text, int expected) =>
        Assert.Equal(expected, With("k", text).GetInt("k", 240));

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("en-US")]
    public void Float_reads_use_a_decimal_point_in_any_culture(string culture)
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            Assert.Equal(7.5f, With("k", "7.5").GetFloat("k", 20f));
            Assert.Equal(20f, With("k", "seven").GetFloat("k", 20f));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Override_file_beats_cache_and_a_malformed_file_is_logged_and_ignored()
    {
        var cache = Path.Combine(_dir, "cache.json");
        var overrides = Path.Combine(_dir, "override.json");
        File.WriteAllText(cache, """{"a": "1", "b": "2", "rec": {"x": 1}}""");
        File.WriteAllText(overrides, """{"b": "3"}""");
        var log = new MemoryLog();

        IRemoteConfig config = new LayeredRemoteConfig(cache, overrides, log);
        Assert.True(config.TryGetText("a", out var a, out var aSource));
        Assert.Equal(("1", RemoteValueSource.Cache), (a, aSource));
        Assert.True(config.TryGetText("b", out var b, out var bSource));
        Assert.Equal(("3", RemoteValueSource.Override), (b, bSource));
        Assert.Equal("""{"x": 1}""", config.GetString("rec", null));
        Assert.Null(config.GetString("missing", null));

        File.WriteAllText(overrides, "{ not json");
        config = new LayeredRemoteConfig(cache, overrides, log);
        Assert.Equal("2", config.GetString("b", null));
        Assert.True(log.Contains(LogLevel.Warning, "override.json"));
    }

    [Fact]
    public async Task Fetch_stores_the_cache_and_a_failed_fetch_changes_nothing()
    {
        var port = FreePort();
        var prefix = $"http://127.0.0.1:{port}/";
        using var listener = new HttpListener();
        listener.Prefixes.Add(prefix);
        listener.Start();
        var responses = new Queue<(int Status, string Body)>([(200, """{"inter_is_activate_key": "false"}"""), (200, "not json"), (500, "")]);
        var serving = Task.Run(async () =>
        {
            while (responses.Count > 0)
            {
                var context = await listener.GetContextAsync();
                var (status, body) = responses.Dequeue();
                context.Response.StatusCode = status;
                var bytes = Encoding.UTF8.GetBytes(body);
                await context.Response.OutputStream.WriteAsync(bytes);
                context.Response.Close();
            }
        });

        var cache = Path.Combine(_dir, "cache.json");
        var log = new MemoryLog();
        Assert.True(await RemoteConfigFetcher.FetchToCacheAsync(new Uri(prefix + "config"), cache, log));
        var stored = File.ReadAllText(cache);

        Assert.False(await RemoteConfigFetcher.FetchToCacheAsync(new Uri(prefix + "config"), cache, log));
        Assert.False(await RemoteConfigFetcher.FetchToCacheAsync(new Uri(prefix + "config"), cache, log));
        Assert.Equal(stored, File.ReadAllText(cache));
        Assert.False(((IRemoteConfig)new LayeredRemoteConfig(cache, null, log)).GetBool("inter_is_activate_key", true));
        await serving;

        Assert.False(await RemoteConfigFetcher.FetchToCacheAsync(new Uri("file:///etc/passwd"), cache, log));
        Assert.Equal(stored, File.ReadAllText(cache));
    }

    private static int FreePort()
    {
        var l = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        l.Start();
        var port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }
}
