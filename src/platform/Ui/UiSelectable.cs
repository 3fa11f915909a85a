using CoinLine.Platform.Core;

namespace CoinLine.Platform.Ui;

/// <summary>
/// A control: it receives the pointer events of its object and of the children that have no control of their
/// own, becomes the selected control when pressed, and lets the pointer through while not interactable.
/// It tints its target graphic (by default the first graphic on its object) for its normal, pressed and disabled looks.
/// </summary>
public abstract class UiSelectable : UiElement
{
    private bool _interactable = true;
    private UiGraphic? _targetGraphic;

    /// <summary>False greys the control out and lets the pointer pass to what lies below.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value)
            {
                return;
            }

            _interactable = value;
            if (!value && IsSelected)
            {
                World.Ui.SetSelected(null);
            }

            RefreshTint();
        }
    }

    /// <summary>The graphic tinted for the control's state; the first graphic on the object unless set.</summary>
    public UiGraphic? TargetGraphic
    {
        get => _targetGraphic ??= GetComponent<UiGraphic>();
        set
        {
            _targetGraphic = value;
            RefreshTint();
        }
    }

    /// <summary>Tint of the target graphic at rest.</summary>
    public Color NormalTint { get; set; } = Color.White;

    /// <summary>Tint while pressed with the pointer over the control.</summary>
    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);

    /// <summary>Tint while not interactable.</summary>
    public Color DisabledTint { get; set; } = new(0.7f, 0.7f, 0.7f, 0.6f);

    /// <summary>True while this is the event system's selected control.</summary>
    public bool IsSelected => SceneObject is not null && World.Ui.Selected == this;

    /// <summary>Whether the control shows its pressed look; buttons override it.</summary>
    protected virtual bool ShowsPressed => false;

    /// <summary>Applies the tint for the current state to the target graphic.</summary>
    protected void RefreshTint()
    {
        var graphic = TargetGraphic;
        if (graphic is null)
        {
            return;
        }

        graphic.Tint = !_interactable ? DisabledTint : ShowsPressed ? PressedTint : NormalTint;
    }

    protected internal override void OnEnable() => RefreshTint();

    protected internal override void OnDisable()
    {
        if (IsSelected)
        {
            World.Ui.SetSelected(null);
        }
    }
}
