using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.SceneContent;

/// <summary>The main scene's two areas and what ties them: the money HUD, the switch with its buttons, sound, haptics and cameras.</summary>
internal static class AreaScene
{
    public const string HudCanvasName = "Area HUD";
    public const int HudSortOrder = 10;

    public static void Build(World world)
    {
        var hud = UiFactory.Canvas(world, HudCanvasName, HudSortOrder);
        FeedbackBuilder.Build(world);
        AreaSwitchBuilder.Build(world, hud.Transform);
        LedgerBuilder.Build(world, hud.Transform);
    }
}
