using System.Numerics;
using CoinLine.Platform.Physics;
using CoinLine.Platform.Scene;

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
    private bool _counting;
    private float _elapsed;
    private int _targetLayer;
    private Vector3 _fullFill = Vector3.One;

    public CoinWrapper? CoinItem => coinWrapper;

    /// <summary>The coin may be cut (false while it waits for its advert).</summary>
    public bool IsTouched => _isTouched;

    public void CanCutItem(bool isSet)
    {
        _isTouched = isSet;
        if (adsCollider is not null)
        {
            // A reused coin comes back on its rest layer throughout; the tap target belongs on its own.
            adsCollider.SceneObject.Layer = _targetLayer;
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

    /// <summary>Starts the 15 s life of a waiting advert coin; the component runs frame calls only while it counts.</summary>
    public void StartCountDown()
    {
        _elapsed = 0f;
        _counting = true;
        SetFill(1f);
        Enabled = true;
    }

    protected override void Awake()
    {
        if (fillImage is not null)
        {
            _fullFill = fillImage.LocalScale;
        }

        _targetLayer = adsCollider?.SceneObject.Layer ?? 0;
        Enabled = _counting;
    }

    // The gauge empties over 14.7 s and the coin goes at 15 s, in time that runs only while no pop-up is open.
    // The pause is read from the pop-up panel rather than from its pause events: hundreds of pooled coins each
    // joining those events would grow their handler lists for every coin made.
    protected override void Update()
    {
        if (!_counting)
        {
            Enabled = false;
            return;
        }

        if (Shell.PopUpPanel.Current is { IsOpen: true })
        {
            return;
        }

        var wasDue = _elapsed >= LifeSeconds;
        _elapsed += Time.DeltaTime;
        SetFill(MathF.Max(0f, 1f - _elapsed / GaugeSeconds));
        if (_elapsed < LifeSeconds)
        {
            return;
        }

        // The front coin acts first; the second coin of the pipe waits one more frame and is gone with it.
        if (coinWrapper is { isSelected: false } && !wasDue)
        {
            return;
        }

        StopCountDown();
        if (_isTouched)
        {
            return;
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
        _counting = false;
        Enabled = false;
    }

    private bool IsFrontCoin() => coinWrapper?.PipeWrapper?.ReturnFirstItem() == coinWrapper && coinWrapper is not null;
}
