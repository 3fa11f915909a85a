using System.Numerics;
using CoinLine.Platform.Physics;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Timing;

namespace CoinLine.CoinLineArea;

/// <summary>
/// The advert side of a coin: while an advert coin waits for its advert the knife cannot cut it, a tap target
/// and (on the front coin) an overlay are shown, and a 15 s gauge runs; unclaimed, the pipe leaves the board.
/// The gauge and the coin's time both hold while an offer pop-up is open, so a coin is never lost behind one.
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
    private bool _paused;
    private float _elapsed;
    private TimedSequence? _countDown;
    private Action? _onPause;
    private Action? _onResume;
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

        StopCountDown();
        coinWrapper?.PipeWrapper?.OnSuccessAds();
    }

    public void StartCountDown()
    {
        StopCountDown();
        _countDown = StartSequence(CountDown());
    }

    public void OnPause() => _paused = true;

    public void OnResume() => _paused = false;

    protected override void Awake()
    {
        if (fillImage is not null)
        {
            _fullFill = fillImage.LocalScale;
        }

        _onPause = OnPause;
        _onResume = OnResume;
    }

    protected override void Start()
    {
        Shell.PopUpPanel.OnPauseGame += _onPause;
        Shell.PopUpPanel.OnResumeGame += _onResume;
    }

    protected override void OnDestroy()
    {
        Shell.PopUpPanel.OnPauseGame -= _onPause;
        Shell.PopUpPanel.OnResumeGame -= _onResume;
    }

    // The gauge empties over 14.7 s and the coin goes at 15 s, both in time that runs only while no pop-up is open.
    private IEnumerator<Wait> CountDown()
    {
        _elapsed = 0f;
        SetFill(1f);
        while (_elapsed < LifeSeconds)
        {
            yield return Wait.NextFrame;
            if (!_paused)
            {
                _elapsed += Time.DeltaTime;
                SetFill(MathF.Max(0f, 1f - _elapsed / GaugeSeconds));
            }
        }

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

    private void SetFill(float share)
    {
        if (fillImage is not null)
        {
            fillImage.LocalScale = new Vector3(_fullFill.X * share, _fullFill.Y, _fullFill.Z);
        }
    }

    private void StopCountDown()
    {
        _countDown?.Stop();
        _countDown = null;
    }

    private bool IsFrontCoin() => coinWrapper?.PipeWrapper?.ReturnFirstItem() == coinWrapper && coinWrapper is not null;
}
