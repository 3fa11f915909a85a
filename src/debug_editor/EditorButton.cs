using CoinLine.Foundation.EventChannels;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.DebugEditor;

/// <summary>
/// A long press: held longer than <see cref="seconds"/> of real time it raises <see cref="onPressedOverSeconds"/>
/// once and ends the press; a shorter press raises nothing. Real time, so it works while the game is paused.
/// Needs a <see cref="UiButton"/> on the same object for the pointer.
/// </summary>
public sealed class EditorButton : Component
{
    public float seconds = 1f;

    public GameEvent? onPressedOverSeconds;

    private UiButton? _button;
    private bool _isPressing;
    private float _currentTime;
    private Action? _down;
    private Action? _up;

    public bool IsPressing => _isPressing;

    public void OnPointerDown()
    {
        _isPressing = true;
        _currentTime = 0f;
    }

    public void OnPointerUp() => _isPressing = false;

    protected override void Awake()
    {
        _button = GetComponent<UiButton>();
        if (_button is not null)
        {
            _down = OnPointerDown;
            _up = OnPointerUp;
            _button.OnPointerDown += _down;
            _button.OnPointerUp += _up;
        }
    }

    protected override void OnDestroy()
    {
        if (_button is not null)
        {
            _button.OnPointerDown -= _down;
            _button.OnPointerUp -= _up;
        }
    }

    protected override void Update()
    {
        if (!_isPressing)
        {
            return;
        }

        _currentTime += Time.UnscaledDeltaTime;
        if (_currentTime > seconds)
        {
            _isPressing = false;
            onPressedOverSeconds?.Raise();
        }
    }
}
