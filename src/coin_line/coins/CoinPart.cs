using CoinLine.Platform.Physics;
using CoinLine.Platform.Scene;

namespace CoinLine.CoinLineArea;

/// <summary>
/// One of the two cut volumes of a coin. A pass of the knife through it is one hit; a part of a normal coin
/// counts at most one, the parts of superior and advert coins count every pass.
/// </summary>
public sealed class CoinPart : Component
{
    public const string KnifeTag = "Knife";

    public CoinWrapper? coinWrapper;

    private bool _isTriggered;
    private int _restLayer;

    public bool IsTriggered => _isTriggered;

    protected override void Awake() => _restLayer = SceneObject.Layer;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsKnife(other))
        {
            return;
        }

        DamageCoin();
    }

    internal void DamageCoin()
    {
        if (coinWrapper is null)
        {
            return;
        }

        if ((!_isTriggered || coinWrapper.TypeCoin != CoinType.Normal) && coinWrapper.OnCutItem())
        {
            _isTriggered = true;
        }
    }

    internal void SetVolumeEnabled(bool enabled)
    {
        var volume = SceneObject.GetComponent<Collider>();
        if (volume is not null)
        {
            volume.Enabled = enabled;
        }
    }

    internal void ResetForReuse()
    {
        _isTriggered = false;
        SceneObject.Layer = _restLayer;
        SetVolumeEnabled(true);
    }

    private static bool IsKnife(Collider other)
    {
        var obj = other.SceneObject;
        if (obj.CompareTag(KnifeTag) || obj.GetComponent<KnifeMovement>() is not null)
        {
            return true;
        }

        var body = other.AttachedRigidbody;
        return body is not null && body.SceneObject.CompareTag(KnifeTag);
    }
}
