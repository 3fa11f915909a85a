using System.Text.Json;
using CoinLine.Config;
using CoinLine.Platform.Config;
using CoinLine.Platform.Core;
using CoinLine.Platform.Scene;

namespace CoinLine.Shell;

/// <summary>
/// The level templates and the order they are played in: a fixed order, then random picks from a pool. The
/// designer's lists can be rearranged by a remote "level_orders" value naming templates. Level templates are
/// built in code, so the asset is made by scene content and registered with the world, which enables it.
/// </summary>
public sealed class LevelSettings
{
    public const string LevelOrdersKey = "level_orders";

    private static readonly JsonSerializerOptions OrderJson = new() { PropertyNameCaseInsensitive = false };

    public int totalLevelCount;
    public string remoteLevelOrdersKey = LevelOrdersKey;

    /// <summary>The folder the level templates are collected from; its last path component names it.</summary>
    public string levelPrefabsFolder = "Levels";

    public List<Template?> allLevelPrefabs = [];
    public List<Template?> editorSortedLevelPrefabs = [];
    public List<Template?> editorRandomLevelPrefabs = [];
    public List<Template?> sortedLevelPrefabs = [];
    public List<Template?> randomLevelPrefabs = [];

    private Dictionary<string, Template>? _lookupPrefabs;
    private LevelOrders? _remoteLevelOrders;

    /// <summary>The world's asset; scene content registers it with <see cref="Register"/>.</summary>
    public static LevelSettings Current =>
        World.Current.ClassState<Slot>().Asset
        ?? throw new InvalidOperationException("No LevelSettings asset is registered with this world.");

    /// <summary>The world's asset, or null when scene content registered none.</summary>
    public static LevelSettings? CurrentOrNull => World.Current.ClassState<Slot>().Asset;

    /// <summary>The remote order last applied, or null.</summary>
    public LevelOrders? RemoteLevelOrders => _remoteLevelOrders;

    /// <summary>Makes <paramref name="settings"/> the world's asset and enables it.</summary>
    public static void Register(World world, LevelSettings settings)
    {
        world.ClassState<Slot>().Asset = settings;
        settings.InitFields(world.Log);
    }

    /// <summary>Indexes every template by name and puts the designer's order and pool in force.</summary>
    public void InitFields(ILog? log = null)
    {
        _lookupPrefabs ??= new Dictionary<string, Template>(StringComparer.Ordinal);
        _lookupPrefabs.Clear();
        foreach (var template in allLevelPrefabs)
        {
            if (template is not null && !_lookupPrefabs.TryAdd(template.Name, template))
            {
                log?.Write(LogLevel.Warning, $"Level templates: the name \"{template.Name}\" is used twice; the first one is kept.");
            }
        }

        sortedLevelPrefabs = [.. editorSortedLevelPrefabs];
        randomLevelPrefabs = [.. editorRandomLevelPrefabs];
    }

    /// <summary>Collects the templates of the level folder into <see cref="allLevelPrefabs"/>.</summary>
    public void LoadAllLevelPrefabs(IEnumerable<Template> folder)
    {
        allLevelPrefabs = [.. folder];
        totalLevelCount = allLevelPrefabs.Count;
    }

    /// <summary>
    /// Replaces the order and the pool by the remote ones, keeping only names that match a template. An absent,
    /// empty or unreadable value, or a list in which no name matches, leaves the designer's list in force.
    /// </summary>
    public void SortLevelsIfRemoteConfigExist(IRemoteConfig? remoteConfig, ILog? log = null)
    {
        if (ReadOrders(remoteConfig, remoteLevelOrdersKey, log) is not { } orders)
        {
            return;
        }

        _remoteLevelOrders = orders;
        log?.Write(LogLevel.Info, "Level orders from remote configuration:\n" + orders);
        if (Resolve(orders.defaults) is { } sorted)
        {
            sortedLevelPrefabs = sorted;
        }

        if (Resolve(orders.randoms) is { } randoms)
        {
            randomLevelPrefabs = randoms;
        }
    }

    /// <summary>The level order in force as the game reads it: the remote one, or "" from the built-in lists.</summary>
    public static RemoteReading DescribeOrders(IRemoteConfig config, ILog log)
    {
        ArgumentNullException.ThrowIfNull(config);
        return ReadOrders(config, LevelOrdersKey, log) is { } orders && config.TryGetText(LevelOrdersKey, out _, out var source)
            ? new RemoteReading(LevelOrdersKey, JsonSerializer.Serialize(orders), source)
            : new RemoteReading(LevelOrdersKey, "", RemoteValueSource.Default);
    }

    /// <summary>The remote order with both lists present, or null when it is absent, empty or unreadable.</summary>
    private static LevelOrders? ReadOrders(IRemoteConfig? remoteConfig, string key, ILog? log)
    {
        var text = remoteConfig?.GetString(key, null);
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        LevelOrders? orders;
        try
        {
            orders = JsonSerializer.Deserialize<LevelOrders>(text, OrderJson);
        }
        catch (JsonException e)
        {
            log?.Write(LogLevel.Warning, $"Level orders: \"{key}\" is not a level order ({e.Message}); the built-in order stays.");
            return null;
        }

        if (orders is null)
        {
            return null;
        }

        orders.defaults ??= [];
        orders.randoms ??= [];
        return orders;
    }

    /// <summary>The templates named in order, skipping unknown names; null when none matched.</summary>
    private List<Template?>? Resolve(List<string> names)
    {
        if (_lookupPrefabs is null)
        {
            return null;
        }

        List<Template?>? found = null;
        foreach (var name in names)
        {
            if (name is not null && _lookupPrefabs.TryGetValue(name, out var template))
            {
                (found ??= []).Add(template);
            }
        }

        return found;
    }

    private sealed class Slot
    {
        public LevelSettings? Asset;
    }
}
