/*
 * Each read looks the store up in the current world's services; on a miss an in-memory store is
 * registered there, so later reads in that world get the same one and the warning is not repeated.
 */
using CoinLine.Platform.Core;
using CoinLine.Platform.Persistence;
using CoinLine.Platform.Scene;

namespace CoinLine.Shop;

/// <summary>The stores the shop writes through; a world without them keeps the shop in memory for the session and says so once.</summary>
internal static class ShopStores
{
    public static IPreferenceStore Preferences
    {
        get
        {
            var world = World.Current;
            if (world.Services.TryGet<IPreferenceStore>() is { } store)
            {
                return store;
            }

            // Registered before it is returned: otherwise the next read would miss again, hand out
            // another empty store and lose what was written to this one.
            var memory = new MemoryPreferenceStore();
            world.Services.Register<IPreferenceStore>(memory);
            world.Log.Write(LogLevel.Warning, "Shop: no preference store is registered; counters are kept in memory only.");
            return memory;
        }
    }

    public static ISaveFileStore SaveFiles
    {
        get
        {
            var world = World.Current;
            if (world.Services.TryGet<ISaveFileStore>() is { } store)
            {
                return store;
            }

            // Same rule as for the preferences: the registered instance keeps what the session
            // writes.
            var memory = new MemorySaveFileStore();
            world.Services.Register<ISaveFileStore>(memory);
            world.Log.Write(LogLevel.Warning, "Shop: no save-file store is registered; stock and customers are kept in memory only.");
            return memory;
        }
    }
}
