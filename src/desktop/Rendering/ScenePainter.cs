using System.Numerics;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;
using Raylib_cs;

namespace CoinLine.Desktop.Rendering;

/// <summary>
/// Draws the world's 3D render data through the main camera, in the order the frame data asks: opaque meshes,
/// lines and trails, translucent meshes far to near (depth writes off, glowing meshes with a halo), particles,
/// then the world labels as screen text at their projected positions. Meshes are drawn from uploaded shapes
/// (<see cref="MeshBatcher"/>); only what changes shape every frame is built here, into Raylib's batch.
/// </summary>
public sealed unsafe class ScenePainter(TextPainter text, DrawStats stats) : IDisposable
{
    private readonly RenderFrame _frame = new();
    private readonly MeshBatcher _meshes = new();
    private readonly HaloPainter _halos = new();
    private readonly RibbonPainter _ribbons = new();

    /// <summary>The frame data of the last <see cref="Draw"/>.</summary>
    public RenderFrame Frame => _frame;

    /// <summary>
    /// Gathers the world's frame data and draws the sky under it (written without blending when it is opaque); builds
    /// a few shapes of meshes not drawn yet.
    /// </summary>
    public void DrawSky(World world)
    {
        world.Rendering.BuildFrame(_frame);
        _meshes.Prepare(world, _frame.MeshRoom);
        var settings = _frame.Settings;
        var opaque = settings.SkyTop.A >= 0.999f && settings.SkyBottom.A >= 0.999f;
        if (opaque)
        {
            Rlgl.DisableColorBlend();
        }

        SkyPainter.Draw(_frame.Background, settings.SkyTop, settings.SkyBottom);
        stats.Flush(DrawKind.Sky);
        Rlgl.EnableColorBlend();
    }

    /// <summary>Draws the frame data gathered by <see cref="DrawSky"/>.</summary>
    public void Draw(Camera camera)
    {
        var frame = _frame;
        var view = frame.View;
        var right = new Vector3(view.M11, view.M21, view.M31);
        var up = new Vector3(view.M12, view.M22, view.M32);
        var pixelsPerUnit = Screen.Height * 0.5f / MathF.Tan(frame.FieldOfView * MathF.PI / 360f);
        _meshes.Begin(FlatLight.From(frame.Settings), frame.CameraPosition, pixelsPerUnit, frame.MeshRoom);
        _halos.Begin(frame.CameraPosition);
        _ribbons.Begin(frame.CameraPosition, right, up);

        Begin(camera);
        try
        {
            foreach (ref readonly var mesh in frame.Opaque)
            {
                _meshes.Add(_meshes.MeshFor(mesh), mesh);
            }

            _meshes.Flush(stats, opaque: true);
            foreach (var line in frame.Lines)
            {
                DrawLine(line);
            }

            stats.Flush(DrawKind.Lines);
            foreach (var trail in frame.Trails)
            {
                DrawTrail(trail);
            }

            stats.Flush(DrawKind.Trails);
            Rlgl.DisableDepthMask();

            // Halos are see-through: drawn without depth writes, behind the opaque glowing meshes they surround.
            foreach (ref readonly var mesh in frame.Opaque)
            {
                DrawHalo(mesh);
            }

            stats.Flush(DrawKind.Halos);
            foreach (ref readonly var mesh in frame.Translucent)
            {
                DrawTranslucent(mesh);
            }

            _meshes.Flush(stats, opaque: false);
            foreach (var system in frame.Particles)
            {
                for (var i = 0; i < system.ParticleCount; i++)
                {
                    var p = system.GetParticle(i);
                    _ribbons.Billboard(p.Position, p.Size, p.Color);
                }
            }

            stats.Flush(DrawKind.Particles);
            Rlgl.EnableDepthMask();
        }
        finally
        {
            End();
        }

        text.Begin(DrawKind.Labels);
        foreach (var label in frame.Labels)
        {
            DrawLabel(label);
        }

        text.Flush();
    }

    private void DrawHalo(in MeshDraw draw)
    {
        var renderer = draw.Renderer;
        var emission = Math.Clamp(renderer.Emission, 0f, 1f);
        if (emission > 0f)
        {
            var glow = renderer.GlowColor ?? renderer.Color;
            _halos.Halo(draw.Model, renderer.LocalHalfExtents, glow.WithAlpha(glow.A * draw.Color.A), emission);
        }
    }

