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
        json.WriteNumber("frameSeconds", 1.0 / 60.0);
        json.WriteNumber("warmUpFrames", report.Options.WarmUpFrames);
        json.WriteNumber("frames", report.Options.Frames);
        json.WriteNumber("rehearsalSeconds", report.Options.RehearsalSeconds);
        json.WriteNumber("settleFrames", report.Options.SettleFrames);
        json.WriteStartArray("scenarios");
        foreach (var m in report.Scenarios)
        {
            json.WriteStartObject();
            json.WriteString("name", m.Name);
            json.WriteString("description", m.Description);
            json.WriteNumber("warmUpFrames", m.WarmUpFrames);
            json.WriteNumber("meanMicroseconds", Math.Round(m.MeanMicroseconds, 2));
            json.WriteNumber("p99Microseconds", Math.Round(m.P99Microseconds, 2));
            json.WriteNumber("maxMicroseconds", Math.Round(m.MaxMicroseconds, 2));
            json.WriteNumber("bytesPerFrame", Math.Round(m.BytesPerFrame, 2));
            json.WriteNumber("allocatedBytes", m.AllocatedBytes);
            json.WriteNumber("allocatingFrames", m.AllocatingFrames);
            json.WriteNumber("gen0PerThousandFrames", Math.Round(m.Gen0PerThousandFrames, 3));
            json.WriteEndObject();
        }

        json.WriteEndArray();
        json.WriteStartArray("unavailable");
        foreach (var s in report.Unavailable)
        {
            json.WriteStartObject();
            json.WriteString("name", s.Name);
            json.WriteString("description", s.Description);
            json.WriteString("reason", s.Unavailable);
            json.WriteEndObject();
        }

        json.WriteEndArray();
        json.WriteStartObject("simulate");
        json.WriteNumber("frames", report.SimulateFrames);
        json.WriteNumber("framesPerWallSecond", Math.Round(report.SimulateFramesPerSecond, 1));
        json.WriteEndObject();
        json.WriteEndObject();
        json.Flush();
        stream.WriteByte((byte)'\n');
    }
}
