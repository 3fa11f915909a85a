using System.Globalization;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.DebugEditor;

/// <summary>
/// A number set three ways: a slider over [<see cref="sliderMinValue"/>, <see cref="sliderMaxValue"/>], a
/// text field (text that does not read as a number is ignored) and a reset to <see cref="initialValue"/>.
/// Every accepted change raises <see cref="onRangeInputFieldChanged"/> with the field.
/// </summary>
public sealed class RangeInputField : Component
{
    public TextLabel? titleText;
    public UiSlider? slider;
    public UiInputField? inputField;
    public UiButton? resetButton;

    public string title = "";
    public float initialValue;
    public float sliderMinValue;
    public float sliderMaxValue = 1f;

    private float _value;
    private Action<float>? _sliderChanged;
    private Action<string>? _textEnded;
    private Action? _reset;

    public event Action<RangeInputField>? onRangeInputFieldChanged;

    public float Value => _value;

    /// <summary>Shows <paramref name="newValue"/> in the slider and the field without raising the change.</summary>
    public void SetFields(float newValue)
    {
        _value = newValue;
        slider?.SetValueWithoutNotify(newValue);
        inputField?.SetTextWithoutNotify(newValue.ToString("0.###", CultureInfo.InvariantCulture));
    }

    public void OnSliderChanged(float value) => Apply(value);

    public void OnInputFieldChanged(string text)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value))
        {
            Apply(value);
            return;
        }

        // Not a number: the field shows the value in force again.
        SetFields(_value);
    }

    public void OnResetButtonClick() => Apply(initialValue);

    protected override void Start()
    {
        if (titleText is not null)
        {
            titleText.Text = title;
        }

        if (slider is not null)
        {
            slider.Min = sliderMinValue;
            slider.Max = sliderMaxValue;
            _sliderChanged = OnSliderChanged;
            slider.OnValueChanged += _sliderChanged;
        }

        if (inputField is not null)
        {
            // Read once the edit ends: a half-typed "0." or "-" is not a value yet.
            _textEnded = OnInputFieldChanged;
            inputField.OnEndEdit += _textEnded;
        }

        if (resetButton is not null)
        {
            _reset = OnResetButtonClick;
            resetButton.OnClick += _reset;
        }

        SetFields(initialValue);
    }

    protected override void OnDestroy()
    {
        if (slider is not null)
        {
            slider.OnValueChanged -= _sliderChanged;
        }

        if (inputField is not null)
        {
            inputField.OnEndEdit -= _textEnded;
        }

        if (resetButton is not null)
        {
            resetButton.OnClick -= _reset;
        }
    }

    private void Apply(float value)
    {
        SetFields(value);
        onRangeInputFieldChanged?.Invoke(this);
    }
}
