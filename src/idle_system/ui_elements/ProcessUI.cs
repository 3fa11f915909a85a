/*
 * Shows the state of a production cycle that its caller reports. Init sets the picture and reveals
 * the content, then started, changed and finished calls move the bar through SetFill. A cycle that
 * ends full raises the alert, which stays until the next cycle starts.
 */
using System.Numerics;
using CoinLine.Platform.Core;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Tweening;
using CoinLine.Platform.Ui;

namespace CoinLine.IdleSystem.UIElements;

/// <summary>A building's progress display: the picture of what it makes, a fill bar over each cycle, and the alert when full.</summary>
public sealed class ProcessUI : Component
{
    public UiRect? content;

    public UiImage? progressImage;

    public Color progressColor = Color.FromHex("#2FBF71");

    public UiImage? centerImage;

    public TextLabel? centerGlyph;

    public AlertUI? alertUI;

    /// <summary>
    /// The layout's scale, read in Awake before Init sets it to zero; the pop grows back to this
    /// rather than to one.
    /// </summary>
    private Vector3 _orjScale = Vector3.One;

    /// <summary>Shows the picture and pops the display in.</summary>
    public void Init(IdleSprite sprite)
    {
        if (centerImage is not null)
        {
            centerImage.Color = sprite.color;
        }

        if (centerGlyph is not null)
        {
            centerGlyph.Text = sprite.glyph;
        }

        if (content is null)
        {
            return;
        }

        // The content may have been built inactive, so it is switched on before it grows.
        content.SceneObject.SetActive(true);
        var t = content.Transform;
        t.LocalScale = Vector3.Zero;
        t.TweenScale(_orjScale, 0.25f).SetEase(Ease.OutBack);
    }

    public void OnProgressStarted(Currency? making)
    {
        // A new cycle means there is room again, so "full" no longer holds.
        alertUI?.Hide();
        SetFill(0f);
    }

    public void OnProgressChanged(float progress) => SetFill(progress);

    public void OnProgressFinished(int itemCount, bool isFull)
    {
        SetFill(0f);
        if (isFull)
        {
            alertUI?.Show();
        }
    }

    protected override void Awake()
    {
        if (content is not null)
        {
            _orjScale = content.Transform.LocalScale;
        }

        if (progressImage is not null)
        {
            progressImage.Color = progressColor;
        }
    }

    private void SetFill(float fill)
    {
        if (progressImage is not null)
        {
            // Progress that overshoots a cycle, such as 1.2, shows as a full bar.
            progressImage.FillAmount = Math.Clamp(fill, 0f, 1f);
        }
    }
}
