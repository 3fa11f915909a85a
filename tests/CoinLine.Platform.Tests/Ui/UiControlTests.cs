/*
 * Drives the slider, dropdown, input field, toggle and button through simulated taps, drags and
 * typing, and checks their values, visuals and events. Controls are placed at fixed pixel
 * positions so that each pointer coordinate can be turned into an expected value or target. Event
 * handlers append to lists or count, which catches repeated or missing notifications as well as
 * wrong values. Typed text and key presses are queued on the host's input and take effect on the
 * next Step.
 */
using System.Numerics;
using CoinLine.Platform.Input;
using CoinLine.Platform.Ui;

namespace CoinLine.Platform.Tests.Ui;

public sealed class UiControlTests
{
    /// <summary>
    /// The track runs from x = 100 to 300 for values 0 to 10, so 33% along is 3.3 and rounds to 3,
    /// and 36% is 3.6 and rounds to 4. Dragging to x = 900 clamps to 10. The release adds no fourth
    /// change.
    /// </summary>
    [Fact]
    public void Slider_press_and_drag_set_whole_values_and_move_its_parts()
    {
        using var scene = new UiScene();
        var slider = UiFactory.Slider(scene.Root, "Hours", min: 0, max: 10);
        slider.WholeNumbers = true;
        slider.Rect.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(200, 20));
        var changes = new List<float>();
        slider.OnValueChanged += changes.Add;

        scene.Press(100 + 200 * 0.33f, 110);
        Assert.Equal(3f, slider.Value);
        scene.MoveTo(100 + 200 * 0.36f, 110);
        Assert.Equal(4f, slider.Value);
        scene.MoveTo(900, 110);
        scene.Release();
        Assert.Equal(10f, slider.Value);
        Assert.Equal([3f, 4f, 10f], changes);
        Assert.Equal(1f, slider.FillRect!.AnchorMax.X);

        // The silent setter still rounds, 5.4 to 5, and still moves the parts: the fill is half of
        // 200 pixels wide and the handle is centred at 100 + 100. Only the event is left out, so
        // the count stays at 3.
        slider.SetValueWithoutNotify(5.4f);
        scene.Host.Step();
        Assert.Equal(5f, slider.Value);
        Assert.Equal(3, changes.Count);
        Assert.Equal(100f, slider.FillRect.ScreenRect.Width, 2);
        Assert.Equal(200f, slider.HandleRect!.ScreenRect.Center.X, 2);

