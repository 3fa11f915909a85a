using System.Numerics;
using System.Text;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;
using Raylib_cs;
using Color = CoinLine.Platform.Core.Color;

namespace CoinLine.Desktop.Rendering;

/// <summary>
/// Draws mesh renderers from shapes uploaded once (<see cref="GpuMesh"/>), one instanced draw call per shape in
/// use: <see cref="Add"/> queues a mesh with its matrix and colours, <see cref="Flush"/> sends the queue. Round
/// shapes get fewer segments the smaller they show on screen, down to where the polygon strays less than a third
/// of a pixel from the circle. Callers that need an order (translucent meshes, far to near) flush whenever the
/// next mesh takes another shape. The queue is one buffer for every shape, sized by <see cref="Begin"/> to the
/// most meshes a frame can hold; <see cref="Prepare"/> builds the shapes of the world's renderers, shown or not,
/// before they are first drawn. Needs an open window; once both have run for a scene, drawing allocates nothing.
/// </summary>
public sealed unsafe class MeshBatcher : IDisposable
{
    // Segment counts round a shape's axis, and the on-screen radius in pixels up to which each is enough.
    private static readonly int[] SegmentSteps = [8, 12, 16, 24, 32];
    private static readonly float[] SegmentRadii = MaxRadii(SegmentSteps, maxStrayPixels: 0.3f);

    // Building a shape's levels of detail is loading work: a few a frame keep every frame short.
    private const int ShapesPreparedPerFrame = 2;

    private readonly Dictionary<MeshKey, GpuMesh> _meshes = [];
    private readonly List<GpuMesh> _queued = [];
    private readonly List<MeshRenderer> _scanned = [];
    private readonly List<MeshKey> _unbuilt = [];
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

    // Instances in the order queued, the shape of each, and the same instances grouped by shape for drawing.
    // Made at the frame's reserved room: queues grown renderer by renderer as a scene loads were copied on the
    // large-object heap every stage.
    private float[] _instances = new float[RenderFrame.ReservedMeshRoom * GpuMesh.FloatsPerInstance];
    private GpuMesh[] _owners = new GpuMesh[RenderFrame.ReservedMeshRoom];
    private float[] _grouped = new float[RenderFrame.ReservedMeshRoom * GpuMesh.FloatsPerInstance];
    private int _count;
    private int _preparedRoom = -1;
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

    /// <summary>
    /// Sets the light, the eye and the pixels one world unit covers at depth 1, for the meshes drawn next, and makes
    /// room for <paramref name="meshRoom"/> queued meshes (every mesh renderer of the world: it changes at loads).
    /// </summary>
    public void Begin(FlatLight light, Vector3 cameraPosition, float pixelsPerUnitAtUnitDepth, int meshRoom)
    {
        _light = light;
        _camera = cameraPosition;
        _pixelsPerUnit = pixelsPerUnitAtUnitDepth;
        if (meshRoom > _owners.Length)
        {
            Resize(Math.Max(meshRoom, _owners.Length * 2));
        }

        // Room for every built shape in one frame's queue, so that a view showing more kinds at once than any
        // before does not grow it in play.
        _queued.EnsureCapacity(_meshes.Count);
    }

    /// <summary>
    /// Builds the shapes of every mesh renderer in <paramref name="world"/>, on or off, a few a call: the world is
    /// looked through again whenever its count of renderers (<paramref name="meshRoom"/>) changes, so that a pooled
    /// object or a screen not yet visited is ready before it shows. A shape first seen on screen is still built then.
    /// </summary>
    public void Prepare(World world, int meshRoom)
    {
        if (meshRoom != _preparedRoom)
        {
            _preparedRoom = meshRoom;
            world.FindObjectsOfType(_scanned, includeInactive: true);
            foreach (var renderer in _scanned)
            {
                var key = KeyOf(renderer, Mirrored(renderer.ModelMatrix), MeshShapes.IsRound(renderer.Primitive) ? SegmentSteps[0] : 0);
                if (!_meshes.ContainsKey(key) && !_unbuilt.Contains(key))
                {
                    _unbuilt.Add(key);
                }
            }

            _scanned.Clear();
        }

        for (var built = 0; built < ShapesPreparedPerFrame && _unbuilt.Count > 0; built++)
        {
            var key = _unbuilt[^1];
            _unbuilt.RemoveAt(_unbuilt.Count - 1);
            if (!_meshes.ContainsKey(key))
            {
                Build(key);
            }
        }
    }

