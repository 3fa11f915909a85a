/*
 * Builds the demo's display in one call. Build lays out the widgets on a single canvas, then
 * creates a separate object whose components receive references to those widgets, the catalogue,
 * the player and the slots. Labels created empty are handed to these components, while the
 * controls hint is fixed text. Total makes one badge-and-amount pair for the strip.
 */
using System.Numerics;
using CoinLine.IdleSystem.Objects;
using CoinLine.Platform.Core;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.IdleSystem.Demo;

/// <summary>The yard's heads-up display: the totals strip at the top, the next goal under it, the upgrade button and the controls hint at the bottom.</summary>
internal static class DemoHud
{
    /// <summary>
    /// Anchors as fractions of the parent, with Y growing downwards: a positive Y offset moves down
    /// from Top, and a negative one moves up from Bottom.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 Bottom = new(0.5f, 1f);
    private static readonly Vector2 Left = new(0f, 0.5f);

    public static void Build(World world, DemoCatalogue catalogue, IdlePlayer player, PlaceSlot sawmill, PlaceSlot grove)
    {
        var canvas = UiFactory.Canvas(world, "Yard HUD", 10);
        var root = canvas.Transform;

        var strip = UiFactory.Image(root, "Totals", DemoLooks.Ink.WithAlpha(0.78f), UiShape.RoundedRect);
        strip.CornerRadius = 24f;
        // The strip is only for display, so it must not catch the pointer; the player also walks
        // by clicking the ground.
        strip.RaycastTarget = false;
        strip.Rect.Place(Top, new Vector2(0f, 12f), new Vector2(512f, 84f));
        // Columns are placed by hand within the strip's 512 units: wood spans 16 to 176, planks
        // 186 to 346 and the carrying text 350 to 500. Widening one means moving those after it.
        var wood = Total(strip.Transform, "Wood", catalogue.Wood, 16f);
        var planks = Total(strip.Transform, "Planks", catalogue.Planks, 186f);
        var carrying = UiFactory.Label(strip.Transform, "Carrying", "", 20f);
        carrying.Alignment = TextAlignment.MiddleCenter;
        carrying.Rect.Place(Left, new Vector2(350f, 0f), new Vector2(150f, 70f));

        var goal = UiFactory.Label(root, "Goal", "", 22f);
        goal.WordWrap = true;
        // Continues the stack from the top: the strip ends at 12 + 84 = 96, the goal spans 104 to
        // 160, and the welcome panel starts at 166.
        goal.Rect.Place(Top, new Vector2(0f, 104f), new Vector2(500f, 56f));

        var welcome = UiFactory.Image(root, "Welcome back", DemoLooks.Good, UiShape.RoundedRect);
        welcome.CornerRadius = 20f;
        welcome.RaycastTarget = false;
        welcome.Rect.Place(Top, new Vector2(0f, 166f), new Vector2(480f, 64f));
        var welcomeText = UiFactory.Label(welcome.Transform, "Text", "", 21f);
        welcomeText.WordWrap = true;
        welcomeText.Rect.Stretch(8f);

        var button = UiFactory.Button(root, "Upgrade", "", 22f);
        button.Rect.Place(Bottom, new Vector2(0f, -100f), new Vector2(440f, 84f));
        // Relies on the factory giving the button a label child; without one, the next line would
        // throw on null.
        var buttonLabel = button.GetComponentInChildren<TextLabel>()!;
        buttonLabel.WordWrap = true;
        buttonLabel.Rect.Stretch(10f);

        var hint = UiFactory.Label(root, "Controls", "Walk: WASD / arrow keys, or click the ground", 19f);
        hint.Rect.Place(Bottom, new Vector2(0f, -36f), new Vector2(520f, 34f));

        // Created last because the components take their widgets at construction. The object is
        // separate from the welcome panel, so the logic does not hang on that panel.
        var hud = world.CreateObject("Yard HUD logic");
        hud.AddComponent(new TotalsStrip
        {
            wood = catalogue.Wood, planks = catalogue.Planks, woodLabel = wood, planksLabel = planks, carryingLabel = carrying, player = player,
        });
        hud.AddComponent(new UpgradeButtonView
        {
            upgrade = catalogue.SharpAxes, forest = catalogue.Forest, button = button, image = button.GetComponent<UiImage>()!,
            label = buttonLabel, player = player,
        });
        hud.AddComponent(new DemoGuide { catalogue = catalogue, sawmill = sawmill, grove = grove, label = goal });
        hud.AddComponent(new WelcomeBack { panel = welcome.SceneObject, label = welcomeText });
    }

    /// <summary>
    /// The left offset is measured from the parent's left edge. Returns the amount label still
    /// empty, for TotalsStrip to receive.
    /// </summary>
    private static TextLabel Total(Transform parent, string name, Currency currency, float left)
    {
        var group = UiFactory.Panel(parent, name);
        group.Place(Left, new Vector2(left, 0f), new Vector2(160f, 64f));
        var (badge, glyph) = WorldDisplays.Badge(group.Transform, "Badge", 48f);
        // Colour and glyph are read once here, so changing the currency's sprite later does not
        // alter the badge.
        badge.Color = currency.sprite.color;
        glyph.Text = currency.sprite.glyph;
        badge.Rect.Place(Left, new Vector2(4f, 0f), new Vector2(48f, 48f));
        var label = UiFactory.Label(group.Transform, "Amount", "", 24f);
        label.Bold = true;
        label.Alignment = TextAlignment.MiddleLeft;
        // The badge ends at 4 + 48 = 52, which leaves a gap of 10 before the amount.
        label.Rect.Place(Left, new Vector2(62f, 0f), new Vector2(100f, 64f));
        return label;
    }
}
