using CoinLine.Platform.Input;

namespace CoinLine.Platform.Ui;

/// <summary>
/// A one-line text field. A press selects it, which gives it the keyboard: typed characters that the
/// <see cref="ContentType"/> accepts are appended (up to <see cref="CharacterLimit"/>), Backspace removes the
/// last one, Enter or Escape ends the edit, as does selecting anything else. It shows its text (or asterisks
/// for a pin) in <see cref="TextComponent"/> with a blinking caret while focused, and
/// <see cref="PlaceholderComponent"/> while empty.
/// </summary>
public sealed class UiInputField : UiSelectable, ISelectHandler, IDeselectHandler
{
    private string _text = "";
    private string _placeholder = "";
    private string _shown = "";
    private string _shownWithCaret = "|";
    private TextLabel? _textComponent;
    private TextLabel? _placeholderComponent;
    private bool _caretOn;
    private float _caretClock;

    /// <summary>Raised with the new text whenever it changes (typing, or setting <see cref="Text"/>).</summary>
    public event Action<string>? OnValueChanged;

    /// <summary>Raised with the text when an edit ends.</summary>
    public event Action<string>? OnEndEdit;

    /// <summary>The text typed or set (cut to the limit); setting it raises <see cref="OnValueChanged"/> on a change.</summary>
    public string Text
    {
        get => _text;
        set
        {
            var old = _text;
            SetTextWithoutNotify(value);
            if (_text != old)
            {
                OnValueChanged?.Invoke(_text);
            }
        }
    }

    /// <summary>Text shown while the field is empty.</summary>
    public string Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value ?? "";
            RefreshShown();
        }
    }

    /// <summary>Most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Which characters typing may add.</summary>
    public UiContentType ContentType { get; set; } = UiContentType.Standard;

    /// <summary>Seconds of one caret blink phase.</summary>
    public float CaretBlinkTime { get; set; } = 0.5f;

    /// <summary>The text as shown, without the caret: asterisks for a pin.</summary>
    public string DisplayText => _shown;

    /// <summary>True while the field takes typed characters (it is the selected control).</summary>
    public bool IsFocused { get; private set; }

    /// <summary>The label that shows the text.</summary>
    public TextLabel? TextComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            RefreshShown();
        }
    }

    /// <summary>The label shown while the text is empty.</summary>
    public TextLabel? PlaceholderComponent
    {
        get => _placeholderComponent;
        set
        {
            _placeholderComponent = value;
            RefreshShown();
        }
    }

    /// <summary>Sets the text (cut to the limit) without raising <see cref="OnValueChanged"/>.</summary>
    public void SetTextWithoutNotify(string value)
    {
        value ??= "";
        _text = CharacterLimit > 0 && value.Length > CharacterLimit ? value[..CharacterLimit] : value;
        RefreshShown();
    }

    /// <summary>Focuses the field as a press would.</summary>
    public void ActivateInputField()
    {
        if (Interactable && IsActiveAndEnabled)
        {
            World.Ui.SetSelected(this);
        }
    }

    /// <summary>Ends the edit (raising <see cref="OnEndEdit"/>) and gives up the selection.</summary>
    public void DeactivateInputField()
    {
        if (IsSelected)
        {
            World.Ui.SetSelected(null);
        }
        else
        {
            EndEdit();
        }
    }

    /// <summary>Whether <paramref name="c"/> may be appended to <paramref name="text"/> under the content type.</summary>
    public bool Accepts(string text, char c)
    {
        if (char.IsControl(c) || (CharacterLimit > 0 && text.Length >= CharacterLimit))
        {
            return false;
        }

        return ContentType switch
        {
            UiContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && text.Length == 0),
            UiContentType.DecimalNumber => char.IsAsciiDigit(c) || (c == '-' && text.Length == 0) ||
                                           (c == '.' && !text.Contains('.')),
            UiContentType.Pin => char.IsAsciiDigit(c),
            _ => true,
        };
    }

    void ISelectHandler.OnSelect(UiPointerEvent e)
    {
        if (!Interactable)
        {
            return;
        }

        IsFocused = true;
        _caretOn = true;
        _caretClock = 0f;
        RefreshShown();
    }

    void IDeselectHandler.OnDeselect(UiPointerEvent e) => EndEdit();

    protected internal override void Update()
    {
        if (!IsFocused)
        {
            return;
        }

        var input = World.Input;
        var typed = input.TypedCharacters;
        var text = _text;
        for (var i = 0; i < typed.Count; i++)
        {
            var c = typed[i];
            if (c == '\b')
            {
                text = text.Length > 0 ? text[..^1] : text;
            }
            else if (Accepts(text, c))
            {
                text += c;
            }
        }

        if (input.GetKeyDown(Key.Backspace) && text.Length > 0)
        {
            text = text[..^1];
        }

        if (!ReferenceEquals(text, _text))
        {
            Text = text;
        }

        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Escape))
        {
            DeactivateInputField();
            return;
        }

        _caretClock += Time.UnscaledDeltaTime;
        if (_caretClock >= CaretBlinkTime)
        {
            _caretClock -= CaretBlinkTime;
            _caretOn = !_caretOn;
            ShowText();
        }
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        EndEdit();
    }

    private void EndEdit()
    {
        if (!IsFocused)
        {
            return;
        }

        IsFocused = false;
        RefreshShown();
        OnEndEdit?.Invoke(_text);
    }

    private void RefreshShown()
    {
        _shown = ContentType == UiContentType.Pin ? new string('*', _text.Length) : _text;
        _shownWithCaret = _shown + "|";
        ShowText();
        if (_placeholderComponent is not null)
        {
            _placeholderComponent.Text = _placeholder;
            _placeholderComponent.Enabled = _text.Length == 0 && !IsFocused;
        }
    }

    private void ShowText()
    {
        if (_textComponent is not null)
        {
            _textComponent.Text = IsFocused && _caretOn ? _shownWithCaret : _shown;
        }
    }
}
