using System.Globalization;
using System.Numerics;
using System.Text;
using CoinLine.Platform.Core;
using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Rendering;

/// <summary>
/// A renderer for tests and headless checks: each frame it writes down, in words, what would be drawn —
/// <c>mesh Cylinder "coin" #B87333 at (0.0,2.0,0.0)</c> — from the same <see cref="RenderFrame"/> the window
/// draws from, then lets each added <see cref="IRenderRecordSource"/> (the interface layer) add its own.
/// </summary>
public sealed class RecordingRenderer : IRenderer
{
    private readonly RenderFrame _frame = new();
    private readonly List<IRenderRecordSource> _sources = [];
    private List<RenderRecord> _last = [];

    /// <summary>Frames rendered so far.</summary>
    public int FrameCount { get; private set; }

    /// <summary>The records of the last rendered frame, in drawing order.</summary>
    public IReadOnlyList<RenderRecord> LastFrame => _last;

    /// <summary>The frame data the last records were made from.</summary>
    public RenderFrame Frame => _frame;

    /// <summary>Adds a layer that records after the scene (for example the interface draw list).</summary>
    public void AddSource(IRenderRecordSource source) => _sources.Add(source);

    public void Render(World world)
    {
        world.Rendering.BuildFrame(_frame);
        var records = new List<RenderRecord>();
        RecordScene(_frame, records);
        foreach (var source in _sources)
        {
            source.Record(world, records);
        }

        _last = records;
        FrameCount++;
    }

    /// <summary>True when the last frame drew something of <paramref name="kind"/> on an object named <paramref name="name"/>.</summary>
    public bool Contains(string kind, string name) => Find(kind, name) is not null;

    /// <summary>The first record of the last frame of that kind and object name, or null.</summary>
    public RenderRecord? Find(string kind, string name)
    {
        foreach (var r in _last)
        {
            if (r.Kind == kind && r.Name == name)
            {
                return r;
            }
        }

        return null;
    }

    /// <summary>All records of the last frame of one kind.</summary>
    public List<RenderRecord> All(string kind)
    {
        var found = new List<RenderRecord>();
        foreach (var r in _last)
        {
            if (r.Kind == kind)
            {
                found.Add(r);
            }
        }

        return found;
    }

    /// <summary>The last frame, one record per line.</summary>
    public string Describe()
    {
        var text = new StringBuilder();
        foreach (var r in _last)
        {
            text.AppendLine(r.Text);
        }

        return text.ToString();
    }

    /// <summary>"#RRGGBB", or "#RRGGBBAA" when not opaque.</summary>
    public static string Hex(Color color)
    {
        var hex = color.ToHex();
        return hex.EndsWith("FF", StringComparison.Ordinal) ? hex[..7] : hex;
    }

    public static string Format(Vector3 v) =>
        string.Create(CultureInfo.InvariantCulture, $"({v.X:0.0},{v.Y:0.0},{v.Z:0.0})");

    private static void RecordScene(RenderFrame frame, List<RenderRecord> records)
    {
        var inv = CultureInfo.InvariantCulture;
        if (frame.Camera is { } camera)
        {
            records.Add(new RenderRecord("camera", camera.Name,
                string.Create(inv, $"camera \"{camera.Name}\" at {Format(frame.CameraPosition)} fov {frame.FieldOfView:0.0}")));
        }

        foreach (var draw in frame.Opaque)
        {
            records.Add(Mesh(draw));
        }

        foreach (var line in frame.Lines)
        {
            records.Add(new RenderRecord("line", line.Name, string.Create(inv,
                $"line \"{line.Name}\" {line.PointCount} points {Hex(line.StartColor)} width {line.StartWidth:0.00} from {Format(line.GetWorldPoint(0))} to {Format(line.GetWorldPoint(line.PointCount - 1))}{(line.Loop ? " loop" : "")}")));
        }

        foreach (var trail in frame.Trails)
        {
            var newest = trail.GetPoint(trail.PointCount - 1);
            records.Add(new RenderRecord("trail", trail.Name, string.Create(inv,
                $"trail \"{trail.Name}\" {trail.PointCount} points {Hex(trail.StartColor)} head {Format(newest.Position)}")));
        }

        foreach (var draw in frame.Translucent)
        {
            records.Add(Mesh(draw));
        }

        foreach (var system in frame.Particles)
        {
            records.Add(new RenderRecord("particles", system.Name, string.Create(inv,
                $"particles \"{system.Name}\" {system.ParticleCount} alive at {Format(system.Transform.Position)}")));
        }

        foreach (var label in frame.Labels)
        {
            records.Add(new RenderRecord("text", label.Name, string.Create(inv,
                $"text \"{label.Name}\" \"{label.Text}\" {Hex(label.Color)} at {Format(label.Transform.Position)}")));
        }
    }

    private static RenderRecord Mesh(MeshDraw draw)
    {
        var r = draw.Renderer;
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"mesh {r.Primitive} \"{r.Name}\" {Hex(draw.Color)} at {Format(draw.Model.Translation)}");
        if (r.RimColor is { } rim)
        {
            text.Append(" rim ").Append(Hex(rim));
        }

        if (r.Emission > 0f)
        {
            text.Append(CultureInfo.InvariantCulture, $" glow {r.Emission:0.00}");
        }

        return new RenderRecord("mesh", r.Name, text.ToString());
    }
}
