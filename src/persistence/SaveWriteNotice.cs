using System.Numerics;
using CoinLine.Platform.Core;
using CoinLine.Platform.Persistence;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.Persistence;

/// <summary>
/// Tells the player, for as long as it lasts, that the save cannot be written: progress is kept in memory
/// and writing is retried, and the card goes away once a write succeeds. Looks at the save's status every frame.
/// </summary>
public sealed class SaveWriteNotice : Component
{
    public const string Message = "Progress cannot be saved right now (is the disk full?). It is kept while the game runs and saving is retried.";

    private UiImage? _card;
    private ISaveWriteStatus? _status;
    private bool _shown;

    /// <summary>Builds the hidden card on its own canvas when the world has a save that reports its writes.</summary>
    public static void Build(World world)
    {
        if (world.Services.TryGet<ISaveWriteStatus>() is not { } status)
        {
            return;
        }

        var canvas = UiFactory.Canvas(world, "Save Write Notice", sortOrder: 910);
        var card = UiFactory.Image(canvas.Transform, "Card", Color.FromHex("#8C1D1DEB"), UiShape.RoundedRect);
        card.CornerRadius = 16f;
        card.RaycastTarget = false;
        card.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 440f), new Vector2(500f, 84f));
        var label = UiFactory.Label(card.Transform, "Message", Message, 18f);
        label.WordWrap = true;
        label.Rect.Stretch(14f);
        card.SceneObject.SetActive(false);
        var notice = canvas.SceneObject.AddComponent<SaveWriteNotice>();
        notice._card = card;
        notice._status = status;
    }

    protected override void Update()
    {
        // The reason goes to the log; the player is told only that, and for how long, the save is not written.
        var failing = _status?.WriteError is not null;
        if (failing != _shown && _card is not null)
        {
            _shown = failing;
            _card.SceneObject.SetActive(failing);
        }
    }
}
