/*
 * Each test builds a small world through a headless host, steps it, and compares what the
 * recording renderer captured with exact text or numbers. Scene supplies the host, renderer and
 * camera, and Coin places a mesh where that camera looks, so a test adds only what it varies.
 * Changes to the world show in the records after the next Step, which is why assertions on the
 * frame follow a step. The cases cover record text, registry membership, culling and draw order,
 * added record sources, rope curves and blend shapes.
 */
using System.Numerics;
using CoinLine.Platform.Core;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Tests.Rendering;

public sealed class RecordingRendererTests
{
    /// <summary>
    /// Puts the camera at z = 10 looking towards z = 0, so larger z means nearer to it until z
    /// reaches 10. The caller owns the returned host and must dispose it.
    /// </summary>
    private static (HeadlessHost Host, RecordingRenderer Renderer) Scene()
    {
        var host = new HeadlessHost();
        var renderer = new RecordingRenderer();
        host.Host.Renderer = renderer;
        var camera = host.World.CreateObject("main camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 2f, 10f);
        camera.LookAt(new Vector3(0f, 2f, 0f));
        return (host, renderer);
    }

    /// <summary>
    /// Starts at the exact point the camera looks at, so a coin is in view unless the test moves
    /// it. Both colours are set because the recorded text includes the rim colour.
    /// </summary>
    private static MeshRenderer Coin(World world, string name = "coin")
    {
        var coin = world.CreateObject(name);
        coin.Transform.Position = new Vector3(0f, 2f, 0f);
        var mesh = coin.AddComponent<MeshRenderer>();
        mesh.Primitive = Primitive.Cylinder;
        mesh.Color = Color.FromHex("#B87333");
        mesh.RimColor = Color.FromHex("#7A4A1E");
        return mesh;
    }

    [Fact]
    public void Records_a_coloured_mesh_a_line_and_a_label()
    {
        var (host, renderer) = Scene();
        // A deconstructed tuple element can't be declared with using, so this second name is what
        // disposes the host when the test ends.
        using var _host = host;
        Coin(host.World);
        var net = host.World.CreateObject("net").AddComponent<LineRenderer>();
        net.SetPositions([new Vector3(-1f, 0f, 0f), new Vector3(0f, -0.5f, 0f), new Vector3(1f, 0f, 0f)]);
        net.Width = 0.05f;
        net.Color = Color.FromHex("#5E3A1E");
        var face = host.World.CreateObject("face");
        face.Transform.Position = new Vector3(0f, 2f, 0.1f);
        face.AddComponent<WorldLabel>().Text = "1¢";
        host.Step();

        Assert.Equal(1, renderer.FrameCount);
        Assert.Equal("mesh Cylinder \"coin\" #B87333 at (0.0,2.0,0.0) rim #7A4A1E", renderer.Find("mesh", "coin")?.Text);
        Assert.Equal("line \"net\" 3 points #5E3A1E width 0.05 from (-1.0,0.0,0.0) to (1.0,0.0,0.0)", renderer.Find("line", "net")?.Text);
        Assert.Equal("text \"face\" \"1¢\" #FFFFFF at (0.0,2.0,0.1)", renderer.Find("text", "face")?.Text);
        Assert.StartsWith("camera \"main camera\" at (0.0,2.0,10.0)", renderer.LastFrame[0].Text);
    }

    [Fact]
    public void Registry_forgets_disabled_hidden_inactive_and_destroyed_renderers()
    {
        var (host, renderer) = Scene();
        using var _host = host;
        var mesh = Coin(host.World);
        var registry = host.World.Rendering;
        host.Step();
        Assert.True(renderer.Contains("mesh", "coin"));

        // Disabling takes the mesh out of the registry altogether, while Visible = false below
        // leaves it registered and only keeps it out of the drawn frame.
        mesh.Enabled = false;
        host.Step();
        Assert.DoesNotContain(mesh, registry.Meshes);
        Assert.False(renderer.Contains("mesh", "coin"));

        mesh.Enabled = true;
        mesh.Visible = false;
        host.Step();
        Assert.Contains(mesh, registry.Meshes);
        Assert.False(renderer.Contains("mesh", "coin"));

        mesh.Visible = true;
        mesh.SceneObject.SetActive(false);
        host.Step();
        Assert.Empty(registry.Meshes);

        mesh.SceneObject.SetActive(true);
        host.Step();
        Assert.True(renderer.Contains("mesh", "coin"));

        host.World.Destroy(mesh.SceneObject);
        host.Step();
        Assert.Empty(registry.Meshes);
        Assert.False(renderer.Contains("mesh", "coin"));
    }

    [Fact]
    public void Meshes_outside_the_view_are_culled_and_translucent_ones_draw_far_to_near_after_opaque()
    {
        var (host, renderer) = Scene();
        using var _host = host;
        // The camera at z = 10 faces lower z, so z = 20 lies behind it. The next coin is in front
        // but 50 units aside at a depth of 10, about 79 degrees off the view axis.
        Coin(host.World, "behind").Transform.Position = new Vector3(0f, 2f, 20f);
        Coin(host.World, "far left").Transform.Position = new Vector3(-50f, 2f, 0f);
        var near = Coin(host.World, "near tube");
        near.Transform.Position = new Vector3(0f, 2f, 2f);
        near.Alpha = 0.4f;
        var far = Coin(host.World, "far tube");
        far.Transform.Position = new Vector3(0f, 2f, -2f);
        far.Alpha = 0.4f;
        Coin(host.World, "solid");
        host.Step();

        Assert.False(renderer.Contains("mesh", "behind"));
        Assert.False(renderer.Contains("mesh", "far left"));
        var names = renderer.All("mesh").ConvertAll(r => r.Name);
        // Camera distances are 10 for the solid coin, 12 for the far tube and 8 for the near one.
        // Sorting by distance alone would put the solid between the tubes, so this order shows
        // that opaque meshes go first and translucent ones then run far to near.
        Assert.Equal(["solid", "far tube", "near tube"], names);
        // Alpha 0.4 becomes 0.4 × 255 = 102, or 66 in hex, appended to the colour.
        Assert.Contains("#B8733366", renderer.Find("mesh", "near tube")?.Text);
    }

    [Fact]
    public void Interface_layer_adds_its_records_after_the_scene()
    {
        var (host, renderer) = Scene();
        using var _host = host;
        Coin(host.World);
        renderer.AddSource(new FixedLayer());
        host.Step();
        Assert.Equal("ui", renderer.LastFrame[^1].Kind);
    }

    [Fact]
    public void Rope_strip_curves_through_its_anchors_as_they_move()
    {
        var (host, renderer) = Scene();
        using var _host = host;
        var rope = host.World.CreateObject("rope").AddComponent<RopeStrip>();
        rope.Subdivisions = 4;
        for (var i = 0; i < 3; i++)
        {
            var point = host.World.CreateObject("knot" + i).Transform;
            point.Position = new Vector3(i - 1f, 0f, 0f);
            rope.Anchors.Add(point);
        }

        host.Step();
        var line = rope.Line;
        // Three anchors make two spans of four subdivisions each, plus the closing point: 2 × 4 +
        // 1 = 9. The middle anchor therefore sits at index 4, and index 2 is halfway along the
        // first span.
        Assert.Equal(9, line.PointCount);
        Assert.Equal(new Vector3(0f, 0f, 0f), line.Points[4]);

        rope.Anchors[1].Position = new Vector3(0f, -0.5f, 0f);
        host.Step();
        Assert.Equal(new Vector3(0f, -0.5f, 0f), line.Points[4]);
        Assert.True(line.Points[2].Y < 0f && line.Points[2].Y > -0.5f, "the curve sags between the knots");
        Assert.True(renderer.Contains("line", "rope"));
    }

    [Fact]
    public void Blend_shape_weight_widens_the_drawn_mesh_past_one_hundred()
    {
        var (host, renderer) = Scene();
        using var _host = host;
        var platform = Coin(host.World, "platform");
        platform.Primitive = Primitive.Box;
        platform.Transform.LocalScale = new Vector3(2f, 0.2f, 1f);
        var shapes = platform.SceneObject.AddComponent<BlendShapes>();
        shapes.AddShape("wide", new Vector3(1f, 0f, 0f));
        // The shape adds 1 to the x scale at weight 100, so 117 gives a factor of 1 + 1.17 = 2.17
        // and a drawn width of 2 × 2.17 = 4.34. A weight clamped at 100 would give only 4.
        shapes.SetBlendShapeWeight(0, 117f);
        // Only shape 0 exists. Setting index 3 must not throw, and reading it back below gives 0.
        shapes.SetBlendShapeWeight(3, 50f);
        host.Step();

        var model = renderer.Frame.Opaque[0].Model;
        // The length of a matrix row is the scale along that axis, whatever the rotation.
        Assert.Equal(2f * 2.17f, new Vector3(model.M11, model.M12, model.M13).Length(), 4);
        Assert.Equal(0.2f, new Vector3(model.M21, model.M22, model.M23).Length(), 4);
        Assert.Equal(0f, shapes.GetBlendShapeWeight(3));
    }

    private sealed class FixedLayer : IRenderRecordSource
    {
        public void Record(World world, List<RenderRecord> records) => records.Add(new RenderRecord("ui", "balance", "text \"balance\" \"1.2K\""));
    }
}
