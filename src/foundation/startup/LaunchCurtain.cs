using CoinLine.Platform.Scene;

namespace CoinLine.Foundation;

/// <summary>
/// Keeps the splash's picture over the main scene while the scene finishes its staged start-up (the saved
/// levels replayed, the board rebuilt, the balance counted up), then lifts it with the camera already on its
/// framing. The player's first sight of the scene is the finished one.
/// </summary>
public sealed class LaunchCurtain : Component
{
    /// <summary>Real seconds from the scene's first frame until it has settled: the last start-up stage that shows, with the balance's count-up after it.</summary>
    public const float SettleSeconds = StartupStages.OfferButtons + 0.1f;

    private float _shown;

    protected override void Update()
    {
        _shown += Time.UnscaledDeltaTime;
        if (_shown < SettleSeconds)
        {
            return;
        }

        // The saved expansions raised the framing camera during the start-up: show it settled, not on its way.
        World.Cameras.CompleteBlend();
        SceneObject.SetActive(false);
    }
}
