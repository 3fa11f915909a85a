namespace CoinLine.Platform.Ui;

/// <summary>Told when the pointer goes down and comes up over this object, unless a drag took the press.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(UiPointerEvent e);
}
