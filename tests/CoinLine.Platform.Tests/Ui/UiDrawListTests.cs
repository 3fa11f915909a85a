/*
 * Checks what the UI hands over for drawing: the order and content of the draw list, its text form
 * in a recording, the clip passed to children, and the memory a steady frame costs. The tests lay
 * out elements at known positions, step the host and compare the outcome with literal lines or
 * rectangles. Recorded positions are element centres, not corners. The class shares a test
 * collection with the other allocation tests, so they do not run alongside each other.
 */
using System.Numerics;
using CoinLine.Platform.Core;
using CoinLine.Platform.Ui;

namespace CoinLine.Platform.Tests.Ui;

[Collection(nameof(AllocationMeasurements))]
public sealed class UiDrawListTests
{
    [Fact]
    public void Draw_list_runs_back_to_front_by_canvas_order_hierarchy_and_on_top_subtrees()
    {
        using var scene = new UiScene();
        var hud = UiFactory.Canvas(scene.World, "Hud", sortOrder: 10);
        var balance = UiFactory.Label(hud.Transform, "Balance", "1.2K", 40);
        balance.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(300, 60));
        // Place also sets the pivot to the anchor, here the top edge. Centring it afterwards makes
        // y = 40 the label's middle, which is the height expected in the list.
        balance.Rect.Pivot = new Vector2(0.5f, 0.5f);

        var bar = UiScene.Box(scene.Root, "Bar", 0, 0, 200, 20);
        bar.FillMethod = UiFillMethod.Horizontal;
        bar.FillAmount = 0.5f;
        var tip = UiScene.Box(bar.Transform, "Tip", 0, 0, 10, 10);
        // Lifts the tip out of its parent's place in the order: it is drawn after the button,
        // although the bar that holds it comes first.
        tip.Rect.OnTop = true;
        var buy = UiFactory.Button(scene.Root, "Buy", "Buy");
        buy.Rect.Place(Vector2.Zero, new Vector2(0, 100), new Vector2(120, 60));
        var empty = UiFactory.Label(scene.Root, "Empty", "");
        var clear = UiScene.Box(scene.Root, "Clear", 300, 0, 10, 10);
        clear.Color = Color.Clear;
        scene.Host.Step();

        var lines = new List<string>();
        UiRecording.DescribeDrawList(scene.Ui, lines);
        // The HUD comes last because its sort order is 10, even though it was created before the
        // boxes. The button at (0, 100), sized 120 by 60, is listed by its centre, (60, 130).
        Assert.Equal(
        [
            "image fill 0.50",
            "image roundedrect at (60,130) 120x60",
            "label \"Buy\" at (60,130)",
            "image rect at (5,5) 10x10",
            "label \"1.2K\" at (270,40)",
        ], lines);
        Assert.Equal("button \"Buy\"", UiRecording.Describe(buy));
        Assert.DoesNotContain(empty, scene.Ui.DrawList);
        Assert.DoesNotContain(clear, scene.Ui.DrawList);
        // A fully transparent image is not drawn, yet it still takes the pointer.
        Assert.Same(clear, scene.Ui.ElementAt(new Vector2(305, 5)));
        Assert.Equal(new PixelRect(0, 0, 100, 20), bar.FilledRect);

