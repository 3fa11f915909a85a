/*
 * Swallows an item paid into a building site: the item is parented to the site, hops to the entry
 * point, then shrinks to nothing and is deleted.
 */
using System.Numerics;
using CoinLine.IdleSystem.Objects;
using CoinLine.IdleSystem.UIElements;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Tweening;

namespace CoinLine.IdleSystem.Buildings;

/// <summary>The building site of a place slot: swallows the items paid into it with a hop and a shrink.</summary>
public sealed class ConstructionBuilding : Building
{
    public ConstructionUI? constructionUI;

    public Transform? entryPoint;

    public float jumpPower = 3f;

    public float jumpDuration = 0.15f;

    public void TakeItemAndDestroy(ResourceItem item, Action? onComplete = null)
    {
        ArgumentNullException.ThrowIfNull(item);
        item.TakeIn();
        item.Freeze();
        item.Transform.SetParent(Transform, worldPositionStays: true);
        var target = (entryPoint ?? Transform).Position;
        item.Transform.TweenJump(target, jumpPower, 1, jumpDuration, IdleSpace.Up);
        // The delay equals the hop's length, so the shrink starts on landing; at 0.15 it ends 0.3
        // seconds after the call, and only then do the delete and the callback run.
        item.Transform.TweenScale(Vector3.Zero, jumpDuration)
            .SetDelay(jumpDuration)
            .SetEase(Ease.OutBack)
            .OnComplete(() =>
            {
                item.Delete(item.transmissionTime);
                onComplete?.Invoke();
            });
    }
}
