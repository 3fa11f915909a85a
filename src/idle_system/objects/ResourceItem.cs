using System.Numerics;
using CoinLine.Platform.Physics;
using CoinLine.Platform.Scene;

namespace CoinLine.IdleSystem.Objects;

/// <summary>
/// One physical item of a currency. Unless frozen it glides toward its follow target and freezes once there.
/// A loose item (<see cref="isInOutside"/>) is picked up by a player who walks into it and has room.
/// </summary>
public sealed class ResourceItem : Component
{
    public Currency? currency;

    public float followLerp = 100f;

    /// <summary>Pause between item transfers, and the delay before a consumed item is deleted.</summary>
    public float transmissionTime = 0.1f;

    public float minStopFollowDistance = 0.01f;

    public bool isInOutside;

    public bool isFrozen;

    public Vector3 smoothFollowPosition;

    /// <summary>The item's trigger (loose items only); switched off once a storage holds the item.</summary>
    public Collider? pickUpCollider;

    private Action? _unFreeze;

    /// <summary><see cref="UnFreeze"/> as one delegate made once, for the end of every hop.</summary>
    public Action UnFreezeAction => _unFreeze ??= UnFreeze;

    public void Freeze() => isFrozen = true;

    public void UnFreeze() => isFrozen = false;

    public void SetSmoothFollowPosition(Vector3 position) => smoothFollowPosition = position;

    /// <summary>Marks the item as held by a storage: no longer loose, no longer a trigger.</summary>
    public void TakeIn()
    {
        isInOutside = false;
        if (pickUpCollider is not null)
        {
            pickUpCollider.Enabled = false;
        }
    }

    public void Delete() => World.Destroy(SceneObject);

    public void Delete(float delay) => World.Destroy(this, SceneObject, delay);

    protected override void Awake()
    {
        isFrozen = isInOutside;
        pickUpCollider ??= GetComponent<Collider>();
        if (pickUpCollider is not null)
        {
            pickUpCollider.Enabled = isInOutside;
        }
    }

    protected override void Update()
    {
        if (isFrozen)
        {
            return;
        }

        var position = Transform.Position;
        var next = Vector3.Lerp(position, smoothFollowPosition, Math.Clamp(followLerp * Time.DeltaTime, 0f, 1f));
        Transform.Position = next;
        if (Vector3.Distance(next, smoothFollowPosition) < minStopFollowDistance)
        {
            isFrozen = true;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!isInOutside || currency is null || other.GetComponentInParent<IdlePlayer>() is not { storage: { } storage } || storage.IsFull)
        {
            return;
        }

        TakeIn();
        storage.AddItem(this);
    }
}
