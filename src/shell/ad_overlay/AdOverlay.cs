using CoinLine.Foundation;
using CoinLine.Platform.Ads;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Tweening;
using CoinLine.Platform.Ui;

namespace CoinLine.Shell;

/// <summary>
/// Draws what the ad network puts on screen: the banner strip while it is shown, and each full-screen advert as
/// a dimmed overlay with a card. A rewarded video pictures and names its reward (the gateway's latest request),
/// counts down on real time with a Skip button, then offers "Collect reward"; an interstitial shows its Close
/// button after a short delay. The buttons end the advert through the network, which reports the result to the
/// game.
/// </summary>
public sealed class AdOverlay : Component
{
    public const string RewardedTitle = "Advert";
    public const string SkipText = "Skip";
    public const string CollectText = "Collect reward";
    public const string CloseText = "Close";

    /// <summary>The prize's badge when the request names no reward, and on an interstitial.</summary>
    public const string PlainPrize = "★";

    /// <summary>Real seconds a rewarded video runs before its reward can be collected.</summary>
    public float rewardedCountdownSeconds = 5f;

    /// <summary>Real seconds before an interstitial can be closed.</summary>
    public float interstitialCloseDelaySeconds = 2f;

    public SceneObject fullScreen = null!;
    public TextLabel title = null!;
    public TextLabel caption = null!;
    public TextLabel countdown = null!;
    public UiImage progress = null!;
    /// <summary>The reward's picture: it holds one coin per level and the prize, and pulses.</summary>
    public UiRect reward = null!;

    /// <summary>One coin per level, by level; the one the reward gives shows.</summary>
    public SceneObject[] rewardCoins = [];

    /// <summary>The gold prize with its badge, for a reward that is no coin.</summary>
    public SceneObject prize = null!;
    public TextLabel prizeBadge = null!;
    public UiRect shine = null!;
    public UiButton skipButton = null!;
    public UiButton collectButton = null!;
    public UiButton closeButton = null!;
    public SceneObject banner = null!;

    /// <summary>The gateway's notice that no advert is ready; the gateway shows and hides it.</summary>
    public SceneObject notReadyNotice = null!;

    private AdPresentation? _presentation;
    private int _showing;
    private double _shownAt;
    private int _shownSeconds = -1;
    private Tween _pulse;
    private Tween _sweep;

    // The caption and the countdown are composed here and handed over as characters: an advert shown in play makes
    // no string of them.
    private readonly char[] _captionText = new char[CaptionRoom];
    private readonly char[] _countdownText = new char[CountdownRoom];

    private const string RewardPrefix = "Reward: ";
    private const string RewardIn = "Reward in ";
    private const string CloseIn = "Close in ";
    private const int CaptionRoom = 96;
    private const int CountdownRoom = 32;

    /// <summary>The advert being drawn, or null.</summary>
    public AdPresentation? Presentation => _presentation;

    /// <summary>Real seconds left before the reward (rewarded) or the Close button (interstitial); 0 once there.</summary>
    public float Remaining => _presentation is null ? 0f : MathF.Max(0f, Wait(_presentation.Kind) - (float)(World.Time.RealTimeAsDouble - _shownAt));

    protected override void Start()
    {
        skipButton.OnClick += OnSkip;
        collectButton.OnClick += OnFinish;
        closeButton.OnClick += OnFinish;
        // The labels keep the characters they are given in a buffer of their own: made now, at its largest, rather
        // than at the first advert.
        Array.Fill(_captionText, ' ');
        Array.Fill(_countdownText, ' ');
        caption.SetText(_captionText);
        countdown.SetText(_countdownText);
        // The card's motion is rehearsed once, hidden: the first advert of play then starts tweens of kinds the
        // engine already keeps.
        StartMotion();
        _pulse.Kill();
        _sweep.Kill();
    }

    protected override void Update()
    {
        var network = World.Services.TryGet<IAdNetwork>();
        var bannerShown = network is { IsBannerShown: true };
        if (banner.ActiveSelf != bannerShown)
        {
            banner.SetActive(bannerShown);
        }

        var current = network?.Current;
        if (current is { IsOpen: false })
        {
            current = null;
        }

        // The network opens the same presentation again for the next advert: a new showing is a new advert.
        if (!ReferenceEquals(current, _presentation) || (current is not null && current.Showing != _showing))
        {
            if (current is null)
            {
                Hide();
            }
            else
            {
                Show(current);
            }
        }

        if (_presentation is not null)
        {
            Refresh();
        }
    }

