using CoinLine.Foundation.Telemetry;
using CoinLine.Platform.Core;
using CoinLine.Platform.Persistence;
using CoinLine.Platform.Scene;

namespace CoinLine.Foundation;

/// <summary>
/// The claim hub: a claimed rewarded offer raises <see cref="OnMonetizationEvent"/>, is counted in the
/// preference store (one counter per type, flushed at once) and is reported, whatever the advert does next.
/// </summary>
public sealed class MonetizationManager : Singleton<MonetizationManager>
{
    public const string OfferClaimedEventKey = AnalyticsEvents.OfferClaimedEventKey;

    public static event Action<MonetizationType>? OnMonetizationEvent
    {
        add => AtomicHandlers.Add(ref Signals.Claimed, value);
        remove => AtomicHandlers.Remove(ref Signals.Claimed, value);
    }

    private static Handlers Signals => World.Current.ClassState<Handlers>();

    /// <summary>The player claimed an offer: signal, count, report.</summary>
    public void ThrowRelatedEvent(MonetizationType monetizationType)
    {
        Signals.Claimed?.Invoke(monetizationType);
        var count = CountClaim(World, AnalyticsEvents.TypeName(monetizationType));
        ClaimedEventTrigger(monetizationType, count);
    }

    /// <summary>Sends "offer_claimed_event" for the type with its claim count through both gateways.</summary>
    public void ClaimedEventTrigger(MonetizationType monetizationType, int count) =>
        AnalyticsEvents.OfferClaimed(AnalyticsEvents.TypeName(monetizationType), count);

    /// <summary>Adds one to the persistent claim counter <paramref name="counterKey"/> (a type or placement name), flushes, and returns the new count.</summary>
    public static int CountClaim(World world, string counterKey)
    {
        var preferences = Preferences(world);
        var count = preferences.GetInt(counterKey, 0) + 1;
        preferences.SetInt(counterKey, count);
        preferences.Flush();
        return count;
    }

    private static IPreferenceStore Preferences(World world)
    {
        if (world.Services.TryGet<IPreferenceStore>() is { } store)
        {
            return store;
        }

        var memory = new MemoryPreferenceStore();
        world.Services.Register<IPreferenceStore>(memory);
        world.Log.Write(LogLevel.Warning, "Preferences: no store is registered; claim counters are kept in memory only.");
        return memory;
    }

    private sealed class Handlers
    {
        public Action<MonetizationType>? Claimed;
    }
}
