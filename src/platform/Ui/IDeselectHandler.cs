namespace CoinLine.Platform.Ui;

/// <summary>Told when this object's control stops being the selected one.</summary>
public interface IDeselectHandler
{
    void OnDeselect(UiPointerEvent e);
}
