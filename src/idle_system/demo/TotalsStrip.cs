/*
 * Polls the inventory and the player's storage in LateUpdate and rewrites a label only when its
 * figure differs from the one last shown. The last shown figures live in the private fields, two
 * of which Show updates by reference.
 */
using CoinLine.IdleSystem.Objects;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.IdleSystem.Demo;

/// <summary>Keeps the strip's figures: each currency's total and how full the player's arms are; texts change only with the figures.</summary>
internal sealed class TotalsStrip : Component
{
    public Currency? wood;
    public Currency? planks;
    public TextLabel? woodLabel;
    public TextLabel? planksLabel;
    public TextLabel? carryingLabel;
    public IdlePlayer? player;

    /// <summary>
    /// -1 matches no count, so the first pass writes the label even for 0.
    /// </summary>
    private int _wood = -1;
    private int _planks = -1;
    private int _carried = -1;

    protected override void LateUpdate()
    {
        var inventory = IdleInventory.Instance;
        Show(ref _wood, (int)inventory.Total(wood), woodLabel, "Wood");
        Show(ref _planks, (int)inventory.Total(planks), planksLabel, "Planks");
        if (player?.storage is { } storage && storage.ItemsCount != _carried && carryingLabel is not null)
        {
            _carried = storage.ItemsCount;
            carryingLabel.Text = $"carrying\n{_carried} / {storage.data.Capacity}";
        }
    }

    private static void Show(ref int shown, int value, TextLabel? label, string name)
    {
        // A missing label leaves the remembered figure untouched, so the text is filled in once a
        // label is set.
        if (shown == value || label is null)
        {
            return;
        }

        shown = value;
        label.Text = $"{value}\n{name}";
    }
}