        buy.Interactable = false;
        scene.Host.Step();
        Assert.Equal("button \"Buy\" (disabled)", UiRecording.Describe(buy));
        Assert.True(buy.TargetGraphic!.EffectiveColor.A < 1f);
    }

    /// <summary>
    /// With a renderer set, each step writes a recording. The label is looked up by object name, so
    /// the lookup still works after its text changes. Its pivot stays at the top edge, so y is 10
    /// plus half of 60, which is 40.
    /// </summary>
    [Fact]
    public void Recording_renderer_writes_the_interface_after_the_scene()
    {
        using var scene = new UiScene();
        var recorder = new CoinLine.Platform.Rendering.RecordingRenderer();
        recorder.AddSource(new UiRecordSource());
        scene.Host.Host.Renderer = recorder;
        var balance = UiFactory.Label(scene.Root, "Balance", "1.2K", 40);
        balance.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0, 10), new Vector2(300, 60));
        scene.Host.Step();
        Assert.Equal("label \"1.2K\" at (270,40)", recorder.Find("label", "Balance")?.Text);

        balance.Text = "1.3K";
        scene.Host.Step();
        Assert.Equal("label \"1.3K\" at (270,40)", recorder.Find("label", "Balance")?.Text);
    }

    [Fact]
    public void Clipped_children_carry_the_viewport_as_their_clip()
    {
        using var scene = new UiScene();
        var row = UiFactory.ScrollRow(scene.Root, "Row", contentWidth: 800);
        row.Rect.Place(Vector2.Zero, new Vector2(20, 800), new Vector2(500, 100));
        var coin = UiScene.Box(row.Content!.Transform, "Coin", 0, 0, 90, 100);
        scene.Host.Step();
        Assert.Equal(row.ScreenRect, coin.Clip);
        // The clip applies to what lies inside the row, not to the row itself.
        Assert.Null(row.Clip);
    }

    [Fact]
    public void A_steady_frame_with_a_few_elements_allocates_nothing()
    {
        using var scene = new UiScene();
        var world = UiFactory.Canvas(scene.World, "World", 0, CanvasMode.WorldSpace);
        var camera = scene.World.CreateObject("Camera").AddComponent<CoinLine.Platform.Rendering.Camera>();
        camera.Transform.Position = new Vector3(0, 0, 10);
        camera.LookAt(Vector3.Zero);
        UiFactory.Label(world.Transform, "Price", "$5");
        var face = scene.World.CreateObject("Face").AddComponent<TextLabel>();
        face.Text = "20¢";
        face.WorldSpace = true;
        var buy = UiFactory.Button(scene.Root, "Buy", "Buy");
        buy.Rect.Place(Vector2.Zero, new Vector2(0, 0), new Vector2(120, 60));
        var slider = UiFactory.Slider(scene.Root, "Progress", 0, 1, 0.5f);
        slider.Rect.Place(Vector2.Zero, new Vector2(0, 100), new Vector2(200, 20));
        var field = UiFactory.InputField(scene.Root, "Field");
        field.Rect.Place(Vector2.Zero, new Vector2(0, 200), new Vector2(200, 50));
        var dropdown = UiFactory.Dropdown(scene.Root, "Levels", ["A", "B", "C"]);
        dropdown.Rect.Place(Vector2.Zero, new Vector2(0, 300), new Vector2(200, 50));
        var group = scene.World.CreateObject("Faded", scene.Root).AddComponent<UiGroup>();
        group.Alpha = 0.5f;
        UiFactory.Toggle(group.Transform, "Sound").Rect.Place(Vector2.Zero, new Vector2(300, 0), new Vector2(80, 40));
        // The first tap focuses the field and the second opens the dropdown, so the measured
        // frames include an open list.
        scene.Tap(100, 225);
        scene.Tap(100, 325);
        Assert.True(dropdown.IsOpen);

        // Warm up, then hover back and forth between elements for whole frames.
        HoverBackAndForth(scene, 10);
        var before = AllocationMeasurements.Start();
        HoverBackAndForth(scene, 20);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against a hollow pass: an almost empty interface would allocate nothing either.
        Assert.True(scene.Ui.DrawList.Count > 10);
    }

    /// <summary>
    /// Moves between x = 60, over the Buy button, and x = 340, within the span given to the toggle.
    /// An even frame count ends on 340, so the next call starts with a real change of hover.
    /// </summary>
    private static void HoverBackAndForth(UiScene scene, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            scene.MoveTo(i % 2 == 0 ? 60 : 340, 20);
        }
    }
}
