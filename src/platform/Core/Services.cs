namespace CoinLine.Platform.Core;

/// <summary>A typed registry of the services a world runs with (stores, telemetry, audio, ads...).</summary>
public sealed class Services
{
    private readonly Dictionary<Type, object> _services = [];

    public void Register<T>(T service) where T : class => _services[typeof(T)] = service;

    public T Get<T>() where T : class =>
        TryGet<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} service is registered.");

    public T? TryGet<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    internal IEnumerable<object> All => _services.Values;
}
