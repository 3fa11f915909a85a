using CoinLine.Platform.Scene;

namespace CoinLine.CoinLineArea;

/// <summary>
/// The superior coin's flash: every touch of the knife shows the particle effect for
/// <see cref="FlashSeconds"/>, started over by each new touch, so a knife that keeps hitting keeps it shown.
/// The coin's cut parts feel the knife and pass each touch on, so the flash needs no volume of its own (one
/// made the first time a superior coin shows would cost the physics world a body in play).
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

    /// <summary>The knife touched the coin.</summary>
    public void OnKnifeTouch()
    {
        _flashLeft = FlashSeconds;
        particleObject?.SetActive(true);
    }
}
