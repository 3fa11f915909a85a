namespace CoinLine.Platform.Ui;

/// <summary>Told when the pointer comes up after a drag.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(UiPointerEvent e);
}
