using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.Foundation;

/// <summary>The first scene's screen: before its first frame it starts loading <see cref="sceneToLoad"/> and fills its bar with the load's progress.</summary>
public sealed class Splash : Component
{
    private const float FillDuration = 0.1f;

    /// <summary>The bar's fill picture, 0..1.</summary>
    public UiImage? progressImage;

    /// <summary>Build index of the scene to load.</summary>
    public int sceneToLoad = 1;

    private LoadAsyncEvent? _onProgress;

    /// <summary>The last progress the load reported, 0..1.</summary>
    public float ReportedProgress { get; private set; }

    protected override void Start()
    {
        _onProgress ??= OnProgress;
        LoadAsyncManager.Instance.LoadSceneAsync(sceneToLoad, _onProgress);
    }

    private void OnProgress(float progress, bool isDone, Scene? loadedScene)
    {
        if (IsDestroyed)
        {
            return;
        }

        ReportedProgress = progress;
        if (progressImage is null || progressImage.IsDestroyed)
        {
            return;
        }

        // The newest tween is updated last, so the bar chases the latest report.
        progressImage.TweenFill(progress, FillDuration);
    }
}