    protected override void OnDestroy()
    {
        _pulse.Kill();
        _sweep.Kill();
    }

    private float Wait(AdKind kind) => kind == AdKind.Rewarded ? rewardedCountdownSeconds : interstitialCloseDelaySeconds;

    private void Show(AdPresentation presentation)
    {
        _presentation = presentation;
        _showing = presentation.Showing;
        _shownAt = World.Time.RealTimeAsDouble;
        _shownSeconds = -1;
        var rewarded = presentation.Kind == AdKind.Rewarded;
        title.Text = RewardedTitle;
        var offered = rewarded && AdsManager.HasInstance ? AdsManager.Instance.Reward : default;
        ShowReward(offered);
        if (!rewarded)
        {
            caption.Text = "A short word from our sponsors";
        }
        else if (offered.Caption.Length > 0)
        {
            caption.SetText(Compose(_captionText, RewardPrefix, offered.Caption));
        }
        else
        {
            caption.Text = "Watch to the end for your reward";
        }
        skipButton.SceneObject.SetActive(rewarded);
        collectButton.SceneObject.SetActive(false);
        closeButton.SceneObject.SetActive(false);
        fullScreen.SetActive(true);
        StartMotion();
        Refresh();
    }

    /// <summary>Pictures a coin reward by its level (when the card has that coin), anything else as the prize with its badge.</summary>
    private void ShowReward(AdReward offered)
    {
        var level = offered.IsCoin && offered.CoinLevel < rewardCoins.Length ? offered.CoinLevel : -1;
        for (var i = 0; i < rewardCoins.Length; i++)
        {
            rewardCoins[i].SetActive(i == level);
        }

        prize.SetActive(level < 0);
        if (level < 0)
        {
            // A money prize spells its badge on each read.
            var badge = offered.Badge;
            if (badge.Length == 0)
            {
                badge = PlainPrize;
            }

            prizeBadge.Text = badge;
            prizeBadge.FontSize = AdOverlayBuilder.FaceSize(badge);
        }
    }

    private void Hide()
    {
        _presentation = null;
        _pulse.Kill();
        _sweep.Kill();
        fullScreen.SetActive(false);
    }

    private void Refresh()
    {
        var presentation = _presentation!;
        var wait = Wait(presentation.Kind);
        var remaining = Remaining;
        progress.FillAmount = wait <= 0f ? 1f : 1f - remaining / wait;
        var seconds = (int)MathF.Ceiling(remaining);
        if (seconds == _shownSeconds)
        {
            return;
        }

        _shownSeconds = seconds;
        var rewarded = presentation.Kind == AdKind.Rewarded;
        if (seconds > 0)
        {
            countdown.SetText(Compose(_countdownText, rewarded ? RewardIn : CloseIn, seconds));
            return;
        }

        countdown.Text = rewarded ? "Reward ready!" : "";
        skipButton.SceneObject.SetActive(false);
        collectButton.SceneObject.SetActive(rewarded);
        closeButton.SceneObject.SetActive(!rewarded);
    }

    private static ReadOnlySpan<char> Compose(char[] into, string prefix, string text)
    {
        var span = into.AsSpan();
        prefix.AsSpan().CopyTo(span);
        var n = Math.Min(text.Length, span.Length - prefix.Length);
        text.AsSpan(0, n).CopyTo(span[prefix.Length..]);
        return span[..(prefix.Length + n)];
    }

    private static ReadOnlySpan<char> Compose(char[] into, string prefix, int number)
    {
        var span = into.AsSpan();
        prefix.AsSpan().CopyTo(span);
        number.TryFormat(span[prefix.Length..], out var written, provider: System.Globalization.CultureInfo.InvariantCulture);
        return span[..(prefix.Length + written)];
    }

    private void StartMotion()
    {
        _pulse.Kill();
        _sweep.Kill();
        reward.Transform.LocalScale = System.Numerics.Vector3.One;
        _pulse = reward.Transform.TweenScale(1.12f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
        var reach = AdOverlayBuilder.PictureSize.X * 0.5f + 40f;
        shine.AnchoredPosition = new System.Numerics.Vector2(-reach, 0f);
        _sweep = shine.TweenAnchoredPosition(new System.Numerics.Vector2(reach, 0f), 1.6f)
            .SetEase(Ease.InOutSine).SetLoops(-1).SetUpdate(true);
    }

    private void OnSkip() => End(AdResult.Skipped);

    private void OnFinish() => End(AdResult.Finished);

    private void End(AdResult result)
    {
        var presentation = _presentation;
        Hide();
        presentation?.Close(result);
    }
}
