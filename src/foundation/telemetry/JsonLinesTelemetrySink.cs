using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using CoinLine.Platform.Core;

namespace CoinLine.Foundation.Telemetry;

/// <summary>
/// Appends one JSON line per event to a file (events.jsonl in the data folder). The caller's thread only copies
/// the event into a preallocated ring of slots; a background thread formats and writes the lines, and flushes
/// whenever the ring runs empty, so a frame neither allocates nor waits on the disk. When the ring is full the
/// new event is dropped and counted in <see cref="Dropped"/>: telemetry gives way, the game never waits.
/// Dispose drains the ring.
/// </summary>
public sealed class JsonLinesTelemetrySink : TelemetrySink, IDisposable
{
    /// <summary>Slots in the ring unless told otherwise: minutes of the game's busiest event rate.</summary>
    public const int DefaultCapacity = 1024;

    /// <summary>Parameters a slot holds without growing; every event the game sends fits.</summary>
    public const int SlotParameters = 8;

    private static readonly byte[] NewLine = Encoding.UTF8.GetBytes(Environment.NewLine);

    private readonly Slot[] _slots;
    private readonly object _gate = new();
    private readonly Thread _writer;
    private readonly Stream _stream;
    private int _head;
    private int _count;
    private bool _completing;
    private int _disposed;
    private long _dropped;

    public JsonLinesTelemetrySink(string path, IClock clock, int capacity = DefaultCapacity)
        : this(OpenAppend(path), clock, capacity) => Path = path;

    /// <summary>A sink writing to <paramref name="stream"/>, which it owns and disposes.</summary>
    public JsonLinesTelemetrySink(Stream stream, IClock clock, int capacity = DefaultCapacity)
        : base(clock)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _stream = stream;
        Path = "";
        _slots = new Slot[capacity];
        for (var i = 0; i < _slots.Length; i++)
        {
            _slots[i] = new Slot();
        }

        _writer = new Thread(WriteLoop) { IsBackground = true, Name = "telemetry writer" };
        _writer.Start();
    }

    public string Path { get; }

    /// <summary>Events lost because the ring was full.</summary>
    public long Dropped => Interlocked.Read(ref _dropped);

    /// <summary>Writes the JSON line of one event, without its line break: {"t","sdk","event","level"?,"value"?,"params":[[name,value],...]}.</summary>
    public static void Format(TelemetryRecord e, Utf8JsonWriter json)
    {
        ArgumentNullException.ThrowIfNull(json);
        // Room for a round-trip time with its offset as well as any number's text.
        Span<char> text = stackalloc char[64];
        json.WriteStartObject();
        e.Time.TryFormat(text, out var written, "o", CultureInfo.InvariantCulture);
        json.WriteString("t", text[..written]);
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
            json.WriteStringValue(p.Name);
            if (p.Value.IsNumber)
            {
                json.WriteNumberValue(p.Value.NumberValue);
            }
            else if (p.Value.Text is { } plain)
            {
                json.WriteStringValue(plain);
            }
            else
            {
                p.Value.TryFormat(text, out written);
                json.WriteStringValue(text[..written]);
            }

            json.WriteEndArray();
        }

        json.WriteEndArray();
        json.WriteEndObject();
        json.Flush();
    }

    /// <summary>Stops taking events, writes every queued one and closes the file.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref _disposed, 1) != 0)
        {
            return;
        }

        lock (_gate)
        {
            _completing = true;
            Monitor.Pulse(_gate);
        }

        _writer.Join();
        try
        {
            _stream.Dispose();
        }
        catch (IOException)
        {
            // The last flush failed: the lines are lost, the game goes on.
        }
    }

    protected override void Record(TelemetryRecord record)
    {
        lock (_gate)
        {
            if (_completing)
            {
                return;
            }

            if (_count == _slots.Length)
            {
                _dropped++;
                return;
            }

            _slots[(_head + _count) % _slots.Length].CopyFrom(record);
            _count++;
            if (_count == 1)
            {
                Monitor.Pulse(_gate);
            }
        }
    }

    private static FileStream OpenAppend(string path)
    {
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
    }

    /// <summary>
    /// The writer thread: formats the oldest slot outside the lock (the caller never writes a slot still
    /// counted), frees it, then writes the line; flushes when nothing is left.
    /// </summary>
    private void WriteLoop()
    {
        var buffer = new ArrayBufferWriter<byte>(512);
        var json = new Utf8JsonWriter(buffer);
        while (true)
        {
            Slot slot;
            lock (_gate)
            {
                while (_count == 0 && !_completing)
                {
                    Monitor.Wait(_gate);
                }

                if (_count == 0)
                {
                    break;
                }

                slot = _slots[_head];
            }

            buffer.Clear();
            json.Reset(buffer);
            Format(slot.AsRecord(), json);
            slot.Clear();
            bool empty;
            lock (_gate)
            {
                _head = (_head + 1) % _slots.Length;
                _count--;
                empty = _count == 0;
            }

            try
            {
                _stream.Write(buffer.WrittenSpan);
                _stream.Write(NewLine);
                if (empty)
                {
                    _stream.Flush();
                }
            }
            catch (IOException)
            {
                // A full or vanished disk loses telemetry, never the game.
            }
        }

        json.Dispose();
    }

    /// <summary>One queued event; its parameter array is allocated once and grows only for an event with more than <see cref="SlotParameters"/>.</summary>
    private sealed class Slot
    {
        private TelemetryParameter[] _parameters = new TelemetryParameter[SlotParameters];
        private DateTime _time;
        private string _sdk = "";
        private string _event = "";
        private int? _level;
        private float? _valueToSum;
        private int _parameterCount;

        public void CopyFrom(TelemetryRecord record)
        {
            _time = record.Time;
            _sdk = record.Sdk;
            _event = record.Event;
            _level = record.Level;
            _valueToSum = record.ValueToSum;
            if (record.Parameters.Length > _parameters.Length)
            {
                _parameters = new TelemetryParameter[record.Parameters.Length];
            }

            record.Parameters.CopyTo(_parameters);
            _parameterCount = record.Parameters.Length;
        }

        public TelemetryRecord AsRecord() =>
            new(_time, _sdk, _event, _level, _parameters.AsSpan(0, _parameterCount), _valueToSum);

        /// <summary>Lets go of the event's strings.</summary>
        public void Clear() => Array.Clear(_parameters, 0, _parameterCount);
    }
}
