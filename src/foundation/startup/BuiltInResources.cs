using System.Reflection;
using System.Text.Json;
using CoinLine.Platform.Scene;

namespace CoinLine.Foundation;

/// <summary>
/// Data assets built into the game as embedded JSON resources ("GameSettings.json"). A world loads each asset
/// once and hands out the same object afterwards, as an engine's resource loader does, so a per-frame read of
/// a setting does not parse JSON.
/// </summary>
public static class BuiltInResources
{
    internal static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The asset named <paramref name="name"/> (resource "name.json" of T's assembly), loaded once per world.</summary>
    public static T Load<T>(World world, string name) where T : class
    {
        var cache = world.ClassState<ResourceCache>();
        if (cache.Assets.TryGetValue(name, out var loaded) && loaded is T asset)
        {
            return asset;
        }

        asset = Parse<T>(typeof(T).Assembly, name);
        cache.Assets[name] = asset;
        return asset;
    }

    /// <summary>
    /// Reads and parses the resource without caching; throws when the game was built without it, or when an
    /// <see cref="IBuiltInAsset"/> holds a value its readers cannot use: the build is wrong, not the player's data.
    /// </summary>
    public static T Parse<T>(Assembly assembly, string name) where T : class
    {
        using var stream = assembly.GetManifestResourceStream(name + ".json")
            ?? throw new InvalidOperationException($"The built-in resource \"{name}\" is missing from {assembly.GetName().Name}.");
        var asset = JsonSerializer.Deserialize<T>(stream, Options)
            ?? throw new InvalidOperationException($"The built-in resource \"{name}\" is empty.");
        return asset is IBuiltInAsset checkedAsset && checkedAsset.Problem() is { } problem
            ? throw new InvalidOperationException($"The built-in resource \"{name}\" cannot be used: {problem}.")
            : asset;
    }

    private sealed class ResourceCache
    {
        public readonly Dictionary<string, object> Assets = [];
    }
}
