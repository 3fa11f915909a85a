/*
 * Builds the balance pill under the HUD and the controller that owns the money label on a separate
 * root object. The controller receives the label through diamondText and is returned to the
 * caller; the pulse component sits on the pill it animates.
 */
using System.Numerics;
using CoinLine.CoinLineArea;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.SceneContent;

/// <summary>The ledger and its balance at the top centre of the HUD: a coin icon and the abbreviated number, large, pulsing on every payment.</summary>
internal static class LedgerBuilder
{
    public const string BalanceLabelName = "Balance";

    public static DiamondController Build(World world, Transform hud)
    {
        var pill = UiFactory.Image(hud, "Balance Pill", AreaLayout.BalancePillColor, UiShape.RoundedRect);
        // Half the height as radius turns both ends into semicircles.
        pill.CornerRadius = AreaLayout.BalanceSize.Y * 0.5f;
        pill.RaycastTarget = false;
        pill.Rect.Place(new Vector2(0.5f, 0f), AreaLayout.BalancePosition, AreaLayout.BalanceSize);
        // Pivoted on its centre, so its pulse swells evenly.
        pill.Rect.Pivot = new Vector2(0.5f, 0.5f);
        // The position now locates the pill's centre, so half the height is added to keep its top
        // edge at the placed offset.
        pill.Rect.AnchoredPosition += new Vector2(0f, AreaLayout.BalanceSize.Y * 0.5f);

        var coin = UiFactory.Image(pill.Transform, "Balance Coin", AreaLayout.CoinIconColor, UiShape.Circle);
        coin.OutlineColor = AreaLayout.CoinIconRimColor;
        coin.OutlineWidth = 4f;
        coin.RaycastTarget = false;
        coin.Rect.Place(new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(AreaLayout.BalanceCoinSize, AreaLayout.BalanceCoinSize));

        var label = UiFactory.Label(pill.Transform, BalanceLabelName, "", AreaLayout.BalanceFontSize);
        label.Bold = true;
        label.Rect.Stretch();
        label.Rect.AnchoredPosition = new Vector2(AreaLayout.BalanceCoinSize * 0.5f, 0f);
        // Together with the shift by half the coin's size, this leaves the text running from the
        // coin's size plus 8 to 8 short of the pill's right edge.
        label.Rect.SizeDelta = new Vector2(-AreaLayout.BalanceCoinSize - 16f, 0f);

        var ledger = world.CreateObject("DiamondController").AddComponent(new DiamondController { dontDestroy = false });
        ledger.diamondText = label;
        ledger.SceneObject.AddComponent<BalanceStartupRefresh>();
        pill.SceneObject.AddComponent(new BalancePulse { pill = pill });
        return ledger;
    }
}
