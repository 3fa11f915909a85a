/*
 * Checks when a headless scene, which has no renderer, works out its UI layout. The tests build a
 * UiScene, drive it by frames and pointer helpers, and then query the interface. Reading
 * LayoutPass brings a stale layout up to date itself, so a test reads it once before the frames
 * and once after. A difference of exactly one then means that the frames, taps and single reads
 * between caused no full pass of their own. Moving boxes are driven by a component that adds a
 * fixed distance per update, so positions follow from the number of frames.
 */
using System.Numerics;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.Platform.Tests.Ui;

/// <summary>A run that draws nothing lays out only when something reads the layout.</summary>
public sealed class DeferredLayoutTests
{
    /// <summary>
    /// Shifts its box 10 pixels right per update, so the box's X is ten times the updates run. Box
    /// has to be set before the first frame, because Update uses it without a null check.
    /// </summary>
    private sealed class Slider : Component
    {
        public UiImage? Box;

        protected internal override void Update() => Box!.Rect.AnchoredPosition += new Vector2(10, 0);
    }

    /// <summary>
    /// Counts enter events, which lets a test tell an element that is found under the pointer from
    /// one that has been notified of it.
    /// </summary>
    private sealed class Hover : Component, IPointerEnterHandler
    {
        public int Enters;

        public void OnPointerEnter(UiPointerEvent e) => Enters++;
    }

    /// <summary>
    /// Nine updates give X = 90: one from the frame the pointer move runs, then 3 and 5 from the
    /// steps.
    /// </summary>
    [Fact]
    public void Without_a_renderer_what_reads_the_layout_sees_it_as_the_frame_left_it()
    {
        using var scene = new UiScene();
        var box = UiScene.Box(scene.Root, "Box", 0, 0, 50, 50);
        scene.World.CreateObject("Slider").AddComponent(new Slider { Box = box });
        scene.MoveTo(500, 900);
        scene.Host.Step(3);

        var passes = scene.Ui.LayoutPass;
        scene.Host.Step(5);
        Assert.Equal(90f, box.ScreenRect.X);
        Assert.True(box.IsVisible);
        Assert.Contains(box, scene.Ui.DrawList);
        // The rectangle, visibility, draw list and counter reads all share one pass, and the five
        // frames before them add none.
        Assert.Equal(passes + 1, scene.Ui.LayoutPass);
    }

    /// <summary>
    /// The box is 50 wide and starts at 0. After the move's own frame it spans 10 to 60, short of x
    /// = 125; ten more frames bring it to 110 to 160, under the pointer. Hovered is worked out when
    /// read, but the enter event waits for pointer movement, so the count stays 0 until the pointer
    /// goes to 126.
    /// </summary>
    [Fact]
    public void A_resting_pointer_sees_an_element_slide_under_it_when_asked_and_hears_its_enter_on_the_next_move()
    {
        using var scene = new UiScene();
        var box = UiScene.Box(scene.Root, "Box", 0, 0, 50, 50);
        var hover = box.SceneObject.AddComponent<Hover>();
        scene.World.CreateObject("Slider").AddComponent(new Slider { Box = box });
        scene.MoveTo(125, 25);
        Assert.False(scene.Ui.IsPointerOverElement);

        scene.Host.Step(10);
        Assert.True(scene.Ui.IsPointerOverElement);
        Assert.Equal(box, scene.Ui.Hovered);
        Assert.Equal(0, hover.Enters);

        scene.MoveTo(126, 25);
        Assert.Equal(1, hover.Enters);
    }

    [Fact]
    public void A_pointer_held_still_lays_nothing_out_yet_its_button_clicks_on_release_and_a_slid_in_element_is_seen_when_asked()
    {
        using var scene = new UiScene();
        var button = UiFactory.Button(scene.Root, "Button", "OK");
        button.Rect.Place(Vector2.Zero, new Vector2(0, 0), new Vector2(100, 100));
        var clicks = 0;
        button.OnClick += () => clicks++;
        var box = UiScene.Box(scene.Root, "Box", 0, 200, 50, 50);
        var slider = scene.World.CreateObject("Slider").AddComponent(new Slider { Box = box });
        // Disabled so that the box stays at 0 to 50 for the first half. Once enabled, 12 updates
        // put it at 120 to 170, around the pointer's x = 150.
        slider.Enabled = false;
        scene.Press(50, 50);
        Assert.True(button.IsPressed);

        var passes = scene.Ui.LayoutPass;
        scene.Host.Step(10);
        // The one pass is the read's own.
        Assert.Equal(passes + 1, scene.Ui.LayoutPass);

        scene.Release();
        Assert.Equal(1, clicks);
        Assert.False(button.IsPressed);

        // Held still over the empty right side while the box slides in under it.
        scene.Press(150, 225);
        Assert.False(scene.Ui.IsPointerOverElement);
        slider.Enabled = true;
        scene.Host.Step(12);
        Assert.True(scene.Ui.IsPointerOverElement);
        Assert.Equal(box, scene.Ui.Hovered);
    }

