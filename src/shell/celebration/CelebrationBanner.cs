using System.Numerics;
using CoinLine.CoinLineArea;
using CoinLine.Platform.Core;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Tweening;
using CoinLine.Platform.Ui;

namespace CoinLine.Shell;

/// <summary>
/// The celebration's banner: a pill with the new coin (or a star for a board point) and its title pops in over
/// the level bar, a ring swells out of the coin, and after a moment it all fades. It never takes the pointer.
/// Runs on real time, so a pop-up that stops the game does not hold it on screen.
/// </summary>
public sealed class CelebrationBanner : Component
{
    public const float PopSeconds = 0.3f;
    public const float HoldSeconds = 1.3f;
    public const float FadeSeconds = 0.35f;
    public const float RingSeconds = 0.7f;
    public const float RingGrowth = 2.4f;

    public UiGroup? group;

    /// <summary>The pill that pops in (pivot at its centre).</summary>
    public UiRect? pill;

    public TextLabel? title;

    /// <summary>The coin disc: the new coin's body and rim, or gold for a point.</summary>
    public UiImage? coin;

    public TextLabel? face;

    /// <summary>The star a point shows in place of a face.</summary>
    public UiImage? star;

    /// <summary>The ring that swells from the coin.</summary>
    public UiImage? ring;

    public Color pointBody = Color.FromHex("#FFCC2E");

    public Color pointRim = Color.FromHex("#B38600");

    private float _age = float.PositiveInfinity;
    private Color _ringColor;

    public bool IsShowing => _age < PopSeconds + HoldSeconds + FadeSeconds;

    /// <summary>Shows <paramref name="text"/> with <paramref name="look"/>'s coin, or a gold star when it is null.</summary>
    public void Show(string text, CoinLook? look)
    {
        if (title is not null)
        {
            title.Text = text;
        }

        if (coin is not null)
        {
            coin.Color = look?.Body ?? pointBody;
            coin.OutlineColor = look?.Rim ?? pointRim;
        }

        if (face is not null)
        {
            face.Text = look?.Face ?? "";
            face.Color = look?.Text ?? Color.White;
            face.OutlineWidth = look?.TextOutline is null ? 0f : 2f;
            face.OutlineColor = look?.TextOutline ?? Color.Clear;
        }

        star?.SceneObject.SetActive(look is null);
        _ringColor = look?.Body ?? pointBody;
        _age = 0f;
        SceneObject.SetActive(true);
        Apply();
    }


    /// <summary>Takes the banner away at once (the camera has left the coin line).</summary>
    public void Hide()
    {
        _age = float.PositiveInfinity;
        SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!IsShowing)
        {
            SceneObject.SetActive(false);
            return;
        }

        _age += Time.UnscaledDeltaTime;
        Apply();
    }

    private void Apply()
    {
        var pop = Easing.Evaluate(Ease.OutBack, _age / PopSeconds);
        var fade = 1f - Easing.Evaluate(Ease.OutQuad, (_age - PopSeconds - HoldSeconds) / FadeSeconds);
        if (pill is not null)
        {
            var scale = 0.6f + 0.4f * pop;
            pill.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }

        if (group is not null)
        {
            group.Alpha = Math.Clamp(_age / (PopSeconds * 0.3f), 0f, 1f) * fade;
        }

        if (ring is not null)
        {
            var t = Math.Clamp(_age / RingSeconds, 0f, 1f);
            var grow = 1f + (RingGrowth - 1f) * Easing.Evaluate(Ease.OutCubic, t);
            ring.Transform.LocalScale = new Vector3(grow, grow, 1f);
            ring.Color = _ringColor.WithAlpha(1f - t);
        }
    }
}
