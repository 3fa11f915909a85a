using CoinLine.Platform.Scene;

namespace CoinLine.Foundation;

/// <summary>
/// The upgrade hub: one class-wide signal per kind of incremental upgrade, raised once per level bought (and
/// replayed per owned level at start-up). Handlers live in the current world, so each world starts clean.
/// </summary>
public sealed class IncrementalEventController : Singleton<IncrementalEventController>
{
    public static event Action? OnSpeed
    {
        add => AtomicHandlers.Add(ref Signals.Speed, value);
        remove => AtomicHandlers.Remove(ref Signals.Speed, value);
    }

    public static event Action? OnAddCoin
    {
        add => AtomicHandlers.Add(ref Signals.AddCoin, value);
        remove => AtomicHandlers.Remove(ref Signals.AddCoin, value);
    }

    public static event Action? OnExpandPlatform
    {
        add => AtomicHandlers.Add(ref Signals.ExpandPlatform, value);
        remove => AtomicHandlers.Remove(ref Signals.ExpandPlatform, value);
    }

    private static Handlers Signals => World.Current.ClassState<Handlers>();

    /// <summary>Raises the signal of <paramref name="eventType"/>; an unknown value raises nothing.</summary>
    public void RaiseRelatedItem(IncrementalType eventType)
    {
        var signals = Signals;
        var handler = eventType switch
        {
            IncrementalType.Speed => signals.Speed,
            IncrementalType.AddCoin => signals.AddCoin,
            IncrementalType.ExpandPlatform => signals.ExpandPlatform,
            _ => null,
        };
        handler?.Invoke();
    }

    public void ExpandPlatform() => Signals.ExpandPlatform?.Invoke();

    private sealed class Handlers
    {
        public Action? Speed;
        public Action? AddCoin;
        public Action? ExpandPlatform;
    }
}
