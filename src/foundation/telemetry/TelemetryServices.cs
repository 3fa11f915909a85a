using CoinLine.Platform.Core;
using CoinLine.Platform.Persistence;
using CoinLine.Platform.Scene;

namespace CoinLine.Foundation.Telemetry;

/// <summary>
/// Where the gateways find their services in <see cref="World.Services"/>. A world without a registered sink
/// writes events.jsonl in its <see cref="DataFolder"/> when it has one, else keeps the events in memory (and
/// says which in its log), so headless runs work unchanged.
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

    /// <summary>The telemetry file's name in the data folder.</summary>
    public const string EventsFileName = "events.jsonl";

    private static TelemetrySink Fallback(World world)
    {
        var sink = OpenFile(world) ?? (TelemetrySink)new MemoryTelemetrySink(world.Clock);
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

        world.Log.Write(LogLevel.Info, sink is JsonLinesTelemetrySink file
            ? $"Telemetry: events go to {file.Path}."
            : "Telemetry: no sink is registered and there is no data folder; events are kept in memory.");
        return sink;
    }

    private static JsonLinesTelemetrySink? OpenFile(World world)
    {
        if (world.Services.TryGet<DataFolder>() is not { } folder)
        {
            return null;
        }

        var path = System.IO.Path.Combine(folder.Path, EventsFileName);
        try
        {
            return new JsonLinesTelemetrySink(path, world.Clock);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            world.Log.Write(LogLevel.Warning, $"Telemetry: cannot open {path} ({e.Message}).");
            return null;
        }
    }

    private sealed class FirstLevel : ILevelIndexSource
    {
        public static readonly FirstLevel Instance = new();

        public int CurrentLevelIdx => 1;

        public int DisplayingLevelIdx => 1;
    }
}
