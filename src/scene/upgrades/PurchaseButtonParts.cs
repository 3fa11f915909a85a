using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.SceneContent;

/// <summary>The pieces of one built purchase button, for the buyer that drives it.</summary>
internal sealed class PurchaseButtonParts
{
    public required UiRect Root { get; init; }

    public required UiButton Buy { get; init; }

    public required UiButton Advert { get; init; }

    public required SceneObject AdLoading { get; init; }

    public required SceneObject AdLoaded { get; init; }

    public required SceneObject Max { get; init; }
}
