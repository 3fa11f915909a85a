using System.Text.Json;

namespace CoinLine.Desktop.Benchmarks;

/// <summary>
/// The <c>bench --render</c> report as one JSON object in the shape of <see cref="BenchJson"/>: each scenario's
/// times are those of drawing and presenting a frame, and a <c>render</c> object splits them into update, draw and
/// present and gives the vertices and draw calls per frame, in all and by kind.
/// </summary>
public static class RenderBenchJson
{
    public static void Write(Stream stream, RenderBenchReport report)
    {
        ArgumentNullException.ThrowIfNull(report);
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        BenchJson.WriteOptions(json, report.Options);
        json.WriteNumber("drawnWarmUpFrames", report.Warmup);
        json.WriteStartArray("scenarios");
        foreach (var m in report.Scenarios)
        {
            json.WriteStartObject();
            BenchJson.WriteFields(json, m.Frame);
            json.WriteStartObject("render");
            json.WriteNumber("updateMeanMicroseconds", Math.Round(m.UpdateMeanMicroseconds, 2));
            json.WriteNumber("drawMeanMicroseconds", Math.Round(m.DrawMeanMicroseconds, 2));
            json.WriteNumber("drawP99Microseconds", Math.Round(m.DrawP99Microseconds, 2));
            json.WriteNumber("presentMeanMicroseconds", Math.Round(m.PresentMeanMicroseconds, 2));
            json.WriteNumber("presentP99Microseconds", Math.Round(m.PresentP99Microseconds, 2));
            json.WriteNumber("verticesPerFrame", Math.Round(m.VerticesPerFrame, 1));
            json.WriteNumber("drawCallsPerFrame", Math.Round(m.DrawCallsPerFrame, 1));
            json.WriteStartObject("kinds");
            foreach (var (kind, vertices, draws) in m.Kinds)
            {
                json.WriteStartObject(JsonNamingPolicy.CamelCase.ConvertName(kind.ToString()));
                json.WriteNumber("verticesPerFrame", Math.Round(vertices, 1));
                json.WriteNumber("drawCallsPerFrame", Math.Round(draws, 1));
                json.WriteEndObject();
            }

            json.WriteEndObject();
            json.WriteEndObject();
            json.WriteEndObject();
        }

        json.WriteEndArray();
        BenchJson.WriteUnavailable(json, report.Unavailable);
        json.WriteEndObject();
        json.Flush();
        stream.WriteByte((byte)'\n');
    }
}
