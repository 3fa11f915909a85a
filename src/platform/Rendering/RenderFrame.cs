using System.Numerics;
using System.Runtime.InteropServices;
using CoinLine.Platform.Core;
using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Rendering;

/// <summary>
/// What one frame draws, gathered from the world's <see cref="RenderRegistry"/> for its main camera. Keep one
/// and refill it every frame with <see cref="RenderRegistry.BuildFrame"/>: its lists are reused, so a steady
/// frame allocates nothing. Draw in this order: the sky gradient, <see cref="Opaque"/> meshes, lines and
/// trails, <see cref="Translucent"/> meshes (already sorted), particles, labels; then the interface on top.
/// Only visible renderers on active objects are listed; meshes wholly outside the view are left out.
/// </summary>
public sealed class RenderFrame
{
    /// <summary>
    /// Meshes a frame has room for from the start: more than a full board's world holds, pooled coins included.
    /// A list this size lives on the large-object heap, and growing it while a scene loads is what set off full
    /// collections; made once, it is never copied again.
    /// </summary>
    public const int ReservedMeshRoom = 16384;

    private readonly List<MeshDraw> _opaque = new(ReservedMeshRoom);
    private readonly List<MeshDraw> _translucent = new(ReservedMeshRoom);
    private readonly List<LineRenderer> _lines = [];
    private readonly List<TrailRenderer> _trails = [];
    private readonly List<ParticleSystem> _particles = [];
    private readonly List<WorldLabel> _labels = [];
    private readonly Plane[] _frustum = new Plane[6];

    /// <summary>The camera drawn through; null when the world has none (then nothing is culled).</summary>
    public Camera? Camera { get; private set; }

    public Matrix4x4 View { get; private set; } = Matrix4x4.Identity;

    public Matrix4x4 Projection { get; private set; } = Matrix4x4.Identity;

    /// <summary>View then projection, for row vectors: clip = world × <see cref="ViewProjection"/>.</summary>
    public Matrix4x4 ViewProjection { get; private set; } = Matrix4x4.Identity;

    public Vector3 CameraPosition { get; private set; }

    public float FieldOfView { get; private set; }

    /// <summary>The camera's clear colour (drawn under the sky gradient where the gradient is transparent).</summary>
    public Color Background { get; private set; }

    public RenderSettings Settings { get; private set; } = new();

    public int FrameCount { get; private set; }

    /// <summary>Mesh renderers attached in the world, on or off: the most meshes a frame can list. It changes when objects are built or destroyed.</summary>
    public int MeshRoom { get; private set; }

    /// <summary>Opaque meshes, in registration order.</summary>
    public ReadOnlySpan<MeshDraw> Opaque => CollectionsMarshal.AsSpan(_opaque);

    /// <summary>Translucent meshes by <see cref="MeshRenderer.SortOrder"/>, then far to near.</summary>
    public ReadOnlySpan<MeshDraw> Translucent => CollectionsMarshal.AsSpan(_translucent);

    /// <summary>Lines with at least two points (ropes included), by sort order.</summary>
    public ReadOnlySpan<LineRenderer> Lines => CollectionsMarshal.AsSpan(_lines);

    /// <summary>Trails with at least one point.</summary>
    public ReadOnlySpan<TrailRenderer> Trails => CollectionsMarshal.AsSpan(_trails);

    /// <summary>Particle systems with live particles.</summary>
    public ReadOnlySpan<ParticleSystem> Particles => CollectionsMarshal.AsSpan(_particles);

    /// <summary>Labels with text, by sort order.</summary>
    public ReadOnlySpan<WorldLabel> Labels => CollectionsMarshal.AsSpan(_labels);