    /// <summary>The uploaded shape <paramref name="draw"/> is drawn with (made and uploaded on first use).</summary>
    public GpuMesh MeshFor(in MeshDraw draw)
    {
        var renderer = draw.Renderer;
        var key = KeyOf(renderer, Mirrored(draw.Model), MeshShapes.IsRound(renderer.Primitive) ? Segments(draw) : 0);
        if (!_meshes.TryGetValue(key, out var mesh))
        {
            Build(key);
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

        // Only a frame that lists more meshes than the world has renderers (none does) would grow the queue.
        if (_count == _owners.Length)
        {
            Resize(Math.Max(64, _count * 2));
        }

        _translucentQueued |= body.A < 0.999f || rim.A < 0.999f;
        GpuMesh.Write(_instances.AsSpan(_count * GpuMesh.FloatsPerInstance, GpuMesh.FloatsPerInstance), draw.Model, body, rim,
            Math.Clamp(renderer.Emission, 0f, 1f), edgeOn);
        _owners[_count++] = mesh;
        mesh.Count++;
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

        // One shape's instances are already together; several are grouped by shape, each in the order queued.
        var grouped = _queued.Count == 1 ? _instances : Group();
        fixed (float* data = grouped)
        {
            for (var i = 0; i < _queued.Count; i++)
            {
                var mesh = _queued[i];
                stats.AddDraw(DrawKind.Meshes, mesh.VertexCount, mesh.Count);
                if (opaque && mesh.Cull)
                {
                    Rlgl.EnableBackfaceCulling();
                }

                mesh.Draw(data + mesh.Start * GpuMesh.FloatsPerInstance, mesh.Count);
                mesh.Count = 0;
                mesh.Start = 0;
                Rlgl.DisableBackfaceCulling();
            }
        }

        Rlgl.EnableColorBlend();
        Rlgl.DisableShader();
        _queued.Clear();
        _count = 0;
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

    private float[] Group()
    {
        var start = 0;
        for (var i = 0; i < _queued.Count; i++)
        {
            var mesh = _queued[i];
            mesh.Start = start;
            start += mesh.Count;
            // Counts up again as the mesh's instances are placed.
            mesh.Count = 0;
        }

        const int floats = GpuMesh.FloatsPerInstance;
        for (var i = 0; i < _count; i++)
        {
            var mesh = _owners[i];
            _instances.AsSpan(i * floats, floats).CopyTo(_grouped.AsSpan((mesh.Start + mesh.Count) * floats, floats));
            mesh.Count++;
        }

        return _grouped;
    }

    private void Resize(int instances)
    {
        Array.Resize(ref _instances, instances * GpuMesh.FloatsPerInstance);
        Array.Resize(ref _grouped, instances * GpuMesh.FloatsPerInstance);
        Array.Resize(ref _owners, instances);
    }

    /// <summary>Every level of detail of the shape is made at once, so a coin that shrinks later allocates nothing.</summary>
    private void Build(MeshKey key)
    {
        var primitive = key.Primitive;
        foreach (var steps in MeshShapes.IsRound(primitive) ? SegmentSteps : [0])
        {
            var (vertices, indices) = MeshShapes.Build(primitive, key.RimPercent / 100f, Math.Max(steps, 3));
            _meshes.Add(key with { Segments = steps }, new GpuMesh(vertices, indices, key.Cull));
        }
    }

    private static MeshKey KeyOf(MeshRenderer renderer, bool mirrored, int segments)
    {
        var primitive = renderer.Primitive;
        return new MeshKey(primitive, MeshShapes.RimShapesGeometry(primitive) ? (int)MathF.Round(RimShare(renderer) * 100f) : 0, segments,
            MeshShapes.IsClosed(primitive) && !mirrored);
    }

    // A mirroring matrix turns the winding round, so its faces cannot be told front from back.
    private static bool Mirrored(in Matrix4x4 model) =>
        Vector3.Dot(new Vector3(model.M11, model.M12, model.M13),
            Vector3.Cross(new Vector3(model.M21, model.M22, model.M23), new Vector3(model.M31, model.M32, model.M33))) < 0f;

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
