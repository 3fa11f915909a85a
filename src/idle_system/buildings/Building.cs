using CoinLine.IdleSystem.UIElements;
using CoinLine.Platform.Scene;

namespace CoinLine.IdleSystem.Buildings;

/// <summary>
/// Base of every building and storage: progress signals for its display, the offline refill flag and count,
/// and the signal raised once its offline refill is done.
/// </summary>
public abstract class Building : Component
{
    public ProcessUI? processUI;

    /// <summary>Set on a building a place slot has just built: it skips its offline refill.</summary>
    public bool isRecentlyActivate;

    /// <summary>Items to make for the time away.</summary>
    public float offlineItemCount;

    public event Action? onOfflineStorageLoaded;

    /// <summary>A cycle began; with the currency being made.</summary>
    public event Action<Currency?>? ProgressStarted;

    public event Action<int, bool>? ProgressFinished;

    public event Action<float>? ProgressChanged;

    public virtual void StartProgress(Currency? making) => ProgressStarted?.Invoke(making);

    public virtual void FinishProgress(int itemCount, bool isFull) => ProgressFinished?.Invoke(itemCount, isFull);

    public virtual void ChangeProgress(float progress) => ProgressChanged?.Invoke(progress);

    public virtual void LoadOfflineItems() { }

    protected void RaiseOfflineStorageLoaded() => onOfflineStorageLoaded?.Invoke();

    protected override void Awake()
    {
        if (processUI is not null)
        {
            ProgressStarted += processUI.OnProgressStarted;
            ProgressFinished += processUI.OnProgressFinished;
            ProgressChanged += processUI.OnProgressChanged;
        }
    }

    protected override void OnDestroy()
    {
        if (processUI is not null)
        {
            ProgressStarted -= processUI.OnProgressStarted;
            ProgressFinished -= processUI.OnProgressFinished;
            ProgressChanged -= processUI.OnProgressChanged;
        }
    }
}
