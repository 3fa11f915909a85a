using CoinLine.Platform.Core;
using CoinLine.Platform.Scene;

namespace CoinLine.Foundation.Telemetry;

/// <summary>
/// Where the gateways find their services in <see cref="World.Services"/>. A world without a registered sink
/// gets an in-memory one (and says so in its log) so headless runs work unchanged.
/// </summary>
public static class TelemetryServices
{
    /// <summary>Registers <paramref name="sink"/> as all four telemetry services.</summary>
    public static void Register(Services services, TelemetrySink sink)
    {
        services.Register<IProductAnalytics>(sink);
        services.Register<IAppAnalytics>(sink);
        services.Register<ISocialEvents>(sink);
        services.Register<IAttribution>(sink);
    }

    public static IProductAnalytics Product(World world) => world.Services.TryGet<IProductAnalytics>() ?? Fallback(world);

    public static IAppAnalytics App(World world) => world.Services.TryGet<IAppAnalytics>() ?? Fallback(world);

    public static ISocialEvents Social(World world) => world.Services.TryGet<ISocialEvents>() ?? Fallback(world);

    public static IAttribution Attribution(World world) => world.Services.TryGet<IAttribution>() ?? Fallback(world);

    /// <summary>The level numbers; 1 for both until a level source is registered.</summary>
    public static ILevelIndexSource Levels(World world) => world.Services.TryGet<ILevelIndexSource>() ?? FirstLevel.Instance;

    private static MemoryTelemetrySink Fallback(World world)
    {
        var sink = new MemoryTelemetrySink(world.Clock);
        if (world.Services.TryGet<IProductAnalytics>() is null)
        {
            world.Services.Register<IProductAnalytics>(sink);
        }

        if (world.Services.TryGet<IAppAnalytics>() is null)
        {
            world.Services.Register<IAppAnalytics>(sink);
        }

        if (world.Services.TryGet<ISocialEvents>() is null)
        {
            world.Services.Register<ISocialEvents>(sink);
        }

        if (world.Services.TryGet<IAttribution>() is null)
        {
            world.Services.Register<IAttribution>(sink);
        }

        world.Log.Write(LogLevel.Info, "Telemetry: no sink is registered; events are kept in memory.");
        return sink;
    }

    private sealed class FirstLevel : ILevelIndexSource
    {
        public static readonly FirstLevel Instance = new();

        public int CurrentLevelIdx => 1;

        public int DisplayingLevelIdx => 1;
    }
}
