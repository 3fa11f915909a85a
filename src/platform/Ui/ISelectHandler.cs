namespace CoinLine.Platform.Ui;

/// <summary>Told when the event system selects this object's control.</summary>
public interface ISelectHandler
{
    void OnSelect(UiPointerEvent e);
}
