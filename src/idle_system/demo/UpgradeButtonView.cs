/*
 * Picks one of four looks in each LateUpdate from the inventory's state and repaints the button
 * only when the look changes. A click goes through Buy to the player; the new look then follows
 * from what the inventory holds at the next LateUpdate, not from the click itself.
 */
using CoinLine.IdleSystem.Objects;
using CoinLine.Platform.Core;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.IdleSystem.Demo;

/// <summary>The upgrade's button: locked until its requirements hold, grey while short of planks, green when it can be bought, then owned.</summary>
internal sealed class UpgradeButtonView : Component
{
    private enum Look
    {
        /// <summary>
        /// The starting value of _look. The choice in LateUpdate never yields it, so the first
        /// complete pass always paints.
        /// </summary>
        None,
        Locked,
        Short,
        Ready,
        Owned,
    }

    private static readonly Color LockedColor = Color.FromHex("#6B7280");
    private static readonly Color ShortColor = Color.FromHex("#8A94A6");
    /// <summary>
    /// The same hex as DemoLooks.Good but held separately, so change both to keep them alike.
    /// </summary>
    private static readonly Color ReadyColor = Color.FromHex("#2FBF71");
    private static readonly Color OwnedColor = Color.FromHex("#2F80ED");

    public Upgrade? upgrade;
    public Producer? forest;
    public UiButton? button;
    public UiImage? image;
    public TextLabel? label;
    public IdlePlayer? player;

    private Look _look;

    public void Buy()
    {
        if (upgrade is not null && player is not null)
        {
            player.BuyUpgrade(upgrade);
        }
    }

    protected override void Awake()
    {
        if (button is not null)
        {
            button.OnClick += Buy;
        }
    }

    protected override void OnDestroy()
    {
        if (button is not null)
        {
            button.OnClick -= Buy;
        }
    }

    protected override void LateUpdate()
    {
        if (upgrade is null || image is null || label is null)
        {
            return;
        }

        var inventory = IdleInventory.Instance;
        // Order matters: an owned upgrade is settled before availability or price is asked, and
        // price counts only once the upgrade is available. What is left over is available but
        // can't be bought yet.
        var look = inventory.state.ownedUpgrades.Contains(upgrade) ? Look.Owned
            : !inventory.IsUpgradeAvailable(upgrade) ? Look.Locked
            : inventory.CanBuy(upgrade) ? Look.Ready
            : Look.Short;
        if (look == _look)
        {
            return;
        }

        _look = look;
        var price = $"{upgrade.cost.amount:0} planks";
        (image.Color, label.Text) = look switch
        {
            Look.Owned => (OwnedColor, $"SHARP AXES ✓ owned: the forest makes ×2 wood"),
            Look.Locked => (LockedColor, $"SHARP AXES (×2 wood) · {price}\nunlocks once the sawmill is built"),
            Look.Short => (ShortColor, $"SHARP AXES (×2 wood)\nneeds {price}"),
            _ => (ReadyColor, $"BUY SHARP AXES · {price}\nthe forest makes ×2 wood"),
        };
        image.OutlineColor = image.Color.Scaled(0.6f);
        if (button is not null)
        {
            // Only the Ready look takes clicks, so Buy itself needs no price check.
            button.Interactable = look == Look.Ready;
        }
    }
}
