using CoinLine.Platform.Core;
using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Rendering;

/// <summary>
/// The world's render data: every enabled renderer on an active object, and the light and sky. Renderers
/// add themselves when enabled and leave when disabled or destroyed. Every frame, after all updates and the
/// cameras, trails record their positions, ropes rebuild their curves and particles move; a renderer then
/// reads the data through <see cref="BuildFrame"/>.
/// </summary>
public sealed class RenderRegistry
{
    private readonly World _world;
    private readonly List<MeshRenderer> _meshes = [];
    private readonly List<LineRenderer> _lines = [];
    private readonly List<RopeStrip> _ropes = [];
    private readonly List<TrailRenderer> _trails = [];
    private readonly List<ParticleSystem> _particles = [];
    private readonly List<WorldLabel> _labels = [];

    // Renderers attached to objects of the world, on or off; each list has room for all of its kind, so a pooled
    // object switched on in play never grows one.
    private int _meshesAttached;
    private int _linesAttached;
    private int _ropesAttached;
    private int _trailsAttached;
    private int _particlesAttached;
    private int _labelsAttached;

    internal RenderRegistry(World world) => _world = world;

    internal int MeshRoom => _meshesAttached;

    internal int LineRoom => _linesAttached;

    internal int TrailRoom => _trailsAttached;

    internal int ParticleRoom => _particlesAttached;

    internal int LabelRoom => _labelsAttached;

    public RenderSettings Settings { get; } = new();

    public IReadOnlyList<MeshRenderer> Meshes => _meshes;

    public IReadOnlyList<LineRenderer> Lines => _lines;

    public IReadOnlyList<RopeStrip> Ropes => _ropes;

    public IReadOnlyList<TrailRenderer> Trails => _trails;

    public IReadOnlyList<ParticleSystem> ParticleSystems => _particles;

    public IReadOnlyList<WorldLabel> Labels => _labels;

    /// <summary>Fills <paramref name="frame"/> with what the main camera would draw now (see <see cref="RenderFrame"/>).</summary>
    public void BuildFrame(RenderFrame frame) => frame.Build(_world, this);

    internal void Add(MeshRenderer r) => AddOnce(_meshes, r);

    internal void Remove(MeshRenderer r) => ReferenceLists.Remove(_meshes, r);

    internal void Add(LineRenderer r) => AddOnce(_lines, r);

    internal void Remove(LineRenderer r) => ReferenceLists.Remove(_lines, r);

    internal void Add(RopeStrip r) => AddOnce(_ropes, r);

    internal void Remove(RopeStrip r) => ReferenceLists.Remove(_ropes, r);

    internal void Add(TrailRenderer r) => AddOnce(_trails, r);

    internal void Remove(TrailRenderer r) => ReferenceLists.Remove(_trails, r);

    internal void Add(ParticleSystem r) => AddOnce(_particles, r);

    internal void Remove(ParticleSystem r) => ReferenceLists.Remove(_particles, r);

    internal void Add(WorldLabel r) => AddOnce(_labels, r);

    internal void Remove(WorldLabel r) => ReferenceLists.Remove(_labels, r);

    /// <summary>Makes room for a renderer as soon as it is attached; the world calls it for every component.</summary>
    internal void Attached(Component component) => Count(component, 1);

    /// <summary>Gives back a destroyed renderer's room; the world calls it for every destroyed component.</summary>
    internal void Detached(Component component) => Count(component, -1);

    /// <summary>Advances the render data by one frame; the host calls it after the cameras. An unseen world has none to advance.</summary>
    internal void Update()
    {
        if (_world.Unseen)
        {
            return;
        }

        var now = _world.Time.TimeAsDouble;
        for (var i = 0; i < _trails.Count; i++)
        {
            _trails[i].Sample(now);
        }

        for (var i = 0; i < _ropes.Count; i++)
        {
            _ropes[i].Rebuild();
        }

        for (var i = 0; i < _particles.Count; i++)
        {
            _particles[i].Simulate();
        }
    }

    private void Count(Component component, int change)
    {
        switch (component)
        {
            case MeshRenderer:
                MakeRoom(_meshes, ref _meshesAttached, change);
                break;
            case RopeStrip:
                MakeRoom(_ropes, ref _ropesAttached, change);
                break;
            case LineRenderer:
                MakeRoom(_lines, ref _linesAttached, change);
                break;
            case TrailRenderer:
                MakeRoom(_trails, ref _trailsAttached, change);
                break;
            case ParticleSystem:
                MakeRoom(_particles, ref _particlesAttached, change);
                break;
            case WorldLabel:
                MakeRoom(_labels, ref _labelsAttached, change);
                break;
        }
    }

    private static void MakeRoom<T>(List<T> list, ref int attached, int change)
    {
        attached += change;
        list.EnsureCapacity(attached);
    }

    private static void AddOnce<T>(List<T> list, T item) where T : class
    {
        if (!ReferenceLists.Contains(list, item))
        {
            list.Add(item);
        }
    }
}
