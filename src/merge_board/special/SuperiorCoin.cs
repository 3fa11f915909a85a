using CoinLine.CoinLineArea;
using CoinLine.Platform.Physics;
using CoinLine.Platform.Scene;

namespace CoinLine.MergeBoard;

/// <summary>
/// The superior coin's flash: every touch of the knife shows the particle effect for
/// <see cref="FlashSeconds"/>, started over by each new touch, so a knife that keeps hitting keeps it shown.
/// </summary>
public sealed class SuperiorCoin : Component
{
    public const float FlashSeconds = 3f;

    public SceneObject? particleObject;

    // Seconds left of the running flash; counted here rather than in a sequence so a touch allocates nothing.
    private float _flashLeft;

    /// <summary>The flash is showing.</summary>
    public bool IsFlashing => particleObject is { ActiveSelf: true };

    protected override void Start() => particleObject?.SetActive(false);

    protected override void OnDisable()
    {
        _flashLeft = 0f;
        particleObject?.SetActive(false);
    }

    protected override void Update()
    {
        if (_flashLeft <= 0f)
        {
            return;
        }

        _flashLeft -= Time.DeltaTime;
        if (_flashLeft <= 0f)
        {
            particleObject?.SetActive(false);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.GetComponentInParent<KnifeMovement>() is null && !other.SceneObject.CompareTag(CoinPart.KnifeTag))
        {
            return;
        }

        _flashLeft = FlashSeconds;
        particleObject?.SetActive(true);
    }
}
