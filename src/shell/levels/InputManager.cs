using CoinLine.Foundation;
using CoinLine.Foundation.EventChannels;
using CoinLine.Platform.Input;

namespace CoinLine.Shell;

/// <summary>
/// Turns the player's first touch of a level into <see cref="onFirstTouch"/>, which the scene connects to the
/// current level. A touch that begins while an interface control is selected (a press on a button) does not count.
/// </summary>
public sealed class InputManager : Singleton<InputManager>
{
    public bool didFirstTouch;
    public GameEvent onFirstTouch = new();

    protected override void Update()
    {
        if (!didFirstTouch && TouchBegan() && !World.Ui.HasSelection)
        {
            didFirstTouch = true;
            onFirstTouch.Raise();
        }
    }

    /// <summary>A new level waits for its own first touch.</summary>
    public void OnLevelLoad() => didFirstTouch = false;

    private static bool TouchBegan()
    {
        var touches = UniversalInput.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].Phase == TouchPhase.Began)
            {
                return true;
            }
        }

        return false;
    }
}
