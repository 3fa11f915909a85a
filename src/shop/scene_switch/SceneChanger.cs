using CoinLine.Foundation;
using CoinLine.Platform.Scene;

namespace CoinLine.Shop;

/// <summary>
/// The switch between the coin line (top) and the shop (bottom). Each switch raises its event at once and its
/// delayed event later (0 s down, 2 s up), cancelling the other way's pending delayed event so only the latest
/// switch follows. Nothing loads and the time scale is untouched: the coin line keeps earning in the shop.
/// </summary>
public sealed class SceneChanger : Singleton<SceneChanger>
{
    public const string DelayedTopSceneName = nameof(DelayedTopScene);
    public const string DelayedBottomSceneName = nameof(DelayedBottomScene);
    public const float TopDelay = 2f;
    public const float BottomDelay = 0f;

    /// <summary>True while the coin line is shown.</summary>
    public bool isTop = true;

    /// <summary>The navigation buttons (the scene's), for whoever presses them as a player would.</summary>
    public CoinLine.Platform.Ui.UiButton? shopButton;

    public CoinLine.Platform.Ui.UiButton? backButton;

    private readonly Action _delayedTopScene;
    private readonly Action _delayedBottomScene;

    public SceneChanger()
    {
        _delayedBottomScene = DelayedBottomScene;
        _delayedTopScene = DelayedTopScene;
    }

    public static event Action? OnGetTopScene
    {
        add => AtomicHandlers.Add(ref Signals.GetTop, value);
        remove => AtomicHandlers.Remove(ref Signals.GetTop, value);
    }

    public static event Action? OnDelayedTopScene
    {
        add => AtomicHandlers.Add(ref Signals.DelayedTop, value);
        remove => AtomicHandlers.Remove(ref Signals.DelayedTop, value);
    }

    public static event Action? OnGetBottomScene
    {
        add => AtomicHandlers.Add(ref Signals.GetBottom, value);
        remove => AtomicHandlers.Remove(ref Signals.GetBottom, value);
    }

    public static event Action? OnDelayedBottomScene
    {
        add => AtomicHandlers.Add(ref Signals.DelayedBottom, value);
        remove => AtomicHandlers.Remove(ref Signals.DelayedBottom, value);
    }

    private static Handlers Signals => World.Current.ClassState<Handlers>();

    /// <summary>Shows the shop; the go-to-shop button calls it.</summary>
    public void OnGetBottom()
    {
        isTop = false;
        CancelInvoke(DelayedTopSceneName);
        Signals.GetBottom?.Invoke();
        Invoke(DelayedBottomSceneName, _delayedBottomScene, BottomDelay);
    }

    /// <summary>Shows the coin line; the back button calls it.</summary>
    public void OnGetTop()
    {
        isTop = true;
        CancelInvoke(DelayedBottomSceneName);
        Signals.GetTop?.Invoke();
        Invoke(DelayedTopSceneName, _delayedTopScene, TopDelay);
    }

    public void DelayedTopScene() => Signals.DelayedTop?.Invoke();

    public void DelayedBottomScene() => Signals.DelayedBottom?.Invoke();

    protected override void Start() => isTop = true;

    private sealed class Handlers
    {
        public Action? GetTop;
        public Action? DelayedTop;
        public Action? GetBottom;
        public Action? DelayedBottom;
    }
}
