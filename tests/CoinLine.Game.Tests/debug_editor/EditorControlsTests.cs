/*
 * Tests two editor controls on a bare canvas, without the game's scenes. EditorButton is driven
 * through simulated pointer input, and RangeInputField through typed text and direct handler
 * calls.
 */
using CoinLine.DebugEditor;
using CoinLine.Foundation;
using CoinLine.Foundation.EventChannels;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Ui;
using CoinLine.SceneContent;

namespace CoinLine.Game.Tests.DebugEditor;

public sealed class EditorControlsTests
{
    /// <summary>
    /// A hold of 0.9 seconds raises nothing and 1.2 raises once. The 3 second row shows that the
    /// event does not repeat while the button stays down.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0)]
    [InlineData(1.2f, 1)]
    [InlineData(3f, 1)]
    public void a_long_press_raises_once_past_its_seconds_even_while_paused(float held, int raised)
    {
        using var host = new HeadlessHost(GameWorld.Options());
        var world = host.World;
        var canvas = UiFactory.Canvas(world, "Canvas");
        var button = UiFactory.Button(canvas.Transform, "Hold", "HOLD");
        button.Rect.Place(new(0.5f, 0.5f), default, new(200f, 80f));
        var hold = button.SceneObject.AddComponent<EditorButton>();
        hold.onPressedOverSeconds = new GameEvent();
        var count = 0;
        ShellSceneContent.Listen(button.SceneObject, hold.onPressedOverSeconds, () => count++);
        host.Step();
        // With the time scale at zero, scaled time stands still, so the hold has to be measured in
        // unscaled time.
        world.Time.TimeScale = 0f;

        host.Input.PointerPosition = button.ScreenRect.Center;
        host.Input.PressMouse();
        host.RunSeconds(held);
        host.Input.ReleaseMouse();
        host.Step(5);

        Assert.Equal(raised, count);
    }

    [Fact]
    public void letters_in_the_number_field_change_nothing_and_raise_nothing()
    {
        using var host = new HeadlessHost(GameWorld.Options());
        var (field, input) = RangeField(host);
        var raised = 0;
        field.onRangeInputFieldChanged += _ => raised++;

        host.Tap(input.ScreenRect.Center);
        host.Input.Type("abc");
        host.Step();
        Assert.Equal("0.25", input.Text);
        // Typed letters never reach the text of a decimal field, so the handler is called directly
        // to prove that it also refuses them.
        field.OnInputFieldChanged("abc");

        Assert.Equal(0, raised);
        Assert.Equal(0.25f, field.Value);
        Assert.Equal("0.25", input.Text);

        field.OnInputFieldChanged("0.5");
        Assert.Equal(1, raised);
        Assert.Equal(0.5f, field.slider!.Value);
    }

    private static (RangeInputField Field, UiInputField Input) RangeField(HeadlessHost host)
    {
        var world = host.World;
        var canvas = UiFactory.Canvas(world, "Canvas");
        var field = canvas.SceneObject.AddComponent<RangeInputField>();
        // The initial value and both controls must be set before the steps below, after which the
        // tests expect the input to read 0.25.
        field.initialValue = 0.25f;
        field.slider = UiFactory.Slider(canvas.Transform, "Slider");
        field.inputField = UiFactory.InputField(canvas.Transform, "Input", "", UiContentType.DecimalNumber);
        field.inputField.Rect.Place(new(0.5f, 0.5f), default, new(200f, 60f));
        host.Step(2);
        return (field, field.inputField);
    }
}
