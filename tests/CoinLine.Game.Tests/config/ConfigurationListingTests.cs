/*
 * Checks ConfigurationListing against what the game really asks for. One test boots the game with
 * a recording configuration, plays on past the main scene and compares the recorded keys with the
 * listed ones. The other feeds different level order texts to the listing and checks the value and
 * source it reports.
 */
using CoinLine.Config;
using CoinLine.Platform.Config;
using CoinLine.Platform.Core;
using CoinLine.Platform.Hosting;
using CoinLine.SceneContent;
using CoinLine.Shell;
using CoinLine.Shop;

namespace CoinLine.Game.Tests.Config;

public sealed class ConfigurationListingTests
{
    [Fact]
    public void Every_key_the_game_reads_from_boot_to_the_shop_is_listed_once()
    {
        var asked = new RecordingConfig();
        using var host = new HeadlessHost();
        // Registered before Boot.Start so that keys read during boot are recorded too.
        host.World.Services.Register<IRemoteConfig>(asked);
        Boot.Start(host.World);
        Assert.True(host.Until(() => host.World.Scenes.ActiveScene.Name == "Main", 300));
        host.RunSeconds(3f);
        SceneChanger.Instance.OnGetBottom();
        host.RunSeconds(2f);

        var listed = ConfigurationListing.Describe(EmptyConfig(), new MemoryLog()).Select(r => r.Key).ToList();

        // Guards the next check, which would also pass if nothing had been recorded.
        Assert.Contains(LevelSettings.LevelOrdersKey, asked.Keys);
        // The comparison goes one way: a listed key that this run never asked for is allowed.
        Assert.Empty(asked.Keys.Except(listed));
        Assert.Equal(listed.Count, listed.Distinct().Count());
    }

    /// <summary>
    /// Absent and unreadable texts both list as empty with the Default source. A readable text is
    /// listed in normalised form, with the missing randoms filled in as an empty list.
    /// </summary>
    public static TheoryData<string, string?, string, RemoteValueSource> LevelOrders => new()
    {
        { "absent", null, "", RemoteValueSource.Default },
        { "unreadable", "{\"defaults\": [", "", RemoteValueSource.Default },
        { "one list", "{\"defaults\": [\"B\"]}", "{\"defaults\":[\"B\"],\"randoms\":[]}", RemoteValueSource.Override },
    };

    [Theory]
    [MemberData(nameof(LevelOrders))]
    public void The_level_order_is_listed_as_the_game_reads_it(string caseName, string? text, string value, RemoteValueSource source)
    {
        _ = caseName;
        var config = text is null ? EmptyConfig() : new LayeredRemoteConfig(new Dictionary<string, string> { [LevelSettings.LevelOrdersKey] = text });

        var readings = ConfigurationListing.Describe(config, new MemoryLog());

        Assert.Equal(new RemoteReading(LevelSettings.LevelOrdersKey, value, source), readings.Single(r => r.Key == LevelSettings.LevelOrdersKey));
    }

    private static LayeredRemoteConfig EmptyConfig() => new(new Dictionary<string, string>());

    private sealed class RecordingConfig : IRemoteConfig
    {
        public HashSet<string> Keys { get; } = new(StringComparer.Ordinal);

        public bool TryGetText(string key, out string text, out RemoteValueSource source)
        {
            // Notes the key and then reports no value, so callers go on with their own defaults.
            // The set keeps repeated requests as one entry.
            Keys.Add(key);
            text = "";
            source = RemoteValueSource.Default;
            return false;
        }
    }
}
