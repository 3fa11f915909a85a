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
    public const string Message = "Progress cannot be saved: {0}\nPlay is kept in memory and saving is retried. Free some disk space.";

    private UiImage? _card;
    private TextLabel? _label;
    private ISaveWriteStatus? _status;
    private string? _shown;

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
        card.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 290f), new Vector2(500f, 130f));
        var label = UiFactory.Label(card.Transform, "Message", "", 17f);
        label.WordWrap = true;
        label.Rect.Stretch(14f);
        card.SceneObject.SetActive(false);
        var notice = canvas.SceneObject.AddComponent<SaveWriteNotice>();
        notice._card = card;
        notice._label = label;
        notice._status = status;
    }

    protected override void Update()
    {
        // A reference compare: the text is built only when the writer reports a new failure.
        var error = _status?.WriteError;
        if (ReferenceEquals(error, _shown) || _card is null || _label is null)
        {
            return;
        }

        _shown = error;
        if (error is null)
        {
            _card.SceneObject.SetActive(false);
            return;
        }

        _label.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, Message, error);
        _card.SceneObject.SetActive(true);
    }
}
