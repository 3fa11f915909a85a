namespace CoinLine.Platform.Ui;

/// <summary>A drag handler that is dragged from the first movement, without the drag threshold (sliders).</summary>
public interface IImmediateDragHandler : IDragHandler
{
}
