using System.Buffers;
using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using System.Text.Json;
using CoinLine.Platform.Core;

namespace CoinLine.Foundation.Telemetry;

/// <summary>
/// Appends one JSON line per event to a file (events.jsonl in the data folder). Lines are formatted on the
/// caller's thread and written by a background thread, which flushes whenever the queue runs empty, so a
/// frame never waits on the disk. Dispose drains the queue.
/// </summary>
public sealed class JsonLinesTelemetrySink : TelemetrySink, IDisposable
{
    private readonly BlockingCollection<string> _lines = new(new ConcurrentQueue<string>());
    private readonly Thread _writer;
    private readonly StreamWriter _stream;
    private readonly ArrayBufferWriter<byte> _buffer = new(512);
    private int _disposed;

    public JsonLinesTelemetrySink(string path, IClock clock)
        : base(clock)
    {
        Path = path;
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        _stream = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read), new UTF8Encoding(false));
        _writer = new Thread(WriteLoop) { IsBackground = true, Name = "telemetry writer" };
        _writer.Start();
    }

    public string Path { get; }

    /// <summary>The JSON line of one event: {"t","sdk","event","level"?,"value"?,"params":[[name,value],...]}.</summary>
    public static string Format(TelemetryEvent e, ArrayBufferWriter<byte>? scratch = null)
    {
        scratch ??= new ArrayBufferWriter<byte>(256);
        scratch.Clear();
        using (var json = new Utf8JsonWriter(scratch))
        {
            json.WriteStartObject();
            json.WriteString("t", e.Time.ToString("o", CultureInfo.InvariantCulture));
            json.WriteString("sdk", e.Sdk);
            json.WriteString("event", e.Event);
            if (e.Level is { } level)
            {
                json.WriteNumber("level", level);
            }

            if (e.ValueToSum is { } value)
            {
                json.WriteNumber("value", value);
            }

            json.WriteStartArray("params");
            foreach (var p in e.Parameters)
            {
                json.WriteStartArray();
                json.WriteStringValue(p.Key);
                switch (p.Value)
                {
                    case int i:
                        json.WriteNumberValue(i);
                        break;
                    case float f:
                        json.WriteNumberValue(f);
                        break;
                    default:
                        json.WriteStringValue(Convert.ToString(p.Value, CultureInfo.InvariantCulture));
                        break;
                }

                json.WriteEndArray();
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(scratch.WrittenSpan);
    }

    public void Dispose()
    {
        if (Interlocked.Exchange(ref _disposed, 1) != 0)
        {
            return;
        }

        _lines.CompleteAdding();
        _writer.Join();
        _stream.Dispose();
        _lines.Dispose();
    }

    protected override void Record(TelemetryEvent telemetryEvent)
    {
        if (Volatile.Read(ref _disposed) != 0)
        {
            return;
        }

        _lines.Add(Format(telemetryEvent, _buffer));
    }

    private void WriteLoop()
    {
        foreach (var line in _lines.GetConsumingEnumerable())
        {
            try
            {
                _stream.WriteLine(line);
                if (_lines.Count == 0)
                {
                    _stream.Flush();
                }
            }
            catch (IOException)
            {
                // A full or vanished disk loses telemetry, never the game.
            }
        }

        try
        {
            _stream.Flush();
        }
        catch (IOException)
        {
        }
    }
}