    /// <summary>
    /// Eleven steps alone carry the box to 110 to 160, so it lies under x = 150 by the time the
    /// finger lifts. The release finds it for Hovered but raises no enter event; that comes with
    /// the next press.
    /// </summary>
    [Fact]
    public void Lifting_a_tap_that_reached_no_control_lays_nothing_out_yet_what_lies_under_it_is_seen_when_asked()
    {
        using var scene = new UiScene();
        var box = UiScene.Box(scene.Root, "Box", 0, 200, 50, 50);
        var hover = box.SceneObject.AddComponent<Hover>();
        scene.World.CreateObject("Slider").AddComponent(new Slider { Box = box });
        scene.Press(150, 225);
        Assert.False(scene.Ui.IsPointerOverElement);
        var passes = scene.Ui.LayoutPass;

        // The box slides in under the finger while it is held, then the finger lifts: no pass but the read's own.
        scene.Host.Step(11);
        scene.Release();
        Assert.Equal(passes + 1, scene.Ui.LayoutPass);
        Assert.False(scene.Ui.IsPointerHeld);
        Assert.True(scene.Ui.IsPointerOverElement);
        Assert.Equal(box, scene.Ui.Hovered);
        Assert.Equal(0, hover.Enters);

        // The next tap goes down and comes up as usual, and hover catches up on the press.
        scene.Tap(151, 225);
        Assert.Equal(1, hover.Enters);
        Assert.False(scene.Ui.IsPointerHeld);
    }

    /// <summary>
    /// Everything layout decides for one rectangle. As a record it compares by value, so two lists
    /// of placements can be checked with a single assertion.
    /// </summary>
    private readonly record struct Placement(bool LaidOut, PixelRect Rect, float Alpha, PixelRect? Clip, Vector2 Scale, Canvas? Canvas);

    private static Placement Read(UiRect rect) => new(rect.IsLaidOut, rect.ScreenRect, rect.EffectiveAlpha, rect.Clip, rect.Scale, rect.Canvas);

    [Fact]
    public void A_rectangle_read_on_its_own_is_placed_as_the_full_pass_places_it_through_groups_clips_and_nested_canvases()
    {
        using var scene = new UiScene();
        var group = UiFactory.Panel(scene.Root, "Group");
        group.Place(Vector2.Zero, new Vector2(40, 60), new Vector2(300, 300));
        group.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        group.ClipsChildren = true;
        group.SceneObject.AddComponent<UiGroup>().Alpha = 0.5f;
        var button = UiFactory.Button(group.Transform, "Button", "OK");
        button.Rect.Place(new Vector2(1, 1), new Vector2(-20, -10), new Vector2(120, 60));
        var icon = UiScene.Box(button.Transform, "Icon", 5, 5, 20, 20);
        var hidden = UiFactory.Panel(group.Transform, "Hidden");
        var underHidden = UiScene.Box(hidden.Transform, "UnderHidden", 0, 0, 10, 10);
        // An inactive parent leaves its children without a layout, which is the first false in the
        // expected list.
        hidden.SceneObject.SetActive(false);
        var onTop = UiFactory.Panel(group.Transform, "OnTop");
        onTop.Stretch(10);
        onTop.OnTop = true;
        var overTop = UiScene.Box(onTop.Transform, "OverTop", 250, 250, 100, 100);
        var nested = UiFactory.Panel(group.Transform, "Nested");
        nested.Place(Vector2.Zero, new Vector2(10, 10), new Vector2(50, 50));
        nested.SceneObject.AddComponent<Canvas>().SortOrder = 3;
        var inNested = UiScene.Box(nested.Transform, "InNested", 0, 0, 30, 30);
        var offCanvas = UiFactory.Panel(scene.Root, "OffCanvas");
        offCanvas.Place(Vector2.Zero, new Vector2(400, 400), new Vector2(80, 80));
        // Disabling the canvas does not stop layout below it: its child is still expected to be
        // laid out.
        offCanvas.SceneObject.AddComponent<Canvas>().Enabled = false;
        var inOffCanvas = UiScene.Box(offCanvas.Transform, "InOffCanvas", 5, 5, 10, 10);
        // Has no canvas above it, so it is never laid out.
        var loose = scene.World.CreateObject("Loose").AddComponent<UiRect>();
        // The icon comes before the button and group that hold it, so its read cannot lean on an
        // earlier read of its parents.
        UiRect[] rects = [icon.Rect, overTop.Rect, button.Rect, group, underHidden.Rect, nested, inNested.Rect, inOffCanvas.Rect, loose, scene.Canvas.Rect];
        scene.MoveTo(530, 950);

        var passes = scene.Ui.LayoutPass;
        scene.Host.Step();
        var alone = rects.Select(Read).ToArray();
        // Reading ten rectangles one by one added no full pass; the single extra one belongs to
        // this counter read.
        Assert.Equal(passes + 1, scene.Ui.LayoutPass);

        scene.Host.Step();
        // Reading the draw list forces the full pass that the single reads are compared with.
        // Nothing moves between the two frames, so the placements must match.
        _ = scene.Ui.DrawList;
        var full = rects.Select(Read).ToArray();
        Assert.Equal(full, alone);
        Assert.Equal([true, true, true, true, false, true, true, true, false, true], full.Select(p => p.LaidOut));
        Assert.Equal(0.5f, full[0].Alpha);
        Assert.NotNull(full[0].Clip);
        // The nested canvas does not inherit the group's clip, while the icon, which stays in the
        // group's canvas, does.
        Assert.Null(full[6].Clip);
    }

