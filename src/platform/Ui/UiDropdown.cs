using System.Numerics;
using CoinLine.Platform.Core;
using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Ui;

/// <summary>
/// A choice among <see cref="Options"/>. A click opens the list below it: one row per option, drawn on top of
/// the canvas, scrolling when longer than <see cref="MaxVisibleRows"/>. A click on a row picks it and closes the
/// list; a press anywhere else (which moves the selection away) closes it too. <see cref="CaptionLabel"/> shows
/// the chosen option.
/// </summary>
public sealed class UiDropdown : UiSelectable, IPointerClickHandler, IDeselectHandler
{
    private readonly List<UiDropdownRow> _rows = [];
    private int _value;
    private TextLabel? _captionLabel;
    private SceneObject? _list;
    private UiRect? _content;

    /// <summary>Raised with the new index when the chosen option changes.</summary>
    public event Action<int>? OnValueChanged;

    /// <summary>The option texts; call <see cref="RefreshShownValue"/> after changing them directly.</summary>
    public List<string> Options { get; } = [];

    /// <summary>Index of the chosen option (0 for the first), clamped to the options.</summary>
    public int Value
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

    /// <summary>The chosen option's text, or "" with no options.</summary>
    public string SelectedText => _value >= 0 && _value < Options.Count ? Options[_value] : "";

    /// <summary>The label that shows the chosen option.</summary>
    public TextLabel? CaptionLabel
    {
        get => _captionLabel;
        set
        {
            _captionLabel = value;
            RefreshShownValue();
        }
    }

    public bool IsOpen => _list is not null && _list.ActiveSelf;

    /// <summary>Height in pixels of one row of the open list.</summary>
    public float RowHeight { get; set; } = 44f;

    /// <summary>Rows shown at once; longer lists scroll.</summary>
    public int MaxVisibleRows { get; set; } = 8;

    /// <summary>Font size of the rows' text.</summary>
    public float RowFontSize { get; set; } = 22f;

    /// <summary>Background of the open list.</summary>
    public Color ListColor { get; set; } = Color.FromHex("#2B3445");

    /// <summary>Background of a row.</summary>
    public Color RowColor { get; set; } = Color.FromHex("#3A4660");

    /// <summary>Background of the row of the chosen option.</summary>
    public Color ChosenRowColor { get; set; } = Color.FromHex("#2F80ED");

    /// <summary>Colour of the rows' text.</summary>
    public Color RowTextColor { get; set; } = Color.White;

    /// <summary>The rows of the open list (in option order), for tests and renderers.</summary>
    public IReadOnlyList<UiDropdownRow> Rows => _rows;

    /// <summary>Removes every option; the value goes back to 0.</summary>
    public void ClearOptions()
    {
        Options.Clear();
        SetValueWithoutNotify(0);
    }

    /// <summary>Appends options and refreshes the caption.</summary>
    public void AddOptions(IEnumerable<string> options)
    {
        Options.AddRange(options);
        RefreshShownValue();
    }

    /// <summary>Sets the chosen option without raising <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(int value)
    {
        _value = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
        RefreshShownValue();
    }

    /// <summary>Re-clamps the value and shows the chosen option's text.</summary>
    public void RefreshShownValue()
    {
        if (Options.Count > 0 && _value >= Options.Count)
        {
            _value = Options.Count - 1;
        }

        if (_captionLabel is not null)
        {
            _captionLabel.Text = SelectedText;
        }
    }

    /// <summary>Opens the option list and selects the drop-down.</summary>
    public void Open()
    {
        if (!Interactable || !IsActiveAndEnabled || Options.Count == 0)
        {
            return;
        }

        BuildList();
        _list!.SetActive(true);
        World.Ui.SetSelected(this);
    }

    public void Close() => _list?.SetActive(false);

    /// <summary>Chooses option <paramref name="index"/> and closes the list.</summary>
    public void Pick(int index)
    {
        Value = index;
        Close();
    }

    void IPointerClickHandler.OnPointerClick(UiPointerEvent e)
    {
        if (IsOpen)
        {
            Close();
        }
        else
        {
            Open();
        }
    }

    void IDeselectHandler.OnDeselect(UiPointerEvent e) => Close();

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    private void BuildList()
    {
        if (_list is null)
        {
            _list = World.CreateObject("List", Transform);
            var listRect = _list.AddComponent<UiRect>();
            listRect.OnTop = true;
            listRect.AnchorMin = new Vector2(0f, 1f);
            listRect.AnchorMax = new Vector2(1f, 1f);
            listRect.Pivot = new Vector2(0.5f, 0f);
            var background = _list.AddComponent<UiImage>();
            background.Color = ListColor;
            var scroll = _list.AddComponent<UiScrollRect>();
            scroll.Horizontal = false;
            scroll.Vertical = true;
            var content = World.CreateObject("Content", _list.Transform);
            _content = content.AddComponent<UiRect>();
            _content.AnchorMin = Vector2.Zero;
            _content.AnchorMax = new Vector2(1f, 0f);
            _content.Pivot = Vector2.Zero;
            scroll.Content = _content;
        }

        var count = Options.Count;
        var visible = Math.Min(count, Math.Max(1, MaxVisibleRows));
        var listRectangle = _list.GetComponent<UiRect>()!;
        listRectangle.SizeDelta = new Vector2(0f, visible * RowHeight);
        _content!.SizeDelta = new Vector2(0f, count * RowHeight);
        _content.AnchoredPosition = Vector2.Zero;
        while (_rows.Count < count)
        {
            _rows.Add(CreateRow(_rows.Count));
        }

        for (var i = 0; i < _rows.Count; i++)
        {
            var row = _rows[i];
            var used = i < count;
            row.SceneObject.SetActive(used);
            if (!used)
            {
                continue;
            }

            row.Rect.AnchoredPosition = new Vector2(0f, i * RowHeight);
            row.Rect.SizeDelta = new Vector2(0f, RowHeight);
            row.Background!.Color = i == _value ? ChosenRowColor : RowColor;
            row.Label!.Text = Options[i];
            row.Label.FontSize = RowFontSize;
            row.Label.Color = RowTextColor;
        }
    }

    private UiDropdownRow CreateRow(int index)
    {
        var obj = World.CreateObject("Row " + index, _content!.Transform);
        var rect = obj.AddComponent<UiRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = Vector2.Zero;
        var background = obj.AddComponent<UiImage>();
        var row = obj.AddComponent<UiDropdownRow>();
        var labelObj = World.CreateObject("Label", obj.Transform);
        var label = labelObj.AddComponent<TextLabel>();
        label.Rect.Stretch(8f);
        label.Alignment = TextAlignment.MiddleLeft;
        row.Index = index;
        row.Owner = this;
        row.Background = background;
        row.Label = label;
        return row;
    }
}
