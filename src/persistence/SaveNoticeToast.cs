using System.Numerics;
using CoinLine.Platform.Core;
using CoinLine.Platform.Persistence;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.Persistence;

/// <summary>Tells the player, for a few seconds after start, that the save had to be set aside or restored.</summary>
public sealed class SaveNoticeToast : Component
{
    private const float ShownSeconds = 8f;

    /// <summary>Builds the toast on its own canvas when the save left a notice; nothing otherwise.</summary>
    public static void Build(World world)
    {
        if (world.Services.TryGet<SaveStartupNotice>() is not { } notice)
        {
            return;
        }

        var canvas = UiFactory.Canvas(world, "Save Notice", sortOrder: 900);
        var card = UiFactory.Image(canvas.Transform, "Card", Color.FromHex("#2D2D34E6"), UiShape.RoundedRect);
        card.CornerRadius = 16f;
        card.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(500f, 120f));
        var label = UiFactory.Label(card.Transform, "Message", notice.Message, 18f);
        label.WordWrap = true;
        label.Rect.Stretch(14f);
        canvas.SceneObject.AddComponent<SaveNoticeToast>();
    }

    protected override void Start() => InvokeRealTime(Hide, ShownSeconds);

    private void Hide() => World.Destroy(SceneObject);
}
