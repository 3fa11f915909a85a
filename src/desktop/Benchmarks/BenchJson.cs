/*
 * Serializes a finished BenchReport to a stream as indented JSON. Write owns the root object and
 * calls the other methods in output order: the options go straight into the root, then come the
 * scenarios array, the unavailable ones and the simulate object. WriteOptions, WriteFields and
 * WriteUnavailable emit named properties, so the caller must have an object open when calling
 * them.
 */
using System.Text.Json;

namespace CoinLine.Desktop.Benchmarks;

/// <summary>The report as one JSON object: each scenario's frame times in microseconds and its allocations.</summary>
public static class BenchJson
{
    public static void Write(Stream stream, BenchReport report)
    {
        ArgumentNullException.ThrowIfNull(report);
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        WriteOptions(json, report.Options);
        json.WriteStartArray("scenarios");
        foreach (var m in report.Scenarios)
        {
            json.WriteStartObject();
            WriteFields(json, m);
            json.WriteEndObject();
        }

        json.WriteEndArray();
        WriteUnavailable(json, report.Unavailable);
        json.WriteStartObject("simulate");
        json.WriteNumber("frames", report.SimulateFrames);
        json.WriteNumber("framesPerWallSecond", Math.Round(report.SimulateFramesPerSecond, 1));
        json.WriteEndObject();
        json.WriteEndObject();
        // The writer buffers, so it is flushed before the newline goes straight to the stream;
        // otherwise the newline could land ahead of the JSON. The stream stays open for the
        // caller.
        json.Flush();
        stream.WriteByte((byte)'\n');
    }

    /// <summary>The measured stretch every report starts with.</summary>
    public static void WriteOptions(Utf8JsonWriter json, BenchOptions options)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(options);
        json.WriteNumber("frameSeconds", 1.0 / 60.0);
        json.WriteNumber("warmUpFrames", options.WarmUpFrames);
        json.WriteNumber("frames", options.Frames);
        json.WriteNumber("rehearsalSeconds", options.RehearsalSeconds);
        json.WriteNumber("settleFrames", options.SettleFrames);
    }

    /// <summary>One scenario's times and allocations, inside an object the caller opened.</summary>
    public static void WriteFields(Utf8JsonWriter json, FrameMeasurement m)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(m);
        json.WriteString("name", m.Name);
        json.WriteString("description", m.Description);
        // Written per scenario because a settling one adds SettleFrames: with the defaults 600 +
        // 9000 = 9600, against 600 for the others.
        json.WriteNumber("warmUpFrames", m.WarmUpFrames);
        json.WriteNumber("meanMicroseconds", Math.Round(m.MeanMicroseconds, 2));
        json.WriteNumber("p99Microseconds", Math.Round(m.P99Microseconds, 2));
        json.WriteNumber("maxMicroseconds", Math.Round(m.MaxMicroseconds, 2));
        json.WriteNumber("bytesPerFrame", Math.Round(m.BytesPerFrame, 2));
        // The exact total sits beside the rounded mean, which can hide a small allocation: 10
        // bytes over 3000 frames round to 0 per frame.
        json.WriteNumber("allocatedBytes", m.AllocatedBytes);
        json.WriteNumber("allocatingFrames", m.AllocatingFrames);
        json.WriteNumber("gen0PerThousandFrames", Math.Round(m.Gen0PerThousandFrames, 3));
    }

    public static void WriteUnavailable(Utf8JsonWriter json, IReadOnlyList<BenchScenario> unavailable)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(unavailable);
        json.WriteStartArray("unavailable");
        foreach (var s in unavailable)
        {
            json.WriteStartObject();
            json.WriteString("name", s.Name);
            json.WriteString("description", s.Description);
            // The scenario's Unavailable text is the reason; BenchRunner puts a scenario in this
            // list only when that text is not null.
            json.WriteString("reason", s.Unavailable);
            json.WriteEndObject();
        }

        json.WriteEndArray();
    }
}
