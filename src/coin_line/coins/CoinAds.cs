using System.Numerics;
using CoinLine.Platform.Physics;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Timing;
using CoinLine.Platform.Tweening;

namespace CoinLine.CoinLineArea;

/// <summary>
/// The advert side of a coin: while an advert coin waits for its advert the knife cannot cut it, a tap target
/// and (on the front coin) an overlay are shown, and a 15 s gauge runs; unclaimed, the pipe leaves the board.
/// </summary>
public sealed class CoinAds : Component
{
    private const float GaugeSeconds = 14.7f;
    private const float LifeSeconds = 15f;

    public SceneObject? adsItems;
    public Collider? adsCollider;
    public List<Collider> cutPoints = [];
    public CoinWrapper? coinWrapper;

    /// <summary>The countdown gauge: its local x scale is the share of time left.</summary>
    public Transform? fillImage;

    private bool _isTouched = true;
    private Tween _gauge;
    private TimedSequence? _countDown;
    private Vector3 _fullFill = Vector3.One;

    public CoinWrapper? CoinItem => coinWrapper;

    /// <summary>The coin may be cut (false while it waits for its advert).</summary>
    public bool IsTouched => _isTouched;

    public void CanCutItem(bool isSet)
    {
        _isTouched = isSet;
        if (adsCollider is not null)
        {
            adsCollider.Enabled = !isSet;
        }

        foreach (var part in cutPoints)
        {
            part.Enabled = isSet;
        }

        if (!isSet)
        {
            StartCountDown();
        }
        else
        {
            StopCountDown();
        }

        if (IsFrontCoin())
        {
            adsItems?.SetActive(!isSet);
        }
        else if (isSet)
        {
            adsItems?.SetActive(false);
        }
    }

    /// <summary>A watched advert for this coin: its pipe becomes a normal pipe.</summary>
    public void OnHitItem()
    {
        if (!IsFrontCoin())
        {
            return;
        }

        _gauge.Kill();
        coinWrapper?.PipeWrapper?.OnSuccessAds();
    }

    public void StartCountDown()
    {
        StopCountDown();
        _countDown = StartSequence(CountDown());
    }

    public void OnPause() => _gauge.Pause();

    public void OnResume() => _gauge.Play();

    protected override void Awake()
    {
        if (fillImage is not null)
        {
            _fullFill = fillImage.LocalScale;
        }
    }

    protected override void OnDisable() => _gauge.Kill();

    private IEnumerator<Wait> CountDown()
    {
        SetFill(1f);
        _gauge = World.Tweens.To(() => Fill, SetFill, 0f, GaugeSeconds).SetEase(Ease.Linear).SetTarget(this);
        yield return Wait.Seconds(LifeSeconds);
        if (coinWrapper is { isSelected: false })
        {
            yield return Wait.NextFrame;
        }

        if (_isTouched)
        {
            yield break;
        }

        CoinLineLinks.Of(World).AdvertCoinExpired?.Invoke();
        coinWrapper?.PipeWrapper?.KillParentItem();
    }

    private float Fill => fillImage is null ? 0f : fillImage.LocalScale.X / MathF.Max(_fullFill.X, 1e-6f);

    private void SetFill(float share)
    {
        if (fillImage is not null)
        {
            fillImage.LocalScale = new Vector3(_fullFill.X * share, _fullFill.Y, _fullFill.Z);
        }
    }

    private void StopCountDown()
    {
        _gauge.Kill();
        _countDown?.Stop();
        _countDown = null;
    }

    private bool IsFrontCoin() => coinWrapper?.PipeWrapper?.ReturnFirstItem() == coinWrapper && coinWrapper is not null;
}
