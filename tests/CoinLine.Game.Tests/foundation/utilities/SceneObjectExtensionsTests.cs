/*
 * Exercises component lookup, event triggering, logging and the unique id registry on objects in a
 * headless world. Each test builds its own HeadlessHost and, where messages matter, casts the
 * world's log to MemoryLog to read back what the helpers wrote. PLogger and UniqueId.AllGuids are
 * static and receive no world, so a host must exist before they are used.
 */
using CoinLine.Foundation.Utilities;
using CoinLine.Foundation.Utilities.Extensions;
using CoinLine.Platform.Core;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Scene;

namespace CoinLine.Game.Tests.Foundation.Utilities;

public sealed class SceneObjectExtensionsTests
{
    private sealed class Marker : Component;

    [Fact]
    public void Required_lookup_logs_what_is_missing()
    {
        using var host = new HeadlessHost();
        var log = (MemoryLog)host.World.Log;
        var obj = host.World.CreateObject("Crate");

        Assert.Null(obj.GetComponentRequired<Marker>());
        Assert.Contains((LogLevel.Error, "Could not find Marker on Crate"), log.Lines);

        var marker = obj.AddComponent<Marker>();
        Marker? seen = null;
        Assert.Same(marker, obj.GetComponentRequired<Marker>(m => seen = m));
        Assert.Same(marker, seen);
        // Still the one error from the failed lookup: a successful lookup must log nothing.
        Assert.Single(log.Lines);
    }

    [Fact]
    public void Lookup_with_callbacks_calls_the_matching_one()
    {
        using var host = new HeadlessHost();
        var obj = host.World.CreateObject("Crate");
        var calls = new List<string>();

        Assert.Null(obj.GetComponent<Marker>(_ => calls.Add("found")));
        Assert.Null(obj.GetComponent<Marker>(_ => calls.Add("success"), () => calls.Add("failure")));
        obj.AddComponent<Marker>();
        Assert.NotNull(obj.GetComponent<Marker>(_ => calls.Add("found")));
        Assert.NotNull(obj.GetComponent<Marker>(_ => calls.Add("success"), () => calls.Add("failure")));
        // The first miss has no failure callback and records nothing, the second records
        // "failure", and the two hits record "found" and "success".
        Assert.Equal(["failure", "found", "success"], calls);
    }

    [Fact]
    public void Trigger_invokes_or_warns_about_a_missing_event()
    {
        using var host = new HeadlessHost();
        var log = (MemoryLog)host.World.Log;
        var obj = host.World.CreateObject("Bell");
        var received = 0;

        obj.Trigger(() => received++);
        obj.Trigger<int>(v => received += v, 10);
        obj.Trigger(null);
        obj.Trigger<int>(null, 42);

        // 1 from the plain callback plus 10 from the typed one; the null callbacks add nothing and
        // must not throw.
        Assert.Equal(11, received);
        Assert.Equal(2, log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.StartsWith("Bell", StringComparison.Ordinal)));
        // The warning for a typed event carries the argument's type and value, which tells a
        // reader which call had no handler.
        Assert.True(log.Contains(LogLevel.Warning, "Int32"));
        Assert.True(log.Contains(LogLevel.Warning, "42"));
    }

    [Fact]
    public void Logger_forwards_each_level_to_the_world_log()
    {
        using var host = new HeadlessHost();
        var log = (MemoryLog)host.World.Log;
        PLogger.Log("i");
        PLogger.LogWarning("w");
        PLogger.LogError("e");
        PLogger.LogException(new InvalidOperationException("boom"));
        Assert.Equal([LogLevel.Info, LogLevel.Warning, LogLevel.Error, LogLevel.Exception], log.Lines.Select(l => l.Level));
        Assert.Contains("boom", log.Lines[3].Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Unique_ids_are_kept_per_world()
    {
        using (var first = new HeadlessHost())
        {
            var id = first.World.CreateObject("slot").AddComponent<UniqueId>();
            id.uniqueId = "slot-1";
            // The test enters the id itself, so the registry is known to be filled before the
            // first host is disposed.
            UniqueId.AllGuids[id.uniqueId] = id;
            Assert.Same(id, UniqueId.AllGuids["slot-1"]);
        }

        // The first host is gone by now, so an entry surviving here would mean ids leak from one
        // world into the next.
        using var second = new HeadlessHost();
        Assert.Empty(UniqueId.AllGuids);
    }
}