    /// <summary>
    /// The cover lies over the lower half of the button, y 50 to 100. The tap at y = 25 clicks, the
    /// one at y = 75 hits the cover, and the same tap clicks once the cover is inactive: two clicks
    /// in all.
    /// </summary>
    [Fact]
    public void Taps_in_a_run_that_draws_nothing_reach_their_buttons_and_lay_nothing_out_but_the_reads_own_pass()
    {
        using var scene = new UiScene();
        var button = UiFactory.Button(scene.Root, "Button", "OK");
        button.Rect.Place(Vector2.Zero, new Vector2(0, 0), new Vector2(100, 100));
        var clicks = 0;
        button.OnClick += () => clicks++;
        var cover = UiScene.Box(scene.Root, "Cover", 0, 50, 100, 50);
        scene.Host.Step();
        var passes = scene.Ui.LayoutPass;
        scene.Host.Step();

        scene.Tap(50, 25);
        scene.Tap(50, 75);
        Assert.False(scene.Ui.IsPointOverElement(new Vector2(300, 300)));
        Assert.Same(cover, scene.Ui.ElementAt(new Vector2(50, 75)));
        cover.SceneObject.SetActive(false);
        Assert.Same(button, scene.Ui.ElementAt(new Vector2(50, 75)));
        scene.Tap(50, 75);

        Assert.Equal(2, clicks);
        Assert.True(button.IsVisible);
        Assert.False(cover.IsVisible);
        Assert.Equal(passes + 1, scene.Ui.LayoutPass);
    }

    /// <summary>
    /// The camera looks at the origin, where the tag stands, so the tag appears at the screen
    /// centre. The price label is given a rectangle at 0 to 100 as well as a world position;
    /// finding nothing at (50, 50) shows that the rectangle is ignored for it and for the box below
    /// it.
    /// </summary>
    [Fact]
    public void A_world_label_that_takes_the_pointer_or_sits_in_a_canvas_is_hit_in_a_run_that_draws_nothing_as_in_a_full_pass()
    {
        using var scene = new UiScene();
        var camera = scene.World.CreateObject("Camera").AddComponent<CoinLine.Platform.Rendering.Camera>();
        camera.Transform.Position = new Vector3(0, 0, 10);
        camera.LookAt(Vector3.Zero);
        var tag = scene.World.CreateObject("Tag").AddComponent<TextLabel>();
        tag.Text = "OPEN";
        tag.WorldSpace = true;
        tag.RaycastTarget = true;
        // A label in a canvas goes by its world position, and what lies below it is not part of the canvas.
        var price = UiFactory.Label(scene.Root, "Price", "$5");
        price.Rect.Place(Vector2.Zero, new Vector2(0, 0), new Vector2(100, 100));
        price.WorldSpace = true;
        price.Transform.Position = new Vector3(2, 0, 0);
        var below = UiScene.Box(price.Transform, "Below", 0, 0, 100, 100);
        var centre = new Vector2(CoinLine.Platform.Rendering.Screen.Width / 2f, CoinLine.Platform.Rendering.Screen.Height / 2f);
        scene.MoveTo(1, 1);

        Assert.Same(tag, scene.Ui.ElementAt(centre));
        Assert.False(scene.Ui.IsPointOverElement(new Vector2(50, 50)));

        tag.RaycastTarget = false;
        scene.Host.Step();
        Assert.Null(scene.Ui.ElementAt(centre));
        Assert.False(scene.Ui.IsPointOverElement(new Vector2(50, 50)));
        Assert.False(below.IsVisible);
    }
}
