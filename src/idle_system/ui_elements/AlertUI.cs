/*
 * Moves and scales a callout between a hidden resting place and a raised, visible one. Awake
 * records the layout's position and scale and hides the content; Show and Hide then animate from
 * and to those values. The shown flag makes repeated calls harmless and decides whether a finished
 * hide may still switch the content off.
 */
using System.Numerics;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Tweening;
using CoinLine.Platform.Ui;

namespace CoinLine.IdleSystem.UIElements;

/// <summary>A small callout that rises into view with its text and sinks away again.</summary>
public sealed class AlertUI : Component
{
    public UiRect? content;

    public TextLabel? label;

    /// <summary>How far the callout rises when shown, in canvas pixels (y down).</summary>
    public Vector2 offset = new(0f, -24f);

    public float showDuration = 0.75f;

    public float hideDuration = 0.75f;

    private Vector2 _orjPosition;
    private Vector3 _orjScale = Vector3.One;
    private bool _shown;

    public bool IsShown => _shown;

    public void Show(string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }

        Show();
    }

    public void Show()
    {
        if (_shown || content is null)
        {
            return;
        }

        _shown = true;
        content.SceneObject.SetActive(true);
        var t = content.Transform;
        // Clears a hide still in progress, then restarts from the resting place at zero scale, so
        // each rise looks the same.
        t.KillTweens();
        content.AnchoredPosition = _orjPosition;
        content.TweenAnchoredPosition(_orjPosition + offset, showDuration).SetEase(Ease.OutBack);
        t.LocalScale = Vector3.Zero;
        t.TweenScale(_orjScale, showDuration).SetEase(Ease.OutBack);
    }

    public void Hide()
    {
        if (!_shown || content is null)
        {
            return;
        }

        _shown = false;
        var t = content.Transform;
        t.KillTweens();
        content.TweenAnchoredPosition(_orjPosition, hideDuration).SetEase(Ease.OutBack);
        // The content stays active until it has shrunk away; HideContent then switches it off.
        t.TweenScale(Vector3.Zero, hideDuration).SetEase(Ease.OutBack).OnComplete(HideContent);
    }

    protected override void Awake()
    {
        if (content is null)
        {
            return;
        }

        // Must be read before the first Show, which moves and scales the content.
        _orjPosition = content.AnchoredPosition;
        _orjScale = content.Transform.LocalScale;
        content.SceneObject.SetActive(false);
    }

    private void HideContent()
    {
        // A Show since the hide began wins over its late completion.
        if (!_shown)
        {
            content?.SceneObject.SetActive(false);
        }
    }
}
