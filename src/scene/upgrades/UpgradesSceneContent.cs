using System.Numerics;
using CoinLine.Foundation;
using CoinLine.MergeBoard;
using CoinLine.MergeBoard.ConditionalItems;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.SceneContent;

/// <summary>
/// The purchase controls of the coin line: the three upgrade buttons in a row at the bottom (knife speed,
/// add coin, expand), the merge button above the middle one, and the merge machine with its holders.
/// </summary>
public static class UpgradesSceneContent
{
    /// <summary>Scene name of the merge buyer; its saved step is stored under this name followed by "unit".</summary>
    public const string MergeBuyerName = "MergeBuyer";

    /// <summary>
    /// Builds everything into the current scene; the ledger, the board and the add-coin gate are found when
    /// needed. The merge holders ride in front of <paramref name="camera"/> (the main camera) when given.
    /// </summary>
    public static UpgradeControls Build(World world, Transform? camera = null)
    {
        var canvas = UiFactory.Canvas(world, "Upgrades", UpgradesLayout.CanvasSortOrder);
        var root = canvas.Transform;
        var speed = Upgrade(root, IncrementalType.Speed, "SPEED", UpgradesLayout.SpeedColor, -1, "arrow-up");
        var addCoin = Upgrade(root, IncrementalType.AddCoin, "ADD COIN", UpgradesLayout.AddCoinColor, 0, "coin");
        var expand = Upgrade(root, IncrementalType.ExpandPlatform, "EXPAND", UpgradesLayout.ExpandColor, 1, "arrow-left", "arrow-right");
        var merge = MergeMachineBuilder.Build(world, root, camera);
        return new UpgradeControls(speed, addCoin, expand, merge);
    }

    private static IncrementalBuyer Upgrade(Transform root, IncrementalType type, string caption, Platform.Core.Color color, int column, params string[] icons)
    {
        var position = new Vector2(column * UpgradesLayout.ButtonSpacing, -UpgradesLayout.RowBottom);
        var maxText = type == IncrementalType.AddCoin ? UpgradesLayout.FullText : IncrementalUI.MaxText;
        var parts = PurchaseButtonBuilder.Build(root, type + "Button", caption, color, position, UpgradesLayout.ButtonSize, maxText, icons);
        var obj = parts.Root.SceneObject;
        switch (type)
        {
            case IncrementalType.Speed:
                obj.AddComponent<ConditionSpeed>();
                break;
            case IncrementalType.ExpandPlatform:
                obj.AddComponent<ConditionExpandPlatform>();
                break;
        }

        var buyer = obj.AddComponent<IncrementalBuyer>();
        buyer.type = type;
        buyer.buyButton = parts.Buy;
        buyer.adsButton = parts.Advert;
        buyer.adLoadingImage = parts.AdLoading;
        buyer.adLoadedImage = parts.AdLoaded;
        buyer.maxItem = parts.Max;
        buyer.advertOffer = type switch
        {
            IncrementalType.Speed => "FREE ▶ speed",
            IncrementalType.AddCoin => "FREE ▶ +1 coin",
            _ => "FREE ▶ expand",
        };
        return buyer;
    }
}
