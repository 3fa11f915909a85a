/*
 * Chooses one hint per frame from the two slots' states and the owned upgrades, and touches the
 * label only when the hint changes. DemoHud creates the component and fills in its fields.
 */
using CoinLine.IdleSystem.Objects;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.IdleSystem.Demo;

/// <summary>One line under the totals that says what to do next, from the yard's state.</summary>
internal sealed class DemoGuide : Component
{
    public DemoCatalogue? catalogue;
    public PlaceSlot? sawmill;
    public PlaceSlot? grove;
    public TextLabel? label;

    private string _shown = "";

    protected override void LateUpdate()
    {
        if (catalogue is null || sawmill is null || grove is null || label is null)
        {
            return;
        }

        var inventory = IdleInventory.Instance;
        // Arms are tried in order, so a later hint implies the earlier steps are done: the upgrade
        // hint is reached only once the sawmill is neither invisible nor merely unlocked.
        var text = sawmill.State switch
        {
            PlaceSlotState.Invisible => "Walk onto the WOOD PILE to pick up wood.",
            PlaceSlotState.Unlocked => "Stand on the sawmill site to pay it with wood.",
            _ when !inventory.state.ownedUpgrades.Contains(catalogue.SharpAxes) =>
                "Drop wood at WOOD IN; collect planks at PLANKS OUT; buy Sharp axes below.",
            _ when grove.State == PlaceSlotState.Unlocked => "Carry planks to the grove site to plant it.",
            _ => "The yard runs by itself now: come back later for full piles.",
        };
        // Each arm is a string literal and so yields the same object every frame, which makes a
        // reference check enough. Text built at run time would be a new object each frame and
        // rewrite the label every time.
        if (!ReferenceEquals(text, _shown))
        {
            _shown = text;
            label.Text = text;
        }
    }
}
