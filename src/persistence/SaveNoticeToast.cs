using CoinLine.Platform.Core;
using CoinLine.Platform.Persistence;
using CoinLine.Platform.Scene;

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

        var card = NoticeCard.Build(world, "Save Notice", 900, Color.FromHex("#2D2D34E6"), 150f, 120f, notice.Message);
        card.Transform.Parent!.SceneObject.AddComponent<SaveNoticeToast>();
    }

    protected override void Start() => InvokeRealTime(Hide, ShownSeconds);

    private void Hide() => World.Destroy(SceneObject);
}