    internal void Build(World world, RenderRegistry registry)
    {
        _opaque.Clear();
        _translucent.Clear();
        _lines.Clear();
        _trails.Clear();
        _particles.Clear();
        _labels.Clear();
        Settings = registry.Settings;
        FrameCount = world.Time.FrameCount;
        // Room for every renderer the world holds, so that a frame showing more of them than before grows nothing.
        MeshRoom = registry.MeshRoom;
        _opaque.EnsureCapacity(MeshRoom);
        _translucent.EnsureCapacity(MeshRoom);
        _lines.EnsureCapacity(registry.LineRoom);
        _trails.EnsureCapacity(registry.TrailRoom);
        _particles.EnsureCapacity(registry.ParticleRoom);
        _labels.EnsureCapacity(registry.LabelRoom);

        Camera = world.Cameras.Main;
        var cull = Camera is not null;
        if (Camera is not null)
        {
            View = Camera.ViewMatrix;
            Projection = Camera.ProjectionMatrix;
            ViewProjection = View * Projection;
            CameraPosition = Camera.Transform.Position;
            FieldOfView = Camera.FieldOfView;
            Background = Camera.Background;
            ExtractFrustum(ViewProjection);
        }
        else
        {
            View = Projection = ViewProjection = Matrix4x4.Identity;
            CameraPosition = Vector3.Zero;
            FieldOfView = 0f;
            Background = registry.Settings.SkyBottom;
        }

        var meshes = registry.Meshes;
        for (var i = 0; i < meshes.Count; i++)
        {
            var mesh = meshes[i];
            if (!mesh.Visible)
            {
                continue;
            }

            var model = mesh.ModelMatrix;
            if (cull && !InView(model, mesh.LocalHalfExtents))
            {
                continue;
            }

            var depth = Vector3.Transform(model.Translation, View).Z * -1f;
            var draw = new MeshDraw(mesh, model, mesh.DrawColor, depth);
            (mesh.IsTranslucent ? _translucent : _opaque).Add(draw);
        }

        StableSort(_translucent, TranslucentOrder.Instance);

        var lines = registry.Lines;
        for (var i = 0; i < lines.Count; i++)
        {
            if (lines[i].Visible && lines[i].PointCount >= 2)
            {
                _lines.Add(lines[i]);
            }
        }

        StableSort(_lines, LineOrder.Instance);

        var trails = registry.Trails;
        for (var i = 0; i < trails.Count; i++)
        {
            if (trails[i].Visible && trails[i].PointCount > 0)
            {
                _trails.Add(trails[i]);
            }
        }

        var systems = registry.ParticleSystems;
        for (var i = 0; i < systems.Count; i++)
        {
            if (systems[i].Visible && systems[i].ParticleCount > 0)
            {
                _particles.Add(systems[i]);
            }
        }

        var labels = registry.Labels;
        for (var i = 0; i < labels.Count; i++)
        {
            if (labels[i].Visible && labels[i].Text.Length > 0)
            {
                _labels.Add(labels[i]);
            }
        }

        StableSort(_labels, LabelOrder.Instance);
    }

    // List.Sort wraps the comparer in a new delegate on every call; an insertion sort allocates nothing,
    // keeps ties in registration order and is quick for the few dozen items a frame sorts.
    private static void StableSort<T>(List<T> list, IComparer<T> comparer)
    {
        var items = CollectionsMarshal.AsSpan(list);
        for (var i = 1; i < items.Length; i++)
        {
            var item = items[i];
            var j = i - 1;
            while (j >= 0 && comparer.Compare(items[j], item) > 0)
            {
                items[j + 1] = items[j];
                j--;
            }

            items[j + 1] = item;
        }
    }

    private void ExtractFrustum(Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _frustum[0] = ToPlane(c4 + c1);
        _frustum[1] = ToPlane(c4 - c1);
        _frustum[2] = ToPlane(c4 + c2);
        _frustum[3] = ToPlane(c4 - c2);
        _frustum[4] = ToPlane(c3);
        _frustum[5] = ToPlane(c4 - c3);
    }

    private static Plane ToPlane(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));

    private bool InView(Matrix4x4 model, Vector3 halfExtents)
    {
        var centre = model.Translation;
        var ax = new Vector3(model.M11, model.M12, model.M13).Length() * halfExtents.X;
        var ay = new Vector3(model.M21, model.M22, model.M23).Length() * halfExtents.Y;
        var az = new Vector3(model.M31, model.M32, model.M33).Length() * halfExtents.Z;
        var radius = MathF.Sqrt(ax * ax + ay * ay + az * az);
        for (var i = 0; i < _frustum.Length; i++)
        {
            if (Plane.DotCoordinate(_frustum[i], centre) < -radius)
            {
                return false;
            }
        }

        return true;
    }

    private sealed class TranslucentOrder : IComparer<MeshDraw>
    {
        public static readonly TranslucentOrder Instance = new();

        public int Compare(MeshDraw a, MeshDraw b)
        {
            var order = a.Renderer.SortOrder.CompareTo(b.Renderer.SortOrder);
            if (order == 0)
            {
                order = b.Depth.CompareTo(a.Depth);
            }

            return order != 0 ? order : a.Renderer.Order.CompareTo(b.Renderer.Order);
        }
    }

    private sealed class LineOrder : IComparer<LineRenderer>
    {
        public static readonly LineOrder Instance = new();

        public int Compare(LineRenderer? a, LineRenderer? b)
        {
            var order = a!.SortOrder.CompareTo(b!.SortOrder);
            return order != 0 ? order : a.Order.CompareTo(b.Order);
        }
    }

    private sealed class LabelOrder : IComparer<WorldLabel>
    {
        public static readonly LabelOrder Instance = new();

        public int Compare(WorldLabel? a, WorldLabel? b)
        {
            var order = a!.SortOrder.CompareTo(b!.SortOrder);
            return order != 0 ? order : a.Order.CompareTo(b.Order);
        }
    }
}
