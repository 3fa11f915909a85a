/*
 * Checks how the UI system finds the element under the pointer and turns scripted input into
 * hover, press, click, drag and selection. Each test builds its own UiScene, places elements at
 * fixed coordinates, sends input through the scene's helpers, then reads scene.Ui, the controls or
 * a recorded list of events. Input takes effect during a host step, which those helpers run
 * themselves; tests that change state directly call Step before reading whatever depends on a new
 * frame. The scene is created and disposed inside each test, so no state carries over.
 */
using System.Numerics;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.Platform.Tests.Ui;

public sealed class UiRoutingTests
{
    /// <summary>
    /// Logs the five pointer callbacks into one list, so a test can compare their order as well as
    /// their number.
    /// </summary>
    private sealed class Probe : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
        IPointerEnterHandler, IPointerExitHandler
    {
        public List<string> Calls { get; } = [];

        public void OnPointerDown(UiPointerEvent e) => Calls.Add("down");

        public void OnPointerUp(UiPointerEvent e) => Calls.Add("up");

        public void OnPointerClick(UiPointerEvent e) => Calls.Add("click");

        public void OnPointerEnter(UiPointerEvent e) => Calls.Add("enter");

        public void OnPointerExit(UiPointerEvent e) => Calls.Add("exit");
    }

    [Fact]
    public void Topmost_element_gets_the_pointer_by_canvas_order_then_sibling_order()
    {
        using var scene = new UiScene();
        var first = UiScene.Box(scene.Root, "First", 100, 100, 200, 200);
        var second = UiScene.Box(scene.Root, "Second", 150, 150, 200, 200);
        var overlay = UiFactory.Canvas(scene.World, "Overlay", sortOrder: 5);
        var popup = UiScene.Box(overlay.Transform, "Popup", 0, 0, 120, 120);
        var under = UiFactory.Canvas(scene.World, "Under", sortOrder: -1);
        var background = UiScene.Box(under.Transform, "Background", 0, 0, 540, 960);
        scene.Host.Step();

        // First spans 100 to 300 and Second 150 to 350 on both axes. Both cover this point, so the
        // later sibling wins.
        Assert.Same(second, scene.Ui.ElementAt(new Vector2(200, 200)));
        // Popup spans 0 to 120 and must not be hit at 120, so a rectangle's far edge is exclusive.
        // Second starts at 150, which leaves First.
        Assert.Same(first, scene.Ui.ElementAt(new Vector2(120, 120)));
        // Popup and First overlap here, and the higher canvas order decides before sibling order
        // is considered.
        Assert.Same(popup, scene.Ui.ElementAt(new Vector2(110, 110)));
        Assert.Same(background, scene.Ui.ElementAt(new Vector2(500, 900)));

        // Dropping the whole canvas to -2 puts Popup beneath First although its rectangle is
        // unchanged.
        overlay.SortOrder = -2;
        scene.Host.Step();
        Assert.Same(first, scene.Ui.ElementAt(new Vector2(110, 110)));
    }

