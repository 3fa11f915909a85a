using CoinLine.Config;
using CoinLine.Foundation;
using CoinLine.Offers;
using CoinLine.Platform.Persistence;
using CoinLine.Platform.Scene;
using CoinLine.Shell;

namespace CoinLine.CoinLineArea;

/// <summary>
/// The double knife: a second blade mirrored within the main knife's stroke (at the top when the main knife
/// is at the bottom), offered when a superior coin is destroyed. Declining still gives it for the short time;
/// a watched advert gives the long time; a claimed advert that fails gives nothing.
/// </summary>
public sealed class NegativeKnife : Singleton<NegativeKnife>
{
    public const string OfferClaimedEventKey = MonetizationManager.OfferClaimedEventKey;
    public const string DoubleKnifeEventKey = "double_knife_event";

    /// <summary>The main knife, followed in x and z and mirrored in height.</summary>
    public Transform? knifeTransform;

    /// <summary>The top of the stroke.</summary>
    public Transform? peakPoint;

    /// <summary>The second blade with its cutting volume, tagged as a knife.</summary>
    public SceneObject? cloneMesh;

    private readonly BoostCycle _run = new();
    private bool _isOpen = true;
    private bool _canEnter;

    // Set by a claim until its pop-up has closed: an advert that fails at once must not turn the claim into a decline.
    private bool _claimed;
    private DoubleKnifeTime _doubleKnifeTime = new();
    private Action<MonetizationType>? _onClickAds;
    private Action<MonetizationType>? _onClickEnoughButton;
    private Action<bool>? _onAdvert;

    /// <summary>The second blade is out.</summary>
    public bool IsRunning => _run.IsRunning;

    public float Remaining => _run.Remaining;

    /// <summary>The claim: an advert, and on success the long run.</summary>
    public void OnClickAds(MonetizationType monetizationType)
    {
        if (monetizationType != MonetizationType.DoubleKnife)
        {
            return;
        }

        _canEnter = true;
        _claimed = true;
        var ads = AdsManager.Instance;
        ads.DisplayRewardedAd(DoubleKnifeEventKey, AdRewards.SecondKnife, _onAdvert!);
    }

    /// <summary>A pop-up closed: a declined double-knife offer still gives the short run.</summary>
    public void OnClickEnoughButton(MonetizationType monetizationType)
    {
        if (monetizationType != MonetizationType.DoubleKnife)
        {
            return;
        }

        if (!_canEnter && !_claimed)
        {
            DoubleKnifeRun(_doubleKnifeTime.durationWithoutAd);
        }

        _claimed = false;
    }

    protected override void Start()
    {
        cloneMesh?.SetActive(false);
        _onAdvert = OnAdvert;
        _onClickAds ??= OnClickAds;
        _onClickEnoughButton ??= OnClickEnoughButton;
        MonetizationManager.OnMonetizationEvent += _onClickAds;
        PopUpPanel.HidePopUp += _onClickEnoughButton;
        _doubleKnifeTime = RemoteVariableManager.Instance.doubleKnifeDuration;
        PopUpPanel.Current?.SetDoubleIncomeDuration(_doubleKnifeTime);

        var boosts = RunningBoosts.Of(World);
        boosts.Register(MonetizationType.DoubleKnife, _run);
        var left = boosts.TakeSaved(World.Services.TryGet<ISaveFileStore>(), MonetizationType.DoubleKnife);
        if (left > 0f)
        {
            DoubleKnifeRun(left);
        }
    }

    protected override void LateUpdate()
    {
        if (_run.Step(Time.DeltaTime))
        {
            cloneMesh?.SetActive(false);
            _isOpen = false;
            _canEnter = false;
        }

        if (_isOpen && knifeTransform is not null && cloneMesh is not null)
        {
            var main = knifeTransform.Position;
            var top = peakPoint?.Position.Y ?? main.Y;
            cloneMesh.Transform.Position = new System.Numerics.Vector3(main.X, top - main.Y + GameSettings.Current.downPoint, main.Z);
        }
    }

    protected override void OnDestroy()
    {
        MonetizationManager.OnMonetizationEvent -= _onClickAds;
        PopUpPanel.HidePopUp -= _onClickEnoughButton;
        base.OnDestroy();
    }

    private void OnAdvert(bool watched)
    {
        if (!watched)
        {
            _canEnter = false;
            return;
        }

        DoubleKnifeRun(_doubleKnifeTime.durationWithAd);
        AdsManager.Instance.RewardedSuccessEvent();
    }

    private void DoubleKnifeRun(float seconds)
    {
        if (seconds <= 0f)
        {
            return;
        }

        _run.Resume(_run.Remaining + seconds);
        PopUpPanel.Current?.SetAndShowAndStartCountDown(MonetizationType.DoubleKnife, (int)MathF.Ceiling(_run.Remaining));
        _isOpen = true;
        cloneMesh?.SetActive(true);
        OfferTally.Of(World).CountBoost(MonetizationType.DoubleKnife);
    }
}
