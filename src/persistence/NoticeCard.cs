using System.Numerics;
using CoinLine.Platform.Core;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.Persistence;

/// <summary>The save's notices to the player: a rounded card of wrapped text on a canvas of its own, above the game.</summary>
internal static class NoticeCard
{
    public static UiImage Build(World world, string name, int sortOrder, Color color, float top, float height, string message)
    {
        var canvas = UiFactory.Canvas(world, name, sortOrder: sortOrder);
        var card = UiFactory.Image(canvas.Transform, "Card", color, UiShape.RoundedRect);
        card.CornerRadius = 16f;
        card.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, top), new Vector2(500f, height));
        var label = UiFactory.Label(card.Transform, "Message", message, 18f);
        label.WordWrap = true;
        label.Rect.Stretch(14f);
        return card;
    }
}
