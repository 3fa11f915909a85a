using System.Numerics;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.Shop;

/// <summary>Hands horizontal drags over the shop's coin-button strip to the row, as a pixel delta.</summary>
public sealed class CoinRowDragZone : Component, IDragHandler
{
    public CurrencyButtonController? row;

    public void OnDrag(UiPointerEvent e) => row?.TranslatePosition(new Vector2(e.Delta.X, 0f));
}