    /// <summary>Keeps the far-to-near order: a run of one shape goes in one draw call, a halo or another shape ends the run.</summary>
    private void DrawTranslucent(in MeshDraw draw)
    {
        var mesh = _meshes.MeshFor(draw);
        if (draw.Renderer.Emission > 0f)
        {
            _meshes.Flush(stats, opaque: false);
            DrawHalo(draw);
            stats.Flush(DrawKind.Halos);
        }
        else if (_meshes.Last is { } last && last != mesh)
        {
            _meshes.Flush(stats, opaque: false);
        }

        _meshes.Add(mesh, draw);
    }

    public void Dispose() => _meshes.Dispose();

    private void DrawLine(LineRenderer line)
    {
        var count = line.PointCount;
        var segments = line.Loop ? count : count - 1;
        _ribbons.StartStrip();
        for (var i = 0; i <= segments; i++)
        {
            var index = i % count;
            var t = segments > 0 ? i / (float)segments : 0f;
            _ribbons.Point(line.GetWorldPoint(index), line.WidthAt(t), line.ColorAt(t));
        }

        _ribbons.EndStrip();
    }

    private void DrawTrail(TrailRenderer trail)
    {
        _ribbons.StartStrip();
        for (var i = 0; i < trail.PointCount; i++)
        {
            var p = trail.GetPoint(i);
            _ribbons.Point(p.Position, p.Width, p.Color);
        }

        // While emitting, the newest point is the object itself, so the trail stays attached to it.
        if (trail.Emitting)
        {
            _ribbons.Point(trail.Transform.Position, trail.StartWidth, trail.StartColor);
        }

        _ribbons.EndStrip();
    }

    private void DrawLabel(WorldLabel label)
    {
        var position = label.Transform.Position;
        var clip = Vector4.Transform(new Vector4(position, 1f), _frame.ViewProjection);
        if (clip.W <= 1e-4f)
        {
            return;
        }

        var ndc = new Vector2(clip.X, clip.Y) / clip.W;
        var screen = new Vector2((ndc.X + 1f) * 0.5f * Screen.Width, (1f - ndc.Y) * 0.5f * Screen.Height);
        var pixelsPerUnit = Screen.Height / (2f * clip.W * MathF.Tan(_frame.FieldOfView * MathF.PI / 360f));
        var pixels = label.Height * label.Transform.LossyScale.Y * pixelsPerUnit;
        if (pixels < 2f && label.MinPixels <= 0f || pixels > Screen.Height * 2f)
        {
            return;
        }

        // A small coin keeps a readable face: the line grows to its floor and a long face takes its short form.
        pixels = MathF.Max(pixels, label.MinPixels);
        var shown = label.Text;
        var size = text.Measure(shown, pixels, FontFace.Bold);
        var fit = label.FitWidth * label.Transform.LossyScale.X * pixelsPerUnit;
        if (fit > 0f && size.X > fit && label.ShortText is { } shortText)
        {
            shown = shortText;
            size = text.Measure(shown, pixels, FontFace.Bold);
        }

        var outline = label.OutlineColor;
        text.Draw(shown, screen - size * 0.5f, pixels, label.Color.ToRaylib(), FontFace.Bold,
            outline is null ? 0f : MathF.Max(1f, pixels * 0.07f), outline?.ToRaylib() ?? default);
    }

    /// <summary>Sets up the camera's perspective and view for 3D drawing, depth test on.</summary>
    public static void Begin(Camera camera) =>
        Begin(camera.ViewMatrix, camera.FieldOfView, camera.NearClip, camera.FarClip);

    /// <summary>Sets up a perspective (vertical field of view in degrees) and a view matrix for 3D drawing.</summary>
    public static void Begin(Matrix4x4 view, float fieldOfView, float nearClip, float farClip)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        var near = MathF.Max(1e-3f, nearClip);
        var far = MathF.Max(near * 2f, farClip);
        var top = near * MathF.Tan(fieldOfView * MathF.PI / 360f);
        var right = top * Screen.Aspect;
        Rlgl.Frustum(-right, right, -top, top, near, far);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        // System.Numerics keeps row-vector matrices row by row, which is exactly OpenGL's column-major order.
        Rlgl.MultMatrixf((float*)&view);
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();
    }

    public static void End()
    {
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
    }
}
