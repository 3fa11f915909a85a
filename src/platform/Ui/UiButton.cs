namespace CoinLine.Platform.Ui;

/// <summary>
/// A pressable control. <see cref="OnClick"/> fires when the pointer goes down and comes up over the button
/// (not after a drag took the press); <see cref="OnPointerDown"/> and <see cref="OnPointerUp"/> bracket every
/// press, for hold-to-repeat controls, which can read <see cref="HeldTime"/>.
/// </summary>
public sealed class UiButton : UiSelectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler
{
    private bool _inside;

    /// <summary>Raised by a click (down and up over the button), or by <see cref="Click"/>.</summary>
    public event Action? OnClick;

    /// <summary>Raised when a press on the interactable button begins.</summary>
    public event Action? OnPointerDown;

    /// <summary>Raised when that press ends: the pointer comes up, a drag takes it over, or the button is disabled.</summary>
    public event Action? OnPointerUp;

    /// <summary>True from the pointer going down on the button until it comes up (or a drag takes it over).</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Real time (unscaled seconds) at which the current press began.</summary>
    public float PressedAt { get; private set; }

    /// <summary>Real seconds the current press has lasted; 0 when not pressed. Runs while the game is paused.</summary>
    public float HeldTime => IsPressed ? World.Time.RealTime - PressedAt : 0f;

    /// <summary>True when the button has been held for at least <paramref name="seconds"/> real seconds.</summary>
    public bool HeldLongerThan(float seconds) => IsPressed && HeldTime >= seconds;

    /// <summary>Runs the click as the pointer would, when interactable (for keys, the auto-player and tests).</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled)
        {
            OnClick?.Invoke();
        }
    }

    protected override bool ShowsPressed => IsPressed && _inside;

    void IPointerDownHandler.OnPointerDown(UiPointerEvent e)
    {
        if (!Interactable)
        {
            return;
        }

        IsPressed = true;
        _inside = true;
        PressedAt = World.Time.RealTime;
        RefreshTint();
        OnPointerDown?.Invoke();
    }

    void IPointerUpHandler.OnPointerUp(UiPointerEvent e)
    {
        if (!IsPressed)
        {
            return;
        }

        IsPressed = false;
        RefreshTint();
        OnPointerUp?.Invoke();
    }

    void IPointerClickHandler.OnPointerClick(UiPointerEvent e) => Click();

    void IPointerEnterHandler.OnPointerEnter(UiPointerEvent e)
    {
        _inside = true;
        RefreshTint();
    }

    void IPointerExitHandler.OnPointerExit(UiPointerEvent e)
    {
        _inside = false;
        RefreshTint();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        if (IsPressed)
        {
            IsPressed = false;
            OnPointerUp?.Invoke();
        }
    }
}
