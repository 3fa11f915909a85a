using System.Numerics;
using System.Text;
using CoinLine.Platform.Rendering;
using Raylib_cs;
using Color = CoinLine.Platform.Core.Color;

namespace CoinLine.Desktop.Rendering;

/// <summary>
/// Draws mesh renderers from shapes uploaded once (<see cref="GpuMesh"/>), one instanced draw call per shape in
/// use: <see cref="Add"/> queues a mesh with its matrix and colours, <see cref="Flush"/> sends the queue. Round
/// shapes get fewer segments the smaller they show on screen, down to where the polygon strays less than a third
/// of a pixel from the circle. Callers that need an order (translucent meshes, far to near) flush whenever the
/// next mesh takes another shape. Needs an open window; allocates only when a new shape or a bigger queue is
/// first needed.
/// </summary>
public sealed unsafe class MeshBatcher : IDisposable
{
    // Segment counts round a shape's axis, and the on-screen radius in pixels up to which each is enough.
    private static readonly int[] SegmentSteps = [8, 12, 16, 24, 32];
    private static readonly float[] SegmentRadii = MaxRadii(SegmentSteps, maxStrayPixels: 0.3f);

    private readonly Dictionary<MeshKey, GpuMesh> _meshes = [];
    private readonly List<GpuMesh> _queued = [];
    private readonly uint _shader;
    private readonly int _projection;
    private readonly int _view;
    private readonly int _eye;
    private readonly int _toLight;
    private readonly int _ambient;
    private readonly int _lightColor;
    private FlatLight _light;
    private Vector3 _camera;
    private float _pixelsPerUnit;
    private bool _translucentQueued;
    private bool _disposed;

    public MeshBatcher()
    {
        var vertex = Encoding.UTF8.GetBytes(FlatShader.Vertex + "\0");
        var fragment = Encoding.UTF8.GetBytes(FlatShader.Fragment + "\0");
        fixed (byte* vs = vertex)
        fixed (byte* fs = fragment)
        {
            _shader = Rlgl.LoadShaderCode((sbyte*)vs, (sbyte*)fs);
        }

        if (_shader == 0 || _shader == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("The mesh shader did not compile; the GPU needs OpenGL 3.3.");
        }

        _projection = Uniform("projection");
        _view = Uniform("view");
        _eye = Uniform("eye");
        _toLight = Uniform("toLight");
        _ambient = Uniform("ambient");
        _lightColor = Uniform("lightColor");
    }

    /// <summary>The last shape drawn or queued, so that ordered callers can tell when the shape changes.</summary>
    public GpuMesh? Last { get; private set; }

    /// <summary>Sets the light, the eye and the pixels one world unit covers at depth 1, for the meshes drawn next.</summary>
    public void Begin(FlatLight light, Vector3 cameraPosition, float pixelsPerUnitAtUnitDepth)
    {
        _light = light;
        _camera = cameraPosition;
        _pixelsPerUnit = pixelsPerUnitAtUnitDepth;
    }

    /// <summary>The uploaded shape <paramref name="draw"/> is drawn with (made and uploaded on first use).</summary>
    public GpuMesh MeshFor(in MeshDraw draw)
    {
        var renderer = draw.Renderer;
        var primitive = renderer.Primitive;
        var rimShare = RimShare(renderer);
        var segments = MeshShapes.IsRound(primitive) ? Segments(draw) : 0;
        var model = draw.Model;
        // A mirroring matrix turns the winding round, so its faces cannot be told front from back.
        var mirrored = Vector3.Dot(new Vector3(model.M11, model.M12, model.M13),
            Vector3.Cross(new Vector3(model.M21, model.M22, model.M23), new Vector3(model.M31, model.M32, model.M33))) < 0f;
        var key = new MeshKey(primitive, MeshShapes.RimShapesGeometry(primitive) ? (int)MathF.Round(rimShare * 100f) : 0, segments,
            MeshShapes.IsClosed(primitive) && !mirrored);
        if (!_meshes.TryGetValue(key, out var mesh))
        {
            // Every level of detail of the shape is made at once, so a coin that shrinks later allocates nothing.
            foreach (var steps in MeshShapes.IsRound(primitive) ? SegmentSteps : [0])
            {
                var (vertices, indices) = MeshShapes.Build(primitive, key.RimPercent / 100f, Math.Max(steps, 3));
                _meshes.Add(key with { Segments = steps }, new GpuMesh(vertices, indices, key.Cull));
            }

            mesh = _meshes[key];
        }

        return mesh;
    }

