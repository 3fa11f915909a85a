using System.Numerics;

namespace CoinLine.Platform.Ui;

/// <summary>
/// A value between <see cref="Min"/> and <see cref="Max"/>, set by pressing and dragging along the slider's
/// rectangle from left (min) to right (max). It keeps its <see cref="FillRect"/> stretched from the left up to
/// the value and its <see cref="HandleRect"/> anchored at the value. A non-interactable slider is a plain bar.
/// </summary>
public sealed class UiSlider : UiSelectable, IPointerDownHandler, IImmediateDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private UiRect? _fillRect;
    private UiRect? _handleRect;

    /// <summary>Raised with the new value when it changes (not by <see cref="SetValueWithoutNotify"/>).</summary>
    public event Action<float>? OnValueChanged;

    /// <summary>The value at the left end.</summary>
    public float Min
    {
        get => _min;
        set
        {
            _min = value;
            SetValueWithoutNotify(_value);
        }
    }

    /// <summary>The value at the right end.</summary>
    public float Max
    {
        get => _max;
        set
        {
            _max = value;
            SetValueWithoutNotify(_value);
        }
    }

    /// <summary>Rounds every value to a whole number.</summary>
    public bool WholeNumbers { get; set; }

    /// <summary>The value, clamped to the range (and rounded with <see cref="WholeNumbers"/>); setting it raises <see cref="OnValueChanged"/> on a change.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var old = _value;
            SetValueWithoutNotify(value);
            if (_value != old)
            {
                OnValueChanged?.Invoke(_value);
            }
        }
    }

    /// <summary>The value as a fraction of the range, 0..1.</summary>
    public float NormalizedValue
    {
        get => _max > _min ? (_value - _min) / (_max - _min) : 0f;
        set => Value = _min + Math.Clamp(value, 0f, 1f) * (_max - _min);
    }

    /// <summary>The bar filled up to the value; its horizontal anchors are set by the slider.</summary>
    public UiRect? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            RefreshParts();
        }
    }

    /// <summary>The knob placed at the value; its horizontal anchors are set by the slider.</summary>
    public UiRect? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            RefreshParts();
        }
    }

    /// <summary>Sets the value and moves the parts without raising <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float value)
    {
        var lo = MathF.Min(_min, _max);
        var hi = MathF.Max(_min, _max);
        var v = float.IsNaN(value) ? lo : Math.Clamp(value, lo, hi);
        if (WholeNumbers)
        {
            v = MathF.Round(v);
        }

        _value = v;
        RefreshParts();
    }

    void IPointerDownHandler.OnPointerDown(UiPointerEvent e) => SetFromPointer(e.Position);

    void IDragHandler.OnDrag(UiPointerEvent e) => SetFromPointer(e.Position);

    private void SetFromPointer(Vector2 position)
    {
        if (!Interactable)
        {
            return;
        }

        var r = ScreenRect;
        if (r.Width <= 0f)
        {
            return;
        }

        NormalizedValue = (position.X - r.X) / r.Width;
    }

    private void RefreshParts()
    {
        var n = NormalizedValue;
        if (_fillRect is not null)
        {
            _fillRect.AnchorMin = _fillRect.AnchorMin with { X = 0f };
            _fillRect.AnchorMax = _fillRect.AnchorMax with { X = n };
        }

        if (_handleRect is not null)
        {
            _handleRect.AnchorMin = _handleRect.AnchorMin with { X = n };
            _handleRect.AnchorMax = _handleRect.AnchorMax with { X = n };
        }
    }
}
