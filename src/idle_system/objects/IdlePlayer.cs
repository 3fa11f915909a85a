using CoinLine.Foundation.Utilities;
using CoinLine.IdleSystem.Buildings;
using CoinLine.Platform.Scene;

namespace CoinLine.IdleSystem.Objects;

/// <summary>
/// The walking player (or a worker) with its carried storage. Its body stays hidden until the storage has
/// rebuilt the carried items at start, so nobody sees it empty-handed for a frame. After every frame's
/// updates its caster looks along the line from the camera to it, so the scene can fade what stands between.
/// </summary>
public sealed class IdlePlayer : Component
{
    public enum Type
    {
        User = 0,
        Worker = 1,
    }

    public Type type = Type.User;

    public PlayerStorage? storage;

    /// <summary>The visible body.</summary>
    public SceneObject? character;

    /// <summary>Casts the line between camera and player (its start and end are set by the scene) and reports what it enters and leaves.</summary>
    public RayCaster? rayCaster;

    /// <summary>
    /// Buys an upgrade from the totals and lets go of the carried items it was paid with, so the same items
    /// cannot be spent twice. True when it was bought.
    /// </summary>
    public bool BuyUpgrade(Upgrade upgrade)
    {
        ArgumentNullException.ThrowIfNull(upgrade);
        if (!IdleInventory.Instance.BuyUpgrade(upgrade))
        {
            return false;
        }

        if (storage is not null && upgrade.cost.currency is { } currency)
        {
            storage.ReleaseItems(currency, (int)MathF.Ceiling(upgrade.cost.amount));
        }

        return true;
    }

    protected override void Awake()
    {
        character?.SetActive(false);
        if (storage is not null)
        {
            storage.onOfflineStorageLoaded += ShowCharacter;
        }
    }

    protected override void LateUpdate() => rayCaster?.CastLine();

    protected override void OnDestroy()
    {
        if (storage is not null)
        {
            storage.onOfflineStorageLoaded -= ShowCharacter;
        }
    }

    private void ShowCharacter() => character?.SetActive(true);
}