    /// <summary>Queues <paramref name="draw"/> on <paramref name="mesh"/> (from <see cref="MeshFor"/>).</summary>
    public void Add(GpuMesh mesh, in MeshDraw draw)
    {
        var renderer = draw.Renderer;
        var body = draw.Color;
        var rim = renderer.RimColor is { } r ? r.WithAlpha(r.A * body.A) : body;
        var edgeOn = renderer.RimColor is null ? 0f : RimShare(renderer) * 1.6f;
        if (mesh.Count == 0)
        {
            _queued.Add(mesh);
        }

        _translucentQueued |= body.A < 0.999f || rim.A < 0.999f;
        mesh.Add(draw.Model, body, rim, Math.Clamp(renderer.Emission, 0f, 1f), edgeOn);
        Last = mesh;
    }

    /// <summary>
    /// Sends every queued mesh, one draw call per shape, with the 3D view set up by
    /// <see cref="ScenePainter.Begin(Camera)"/>. With <paramref name="opaque"/>, closed shapes skip the faces turned
    /// away from the eye (their far side is hidden anyway) and, unless a colour was see-through after all, nothing
    /// is blended: the pixels are simply written.
    /// </summary>
    public void Flush(DrawStats stats, bool opaque)
    {
        Last = null;
        var blend = !opaque || _translucentQueued;
        _translucentQueued = false;
        if (_queued.Count == 0)
        {
            return;
        }

        // Whatever immediate drawing is pending goes first, so the picture keeps its order.
        stats.Flush(DrawKind.Meshes);
        Rlgl.EnableShader(_shader);
        Rlgl.SetUniformMatrix(_projection, Rlgl.GetMatrixProjection());
        Rlgl.SetUniformMatrix(_view, Rlgl.GetMatrixModelview());
        SetVector(_eye, _camera);
        SetVector(_toLight, _light.ToLight);
        SetVector(_ambient, _light.Ambient);
        SetVector(_lightColor, _light.Light);
        if (!blend)
        {
            Rlgl.DisableColorBlend();
        }

        for (var i = 0; i < _queued.Count; i++)
        {
            var mesh = _queued[i];
            stats.AddDraw(DrawKind.Meshes, mesh.VertexCount, mesh.Count);
            if (opaque && mesh.Cull)
            {
                Rlgl.EnableBackfaceCulling();
            }

            mesh.Draw();
            Rlgl.DisableBackfaceCulling();
        }

        Rlgl.EnableColorBlend();
        Rlgl.DisableShader();
        _queued.Clear();
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        foreach (var mesh in _meshes.Values)
        {
            mesh.Dispose();
        }

        Rlgl.UnloadShaderProgram(_shader);
    }

    private static float RimShare(MeshRenderer renderer) =>
        renderer.RimColor is null ? 0f : Math.Clamp(renderer.RimWidth, 0f, 0.95f);

    private int Segments(in MeshDraw draw)
    {
        var model = draw.Model;
        var half = draw.Renderer.LocalHalfExtents;
        var radius = MathF.Max(new Vector3(model.M11, model.M12, model.M13).Length() * half.X,
            new Vector3(model.M31, model.M32, model.M33).Length() * half.Z);
        var pixels = draw.Depth > 1e-3f ? radius * _pixelsPerUnit / draw.Depth : float.MaxValue;
        for (var i = 0; i < SegmentRadii.Length; i++)
        {
            if (pixels <= SegmentRadii[i])
            {
                return SegmentSteps[i];
            }
        }

        return SegmentSteps[^1];
    }

    /// <summary>The largest radius at which a polygon of each segment count strays from its circle by at most <paramref name="maxStrayPixels"/>.</summary>
    private static float[] MaxRadii(int[] steps, float maxStrayPixels)
    {
        var radii = new float[steps.Length];
        for (var i = 0; i < steps.Length; i++)
        {
            radii[i] = maxStrayPixels / (1f - MathF.Cos(MathF.PI / steps[i]));
        }

        return radii;
    }

    private int Uniform(string name)
    {
        var bytes = Encoding.UTF8.GetBytes(name + "\0");
        fixed (byte* p = bytes)
        {
            return Rlgl.GetLocationUniform(_shader, (sbyte*)p);
        }
    }

    private static void SetVector(int location, Vector3 value) =>
        Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);

    private readonly record struct MeshKey(Primitive Primitive, int RimPercent, int Segments, bool Cull);
}
