using CoinLine.Platform.Scene;
using CoinLine.Platform.Tweening;
using CoinLine.Platform.Ui;

namespace CoinLine.Shell;

/// <summary>
/// The open and close animations of a modal panel: the panel fades in while its card springs up, and fades out
/// while the card shrinks. Both run on real time, so they play while the game is paused, and the end of the close
/// animation is reported to <see cref="CloseFinished"/>.
/// </summary>
public sealed class PanelAnimator : Component
{
    public const string OpenTrigger = "Open";
    public const string CloseTrigger = "Close";

    /// <summary>Fades the whole panel (dim background and card).</summary>
    public UiGroup? group;

    /// <summary>The card that scales in and out.</summary>
    public Transform? card;

    public float openDuration = 0.3f;
    public float closeDuration = 0.2f;
    public float closedScale = 0.8f;

    private Action? _finishClose;

    /// <summary>Called once each time a close animation ends.</summary>
    public Action? CloseFinished { get; set; }

    /// <summary>True while the close animation runs.</summary>
    public bool IsClosing { get; private set; }

    /// <summary>Starts the animation named by <paramref name="trigger"/> ("Open" or "Close"); other names do nothing.</summary>
    public void SetTrigger(string trigger)
    {
        switch (trigger)
        {
            case OpenTrigger:
                Open();
                break;
            case CloseTrigger:
                Close();
                break;
        }
    }

    private void Open()
    {
        Stop();
        IsClosing = false;
        if (group is not null)
        {
            group.Alpha = 0f;
            group.TweenAlpha(1f, openDuration).SetEase(Ease.OutQuad).SetUpdate(true);
        }

        if (card is not null)
        {
            card.LocalScale = new System.Numerics.Vector3(closedScale);
            card.TweenScale(1f, openDuration).SetEase(Ease.OutBack).SetUpdate(true);
        }
    }

    private void Close()
    {
        if (IsClosing)
        {
            return;
        }

        Stop();
        IsClosing = true;
        _finishClose ??= FinishClose;
        if (group is not null)
        {
            group.TweenAlpha(0f, closeDuration).SetEase(Ease.OutQuad).SetUpdate(true);
        }

        if (card is not null)
        {
            card.TweenScale(closedScale, closeDuration).SetEase(Ease.OutQuad).SetUpdate(true);
        }

        World.Tweens.DelayedCall(closeDuration, _finishClose).SetTarget(this);
    }

    private void FinishClose()
    {
        IsClosing = false;
        CloseFinished?.Invoke();
    }

    private void Stop()
    {
        if (group is not null)
        {
            World.Tweens.Kill(group);
        }

        if (card is not null)
        {
            World.Tweens.Kill(card);
        }

        World.Tweens.Kill(this);
    }

    protected override void OnDestroy() => Stop();
}
