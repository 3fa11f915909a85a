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

        var card = NoticeCard.Build(world, "Save Write Notice", 910, Color.FromHex("#8C1D1DEB"), 440f, 84f, Message);
        card.RaycastTarget = false;
        card.SceneObject.SetActive(false);
        var notice = card.Transform.Parent!.SceneObject.AddComponent<SaveWriteNotice>();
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
