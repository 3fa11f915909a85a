/*
 * Checks the arithmetic that turns anchors, pivots, scales and cameras into screen rectangles.
 * Each test builds a small hierarchy, steps the host, and compares ScreenRect with numbers worked
 * out by hand. Screen coordinates start at the top left with y growing downwards, on a screen of
 * 540 by 960 pixels. World-space cases first place a camera, since their pixel size depends on the
 * distance to it.
 */
using System.Numerics;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Ui;

namespace CoinLine.Platform.Tests.Ui;

public sealed class UiLayoutTests
{
    /// <summary>
    /// A size is the anchor span plus sizeDelta, and the pivot says which point of the child sits
    /// at the anchored position. For the bottom-right case the anchor is (500, 500), the offset
    /// makes it (495, 495), and taking off 40 by 30 gives (455, 465). For the inset stretch the
    /// width is 400 - 20 = 380, centred, so it starts at 110. Scale acts about the pivot: doubling
    /// 100 by 50 around (300, 350) starts at (200, 300).
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, float, PixelRect> Cases => new()
    {
        // name, anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta, scale, expected (parent is 100,200 400x300)
        { "centred fixed size", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 50), 1f, new(250, 325, 100, 50) },
        { "top-left corner offset", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(40, 30), 1f, new(110, 220, 40, 30) },
        { "bottom-right pivot", Vector2.One, Vector2.One, Vector2.One, new(-5, -5), new(40, 30), 1f, new(455, 465, 40, 30) },
        { "stretch with inset", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-20, -20), 1f, new(110, 210, 380, 280) },
        { "stretch horizontally, top band", Vector2.Zero, new(1, 0), new(0.5f, 0), Vector2.Zero, new(0, 60), 1f, new(100, 200, 400, 60) },
        { "scale about centre pivot", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 50), 2f, new(200, 300, 200, 100) },
        { "scale about top-left pivot", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(100, 50), 0.5f, new(100, 200, 50, 25) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Child_rect_follows_anchors_pivot_and_scale(string name, Vector2 min, Vector2 max, Vector2 pivot,
        Vector2 position, Vector2 size, float scale, PixelRect expected)
    {
        using var scene = new UiScene();
        var parent = UiFactory.Panel(scene.Root, "Parent").Place(Vector2.Zero, new Vector2(100, 200), new Vector2(400, 300));
        var child = UiFactory.Image(parent.Transform, name, Core.Color.White);
        child.Rect.AnchorMin = min;
        child.Rect.AnchorMax = max;
        child.Rect.Pivot = pivot;
        child.Rect.AnchoredPosition = position;
        child.Rect.SizeDelta = size;
        child.Transform.LocalScale = new Vector3(scale, scale, 1);
        scene.Host.Step();

        AssertRect(expected, child.ScreenRect);
    }

    /// <summary>
    /// The parent is centred on (270, 480), so unscaled it starts at (170, 430) and the child at
    /// (180, 440). Doubling about the centre moves the parent's corner to (70, 380), and the
    /// child's offset of 10 becomes 20, which gives (90, 400).
    /// </summary>
    [Fact]
    public void Parent_scale_scales_children_and_their_offsets_about_the_parent_pivot()
    {
        using var scene = new UiScene();
        var parent = UiFactory.Panel(scene.Root, "Parent").Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        var child = UiScene.Box(parent.Transform, "Child", 10, 10, 20, 20);
        scene.Host.Step();
        AssertRect(new PixelRect(180, 440, 20, 20), child.ScreenRect);

        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        scene.Host.Step();
        AssertRect(new PixelRect(70, 380, 400, 200), parent.ScreenRect);
        AssertRect(new PixelRect(90, 400, 40, 40), child.ScreenRect);
        Assert.Equal(2f, child.Rect.Scale.X);
    }

    [Fact]
    public void World_canvas_and_world_label_sit_where_the_camera_sees_them_and_face_it()
    {
        using var scene = new UiScene();
        var camera = scene.World.CreateObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, 10);
        camera.LookAt(Vector3.Zero);

        var canvas = UiFactory.Canvas(scene.World, "Board", 0, CanvasMode.WorldSpace);
        // 200 by 100 canvas pixels at 0.01 units each make a board 2 units wide and 1 high.
        canvas.UnitsPerPixel = 0.01f;
        canvas.Rect.SizeDelta = new Vector2(200, 100);
        var fill = UiFactory.Image(canvas.Transform, "Fill", Core.Color.White);
        fill.Rect.Stretch();

        var label = scene.World.CreateObject("Price").AddComponent<TextLabel>();
        label.Text = "1.2K";
        label.WorldSpace = true;
        label.Transform.Position = new Vector3(1, 0, 0);
        scene.Host.Step();

        // 2 world units wide at 10 units away, through a 40° vertical view of 960 px.
        var pixelsPerUnit = Screen.Height / (2f * 10f * MathF.Tan(20f * MathF.PI / 180f));
        var width = 2f * pixelsPerUnit;
        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        AssertRect(new PixelRect(centre.X - width / 2, centre.Y - width / 4, width, width / 2), fill.ScreenRect);
        // The label stands one unit to the right at the same depth as the board, hence one unit's
        // worth of pixels from the centre.
        Assert.True(Vector2.Distance(label.ScreenRect.Center, centre + new Vector2(pixelsPerUnit, 0)) < 0.01f);

        camera.Transform.Position = new Vector3(0, 0, 20);
        scene.Host.Step();
        Assert.True(MathF.Abs(fill.ScreenRect.Width - width / 2) < 0.01f, "twice as far looks half as wide");

        // The camera is at z = 20 looking towards negative z, so z = 30 is behind it. Both
        // elements must leave the draw list and not show up mirrored.
        canvas.Transform.Position = new Vector3(0, 0, 30);
        label.Transform.Position = new Vector3(0, 0, 30);
        scene.Host.Step();
        Assert.False(fill.IsVisible);
        Assert.DoesNotContain(fill, scene.Ui.DrawList);
        Assert.DoesNotContain(label, scene.Ui.DrawList);
    }

    /// <summary>
    /// The popup canvas hangs below a 50 by 50 panel, yet its stretched shade fills the screen, so
    /// it takes its size from the screen and not from the panel.
    /// </summary>
    [Fact]
    public void Nested_canvas_is_its_own_root_and_a_world_label_under_a_canvas_keeps_its_world_place()
    {
        using var scene = new UiScene();
        var camera = scene.World.CreateObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, 10);
        camera.LookAt(Vector3.Zero);
        var panel = UiFactory.Panel(scene.Root, "Panel").Place(Vector2.Zero, Vector2.Zero, new Vector2(50, 50));
        var popups = scene.World.CreateObject("Popups", panel.Transform).AddComponent<Canvas>();
        popups.SortOrder = 3;
        var shade = UiFactory.Image(popups.Transform, "Shade", Core.Color.Black);
        shade.Rect.Stretch();
        var price = UiFactory.Label(panel.Transform, "Price", "$5");
        price.WorldSpace = true;
        price.Transform.Position = Vector3.Zero;
        // Covers the whole screen and comes after the panel, so the shade can be on top only
        // through its own canvas's sort order.
        UiScene.Box(scene.Root, "Cover", 0, 0, 540, 960);
        scene.Host.Step();

        AssertRect(PixelRect.Screen, shade.ScreenRect);
        Assert.Same(shade, scene.Ui.ElementAt(new Vector2(270, 480)));
        Assert.Same(shade, scene.Ui.DrawList[^1]);
        // The world label is drawn before the screen canvases, although it sits inside one of them
        // in the hierarchy.
        Assert.Same(price, scene.Ui.DrawList[0]);
        Assert.True(Vector2.Distance(price.ScreenRect.Center, new Vector2(270, 480)) < 0.01f);
    }

    /// <summary>
    /// Compares position and size within 0.01 pixel, because scaling and projection leave small
    /// rounding differences that exact equality would reject.
    /// </summary>
    private static void AssertRect(PixelRect expected, PixelRect actual)
    {
        Assert.True(
            MathF.Abs(expected.X - actual.X) < 0.01f && MathF.Abs(expected.Y - actual.Y) < 0.01f &&
            MathF.Abs(expected.Width - actual.Width) < 0.01f && MathF.Abs(expected.Height - actual.Height) < 0.01f,
            $"expected {expected}, got {actual}");
    }
}