    [Fact]
    public void Disabled_hidden_or_faded_elements_let_the_pointer_through()
    {
        using var scene = new UiScene();
        var below = UiFactory.Button(scene.Root, "Below", "Below");
        // Both buttons share one rectangle, so every tap at (150, 150) lies on both and only the
        // state of Above decides which is clicked.
        below.Rect.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(200, 100));
        var above = UiFactory.Button(scene.Root, "Above", "Above");
        above.Rect.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(200, 100));
        var clicks = new List<string>();
        below.OnClick += () => clicks.Add("below");
        above.OnClick += () => clicks.Add("above");

        scene.Tap(150, 150);
        Assert.Equal(["above"], clicks);

        above.Interactable = false;
        scene.Tap(150, 150);
        Assert.True(scene.Ui.IsPointerOverElement, "a greyed-out button still blocks game taps");

        // Each stage undoes the previous switch before setting the next, so every tap tests a
        // single cause.
        above.Interactable = true;
        above.SceneObject.SetActive(false);
        scene.Tap(150, 150);

        above.SceneObject.SetActive(true);
        var group = above.SceneObject.AddComponent<UiGroup>();
        group.Alpha = 0f;
        scene.Tap(150, 150);

        group.Alpha = 1f;
        group.BlocksPointer = false;
        scene.Tap(150, 150);

        group.BlocksPointer = true;
        group.Interactable = false;
        scene.Tap(150, 150);

        // Six taps give six entries: the first goes to Above, and the other five, one per way of
        // disabling it, reach Below. Switching off Interactable, on the button or on its group,
        // therefore passes the click down instead of swallowing it.
        Assert.Equal(["above", "below", "below", "below", "below", "below"], clicks);
    }

    [Fact]
    public void Group_alpha_zero_blocks_nothing_and_hides_its_subtree_from_drawing()
    {
        using var scene = new UiScene();
        var panel = UiScene.Box(scene.Root, "Panel", 0, 0, 540, 960);
        var label = UiFactory.Label(panel.Transform, "Text", "Hello");
        var group = panel.SceneObject.AddComponent<UiGroup>();
        // The pointer rests here for the whole test, so later changes in hover come from the
        // group's alpha and not from movement.
        scene.MoveTo(270, 480);
        Assert.True(scene.Ui.IsPointerOverElement);
        Assert.Contains(label, scene.Ui.DrawList);

        group.Alpha = 0.5f;
        scene.Host.Step();
        // The group sits on the parent, so the label's effective alpha shows that the fade is
        // inherited.
        Assert.Equal(0.5f, label.EffectiveColor.A, 3);

        group.Alpha = 0f;
        scene.Host.Step();
        Assert.False(scene.Ui.IsPointerOverElement);
        Assert.Null(scene.Ui.ElementAt(new Vector2(270, 480)));
        // Panel and label are the scene's only elements, so an empty list proves that both were
        // dropped.
        Assert.Empty(scene.Ui.DrawList);
    }

    [Fact]
    public void Click_needs_down_and_up_on_the_same_element_and_up_always_reaches_the_pressed_one()
    {
        using var scene = new UiScene();
        var a = UiScene.Box(scene.Root, "A", 0, 0, 100, 100).SceneObject.AddComponent<Probe>();
        // Icon is a child of A without handlers of its own, which lets the second half check that
        // events reach the parent.
        var icon = UiScene.Box(a.Transform, "Icon", 10, 10, 30, 30);
        var b = UiScene.Box(scene.Root, "B", 200, 0, 100, 100).SceneObject.AddComponent<Probe>();

        scene.Press(50, 50);
        scene.MoveTo(250, 50);
        scene.Release();
        // The release happens over B, yet "up" goes to A, where the press began. Neither gets a
        // click, and B sees only the hover.
        Assert.Equal(["enter", "down", "exit", "up"], a.Calls);
        Assert.Equal(["enter"], b.Calls);

        a.Calls.Clear();
        scene.MoveTo(80, 80);
        scene.Press(80, 80);
        // Released over Icon, inside A. The click still counts for A, and no "exit" is logged
        // because moving onto a child does not leave the parent.
        scene.Release(20, 20);
        Assert.Equal(["enter", "down", "up", "click"], a.Calls);
        Assert.Same(icon, scene.Ui.Hovered);
    }

    [Fact]
    public void Pointer_over_element_is_reported_only_over_blocking_elements()
    {
        using var scene = new UiScene();
        UiScene.Box(scene.Root, "Bar", 0, 0, 540, 80);
        var caption = UiFactory.Label(scene.Root, "Caption", "LEVEL 7");
        caption.Rect.Place(Vector2.Zero, new Vector2(0, 400), new Vector2(540, 40));

        scene.MoveTo(270, 40);
        Assert.True(scene.Ui.IsPointerOverElement);
        // Caption covers y from 400 to 440, so the pointer is on the label here and still reports
        // nothing.
        scene.MoveTo(270, 420);
        Assert.False(scene.Ui.IsPointerOverElement, "labels are not raycast targets");
        scene.MoveTo(270, 700);
        Assert.False(scene.Ui.IsPointerOverElement);
    }

    [Fact]
    public void Touch_drives_the_pointer_when_supported()
    {
        using var scene = new UiScene();
        var button = UiFactory.Button(scene.Root, "Button", "Go");
        button.Rect.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(100, 100));
        var clicks = 0;
        button.OnClick += () => clicks++;
        scene.Host.Input.TouchSupported = true;
        var at = new Vector2(150, 150);
        scene.Host.Input.Touches.Add(new Input.Touch(0, at, at, Vector2.Zero, 0f, 1, Input.TouchPhase.Began, Input.TouchType.Direct));
        scene.Host.Step();
        Assert.True(button.IsPressed);
        // The touch stays in the list between steps, so the same finger is lifted by writing back
        // a copy with only its phase changed.
        scene.Host.Input.Touches[0] = scene.Host.Input.Touches[0] with { Phase = Input.TouchPhase.Ended };
        scene.Host.Step();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Selection_is_set_by_pressing_a_control_and_cleared_by_pressing_elsewhere()
    {
        using var scene = new UiScene();
        var field = UiFactory.InputField(scene.Root, "Field");
        field.Rect.Place(Vector2.Zero, new Vector2(0, 0), new Vector2(200, 50));
        var toggle = UiFactory.Toggle(scene.Root, "Toggle");
        toggle.Rect.Place(Vector2.Zero, new Vector2(0, 100), new Vector2(80, 40));
        scene.Host.Step();
        Assert.False(scene.Ui.HasSelection);

        scene.Tap(50, 25);
        Assert.Same(field, scene.Ui.Selected);
        Assert.True(field.IsFocused);

        scene.Tap(40, 120);
        Assert.Same(toggle, scene.Ui.Selected);
        Assert.False(field.IsFocused);

        scene.Tap(400, 800);
        Assert.False(scene.Ui.HasSelection);

        // Selecting from code must give focus just as a press does.
        scene.Ui.SetSelected(field);
        Assert.True(field.IsSelected && field.IsFocused);
        // Deactivating the selected control clears the selection at once; no step runs before the
        // check.
        field.SceneObject.SetActive(false);
        Assert.Null(scene.Ui.Selected);
    }

    [Fact]
    public void Dragging_a_row_moves_its_content_within_bounds_and_takes_the_press_from_the_button()
    {
        using var scene = new UiScene();
        var row = UiFactory.ScrollRow(scene.Root, "Coins", contentWidth: 1000);
        // With inertia off, the content's position depends only on the drag, which keeps the
        // expected edges exact.
        row.Inertia = false;
        row.Rect.Place(Vector2.Zero, new Vector2(20, 800), new Vector2(500, 120));
        var button = UiFactory.Button(row.Content!.Transform, "Coin", "1¢");
        button.Rect.Place(Vector2.Zero, new Vector2(0, 0), new Vector2(100, 120));
        var clicks = 0;
        var ups = 0;
        button.OnClick += () => clicks++;
        button.OnPointerUp += () => ups++;

        scene.Press(50, 860);
        Assert.True(button.IsPressed);
        // A move of 5 units is too short to start a drag, so the button keeps its press.
        scene.MoveTo(45, 860);
        Assert.True(button.IsPressed, "below the drag threshold the press stays");
        // Now 150 units from the press, the row takes over: the button gets its "up" at this
        // moment, and the later release must add neither a second one nor a click.
        scene.MoveTo(-100, 860);
        Assert.False(button.IsPressed);
        Assert.Equal(1, ups);
        Assert.True(row.IsDragging);
        scene.MoveTo(-900, 860);
        scene.Release();
        Assert.Equal(0, clicks);
        Assert.Equal(1, ups);
        // The row spans x from 20 to 520 and the content is 1000 wide, so the furthest left it may
        // start is 520 - 1000 = -480. The drag of 950 units asks for more and is held there, with
        // the right edges aligned.
        Assert.Equal(-480f, row.Content.ScreenRect.X, 2);
        Assert.Equal(520f, row.Content.ScreenRect.Right, 2);

        // Dragging 1700 units the other way stops at the opposite bound, where the content's left
        // edge meets the row's at 20.
        scene.Press(300, 860);
        scene.MoveTo(2000, 860);
        scene.Release();
        Assert.Equal(20f, row.Content.ScreenRect.X, 2);

        scene.MoveTo(200, 700);
        Assert.False(scene.Ui.IsPointOverElement(new Vector2(1, 860)), "content outside the viewport is clipped");
    }
}