        slider.Interactable = false;
        // x = 110 stands for 0.5, so a slider that still reacted would leave 5.
        scene.Tap(110, 110);
        Assert.Equal(5f, slider.Value);
    }

    [Fact]
    public void Dropdown_opens_on_top_picks_a_row_and_closes_on_a_press_outside()
    {
        using var scene = new UiScene();
        var dropdown = UiFactory.Dropdown(scene.Root, "Levels", ["Level #1", "Level #2", "Level #3", "Level #4", "Level #5"]);
        dropdown.Rect.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(300, 50));
        // Added after the dropdown and placed from y = 150, right where the list opens, so plain
        // sibling order would put it above the rows.
        var cover = UiScene.Box(scene.Root, "Later sibling", 0, 150, 540, 400);
        var picked = new List<int>();
        dropdown.OnValueChanged += picked.Add;
        scene.Host.Step();
        Assert.Equal("Level #1", dropdown.CaptionLabel!.Text);

        scene.Tap(200, 125);
        Assert.True(dropdown.IsOpen);
        Assert.Same(dropdown, scene.Ui.Selected);
        scene.Host.Step();
        var third = dropdown.Rows[2];
        Assert.Equal("Level #3", third.Label!.Text);
        // Rows start at the header's bottom edge, 100 + 50, and the third has two rows above it.
        Assert.Equal(150f + 2 * dropdown.RowHeight, third.ScreenRect.Y, 2);
        var onTop = scene.Ui.ElementAt(third.ScreenRect.Center);
        // Compares scene objects, because the element hit and the row can be different components
        // of one object.
        Assert.True(onTop is not null && onTop.SceneObject == third.SceneObject, "the open list is above later siblings");

        scene.Tap(third.ScreenRect.Center.X, third.ScreenRect.Center.Y);
        Assert.False(dropdown.IsOpen);
        Assert.Equal(2, dropdown.Value);
        Assert.Equal([2], picked);
        Assert.Equal("Level #3", dropdown.CaptionLabel.Text);
        Assert.Same(cover, scene.Ui.ElementAt(third.ScreenRect.Center));

        scene.Tap(200, 125);
        Assert.True(dropdown.IsOpen);
        // A press outside closes the list without choosing, so the picked values do not grow.
        scene.Tap(500, 900);
        Assert.False(dropdown.IsOpen);
        scene.Tap(200, 125);
        // The header press must count once. If it closed the list as an outside press and then
        // toggled it as a click, the list would end up open again.
        scene.Tap(200, 125);
        Assert.False(dropdown.IsOpen, "a second click on the header closes it");
        Assert.Equal([2], picked);
    }

    /// <summary>
    /// A limit of 0 means no limit. An integer field takes a minus only at the start and drops
    /// letters and points; a decimal field drops the second point, so "1.2.5x" becomes "1.25".
    /// Rejected characters do not use up the limit: the pin "12ab3456" skips the letters and still
    /// gets four digits.
    /// </summary>
    [Theory]
    [InlineData(UiContentType.IntegerNumber, 0, "-12a3.4-", "-1234")]
    [InlineData(UiContentType.IntegerNumber, 3, "98765", "987")]
    [InlineData(UiContentType.DecimalNumber, 0, "1.2.5x", "1.25")]
    [InlineData(UiContentType.Pin, 4, "12ab3456", "1234")]
    [InlineData(UiContentType.Standard, 0, "Hi 5!", "Hi 5!")]
    public void Input_field_keeps_what_its_content_type_and_limit_accept(UiContentType type, int limit, string typed, string expected)
    {
        using var scene = new UiScene();
        var field = UiFactory.InputField(scene.Root, "Field", "Enter code", type);
        field.CharacterLimit = limit;
        field.Rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(300, 50));
        scene.Tap(10, 10);
        scene.Host.Input.Type(typed);
        scene.Host.Step();
        Assert.Equal(expected, field.Text);
        if (type == UiContentType.Pin)
        {
            // The field still has focus here, so only the leading stars are compared, one for each
            // character kept.
            Assert.StartsWith(new string('*', expected.Length), field.TextComponent!.Text);
        }
    }

    [Fact]
    public void Input_field_edits_with_backspace_and_ends_on_enter_or_on_losing_focus()
    {
        using var scene = new UiScene();
        var field = UiFactory.InputField(scene.Root, "Field", "Amount", UiContentType.IntegerNumber);
        field.Rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(300, 50));
        var changes = new List<string>();
        var ends = new List<string>();
        field.OnValueChanged += changes.Add;
        field.OnEndEdit += ends.Add;
        // Typed before the field has focus, so it must be dropped and not held back for later.
        scene.Host.Input.Type("7");
        scene.Host.Step();
        Assert.Equal("", field.Text);
        Assert.True(field.PlaceholderComponent!.Enabled);

        scene.Tap(10, 10);
        scene.Host.Input.Type("123");
        scene.Host.Step();
        scene.Host.Input.PressKey(Key.Backspace);
        scene.Host.Step();
        // Backspace is let go before the next frame, so it removes one character and Enter is the
        // only key down in the frame that ends the edit.
        scene.Host.Input.ReleaseKey(Key.Backspace);
        scene.Host.Input.PressKey(Key.Enter);
        scene.Host.Step();
        scene.Host.Input.ReleaseKey(Key.Enter);
        Assert.Equal("12", field.Text);
        Assert.Equal(["123", "12"], changes);
        Assert.Equal(["12"], ends);
        Assert.False(field.IsFocused);
        Assert.False(scene.Ui.HasSelection);
        Assert.Equal("12", field.TextComponent!.Text);
        Assert.False(field.PlaceholderComponent.Enabled);

        scene.Host.Input.Type("9");
        scene.Host.Step();
        Assert.Equal("12", field.Text);

        // Focusing and leaving without typing still reports an end of edit, with the unchanged
        // text, but no value change.
        scene.Tap(10, 10);
        scene.Tap(400, 600);
        Assert.Equal(["12", "12"], ends);
    }

    /// <summary>
    /// The starting state raises no recorded change, as the handler is added after creation.
    /// Switching off disables the checkmark, which also takes it out of the draw list.
    /// </summary>
    [Fact]
    public void Toggle_flips_on_click_and_shows_its_checkmark_while_on()
    {
        using var scene = new UiScene();
        var toggle = UiFactory.Toggle(scene.Root, "Sound", isOn: true);
        toggle.Rect.Place(Vector2.Zero, new Vector2(10, 10), new Vector2(80, 40));
        var changes = new List<bool>();
        toggle.OnValueChanged += changes.Add;

        scene.Tap(50, 30);
        Assert.False(toggle.IsOn);
        Assert.False(toggle.Checkmark!.Enabled);
        Assert.DoesNotContain(toggle.Checkmark, scene.Ui.DrawList);
        scene.Tap(50, 30);
        Assert.True(toggle.IsOn);
        Assert.Contains(toggle.Checkmark, scene.Ui.DrawList);
        Assert.Equal([false, true], changes);

        toggle.Interactable = false;
        scene.Tap(50, 30);
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void Button_tints_while_pressed_and_reports_how_long_it_is_held()
    {
        using var scene = new UiScene();
        var button = UiFactory.Button(scene.Root, "Coin", "5¢");
        button.Rect.Place(Vector2.Zero, new Vector2(0, 0), new Vector2(100, 100));
        var image = (UiImage)button.TargetGraphic!;
        var downs = 0;
        button.OnPointerDown += () => downs++;

        scene.Press(50, 50);
        Assert.Equal(button.PressedTint, image.Tint);
        scene.Host.Step(30);
        // Thirty frames of 1/60 s make 0.5 s, between the two thresholds. A different frame length
        // would need other limits.
        Assert.True(button.HeldLongerThan(0.45f));
        Assert.False(button.HeldLongerThan(0.6f));
        scene.Release();
        Assert.Equal(0f, button.HeldTime);
        Assert.Equal(button.NormalTint, image.Tint);
        Assert.Equal(1, downs);

        button.Interactable = false;
        // No frame is run first: the disabled tint is applied as soon as the property is set.
        Assert.Equal(button.DisabledTint, image.Tint);
    }
}
