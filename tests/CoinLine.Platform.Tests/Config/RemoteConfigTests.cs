/*
 * Checks how remote configuration is read from text, layered from files and fetched over HTTP.
 * Typed reads go through a one-key in-memory config, file tests write a cache and an override into
 * a temporary folder, and fetch tests run a loopback HttpListener. The common rule is that bad
 * input costs nothing already held: a typed read returns its fallback, a bad file is logged and
 * skipped, and a failed fetch leaves the cache file as it was.
 */
using System.Globalization;
using System.Net;
using System.Text;
using CoinLine.Platform.Config;
using CoinLine.Platform.Core;

namespace CoinLine.Platform.Tests.Config;

public sealed class RemoteConfigTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no two cases share this folder, and
    /// Dispose removes it after the case.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("coinline-config-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static IRemoteConfig With(string key, string text) =>
        new LayeredRemoteConfig(new Dictionary<string, string> { [key] = text });

    /// <summary>
    /// Surrounding spaces and letter case are ignored. For "no" and the empty text the result is
    /// the fallback, not false.
    /// </summary>
    [Theory]
    [InlineData("False", true, false)]
    [InlineData("false", true, false)]
    [InlineData(" TRUE ", false, true)]
    [InlineData("no", true, true)]
    [InlineData("", true, true)]
    public void Bool_reads_ignore_case_and_fall_back_on_other_words(string text, bool fallback, bool expected) =>
        Assert.Equal(expected, With("k", text).GetBool("k", fallback));

    /// <summary>
    /// A fraction or an exponent is not rounded or expanded: "12.5" and "1e3" both give the
    /// fallback 240, while a leading minus is accepted.
    /// </summary>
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
        // The culture is restored in the finally block so that a failed assertion cannot leave it
        // changed for code that runs later in the same context.
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            // A German-culture parse would take the point as a group separator and read 75.
            Assert.Equal(7.5f, With("k", "7.5").GetFloat("k", 20f));
            Assert.Equal(20f, With("k", "seven").GetFloat("k", 20f));
            // Depending on the culture, a lenient parse would make this 1.5 or 15; it must be
            // neither.
            Assert.Equal(20f, With("k", "1,5").GetFloat("k", 20f));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// "1e39" is well formed but exceeds the float range of about 3.4e38, where .NET parsing yields
    /// infinity, so finiteness needs its own check. The value is compared only when the text
    /// parses.
    /// </summary>
    [Theory]
    [InlineData("1,5", false, 0f)]
    [InlineData("1,000.5", false, 0f)]
    [InlineData("NaN", false, 0f)]
    [InlineData("-Infinity", false, 0f)]
    [InlineData("1e39", false, 0f)]
    [InlineData(" -2.5e1 ", true, -25f)]
    [InlineData(".5", true, 0.5f)]
    public void Float_texts_parse_only_as_finite_numbers_without_group_separators(string text, bool parses, float expected)
    {
        Assert.Equal(parses, RemoteText.TryParseFloat(text, out var value));
        if (parses)
        {
            Assert.Equal(expected, value);
        }
    }

    [Fact]
    public void A_configuration_file_over_the_bound_is_ignored_with_a_log_line_and_one_at_the_bound_is_read()
    {
        var log = new MemoryLog();
        var cache = Path.Combine(_dir, "cache.json");
        // The JSON is 10 ASCII characters, so the padding makes the file exactly MaxBytes long.
        // Trailing spaces are valid JSON, which leaves size as the one thing under test.
        var atBound = """{"k": "1"}""" + new string(' ', RemoteText.MaxBytes - 10);
        File.WriteAllText(cache, atBound);
        IRemoteConfig config = new LayeredRemoteConfig(cache, null, log);
        Assert.Equal("1", config.GetString("k", null));
        Assert.Empty(log.Lines);

        // One more byte crosses the bound, and the whole file is dropped, not cut short.
        File.AppendAllText(cache, " ");
        Assert.Empty(new LayeredRemoteConfig(cache, null, log).Keys);
        Assert.True(log.Contains(LogLevel.Warning, "larger than 1 MB"));

        // An endless override file (a device) is bounded the same way instead of filling the memory.
        var endless = new MemoryLog();
        // A device reports no useful length, so the bound has to hold while reading.
        Assert.Empty(new LayeredRemoteConfig(null, "/dev/zero", endless).Keys);
        Assert.True(endless.Contains(LogLevel.Warning, "larger than 1 MB"));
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
        // A nested object comes back as its JSON text, with the spacing of the file.
        Assert.Equal("""{"x": 1}""", config.GetString("rec", null));
        Assert.Null(config.GetString("missing", null));

        // Once the override is unreadable, b falls back from 3 to the cached 2, and the warning
        // names the file at fault.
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
        // The three answers are served in this order: a good body, a body that is not JSON despite
        // status 200, and a server error. The serving loop ends when the queue is empty.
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
        // The fallback is true, so false can only come from the stored file.
        Assert.False(((IRemoteConfig)new LayeredRemoteConfig(cache, null, log)).GetBool("inter_is_activate_key", true));
        await serving;

        // A file address is refused as well, leaving the cache as it was.
        Assert.False(await RemoteConfigFetcher.FetchToCacheAsync(new Uri("file:///etc/passwd"), cache, log));
        Assert.Equal(stored, File.ReadAllText(cache));
    }

    /// <summary>
    /// With a declared length the client can refuse from the header; with chunks there is none, so
    /// it has to count what arrives and stop.
    /// </summary>
    [Theory]
    [InlineData("declared length", false)]
    [InlineData("endless chunks", true)]
    public async Task An_oversized_body_is_refused_with_a_log_line_without_reading_it_all(string name, bool chunked)
    {
        var port = FreePort();
        var prefix = $"http://127.0.0.1:{port}/";
        using var listener = new HttpListener();
        listener.Prefixes.Add(prefix);
        listener.Start();
        // 1000 MiB, far beyond the 1 MB bound, so a client that read to the end would show up
        // clearly in the sent count.
        const long Offered = 1000L << 20;
        long sent = 0;
        var serving = Task.Run(async () =>
        {
            var context = await listener.GetContextAsync();
            context.Response.SendChunked = chunked;
            if (!chunked)
            {
                context.Response.ContentLength64 = Offered;
            }

            var chunk = Encoding.UTF8.GetBytes(new string(' ', 64 << 10));
            try
            {
                while (sent < Offered)
                {
                    await context.Response.OutputStream.WriteAsync(chunk);
                    sent += chunk.Length;
                }
            }
            catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException)
            {
                // The client hung up: what it refused was never sent.
            }

            context.Response.Abort();
        });

        var cache = Path.Combine(_dir, "cache.json");
        File.WriteAllText(cache, """{"k": "kept"}""");
        var log = new MemoryLog();

        Assert.False(await RemoteConfigFetcher.FetchToCacheAsync(new Uri(prefix), cache, log, TimeSpan.FromSeconds(30)), name);
        // The server task must finish before sent is read, so the count is final.
        await serving;

        Assert.Equal("""{"k": "kept"}""", File.ReadAllText(cache));
        Assert.True(log.Contains(LogLevel.Warning, "larger than 1 MB"), name);
        // The limit of 64 MiB is well above 1 MB because bytes the server has written may sit in
        // socket buffers without being read by the client.
        Assert.True(sent < 64L << 20, $"{name}: {sent} bytes were sent");
    }

    /// <summary>
    /// HttpListener needs a definite port in its prefix. Binding to port 0 makes the system pick an
    /// unused one, which is read before the socket is released.
    /// </summary>
    private static int FreePort()
    {
        var l = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        l.Start();
        var port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }
}
