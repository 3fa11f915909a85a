using System.Numerics;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.Shell;

/// <summary>
/// Keeps a tutorial hint (a ring, an arrow, a hand) over the thing to press: an interface element, or a scene
/// object seen through the main camera. The hint is drawn only while its target is shown, never in a world nobody
/// looks at; its parts are not raycast targets.
/// </summary>
public sealed class TutorialPointer : Component
{
    /// <summary>An interface element to point at.</summary>
    public UiRect? screenTarget;

    /// <summary>Asked every frame for an interface element another part provides once it is built.</summary>
    public Func<UiRect?>? findScreenTarget;

    /// <summary>A scene object to point at, when <see cref="screenTarget"/> is not set.</summary>
    public Transform? worldTarget;

    /// <summary>Asked every frame for a scene object that comes and goes (a customer in the queue).</summary>
    public Func<Transform?>? findWorldTarget;

    /// <summary>Added to the scene object's position before it is projected.</summary>
    public Vector3 worldOffset;

    /// <summary>The part that is drawn; hidden while the target is not on screen.</summary>
    public SceneObject? visual;

    /// <summary>The ring, sized to hug an interface target with <see cref="ringMargin"/> pixels to spare, and the arrow above it.</summary>
    public UiRect? ring;
    public UiRect? arrow;
    public float ringMargin = 18f;
    public float arrowGap = 4f;

    private UiRect? _rect;

    protected override void Awake() => _rect = SceneObject.GetComponent<UiRect>();

    protected override void LateUpdate()
    {
        // The hint is only drawn (its parts take no taps): a world nobody looks at keeps it hidden, its pulses asleep.
        var point = default(Vector2);
        var shown = !World.Unseen && TryTargetPoint(out point);
        if (shown && _rect is not null)
        {
            _rect.AnchoredPosition = point;
        }

        if (visual is not null && visual.ActiveSelf != shown)
        {
            visual.SetActive(shown);
        }
    }

    private void FitRing(PixelRect target)
    {
        if (ring is null)
        {
            return;
        }

        var size = new Vector2(target.Width + 2f * ringMargin, target.Height + 2f * ringMargin);
        ring.SizeDelta = size;
        if (arrow is not null)
        {
            arrow.AnchoredPosition = new Vector2(0f, -(size.Y + arrow.SizeDelta.Y) / 2f - arrowGap);
        }
    }

    /// <summary>The target's centre on the screen, in the interface's pixels (y down).</summary>
    public bool TryTargetPoint(out Vector2 point)
    {
        point = default;
        if ((findScreenTarget?.Invoke() ?? screenTarget) is { } element)
        {
            // A faded-out area's buttons keep their layout but are not seen.
            if (!element.IsLaidOut || element.EffectiveAlpha <= 0.01f)
            {
                return false;
            }

            point = element.ScreenRect.Center;
            FitRing(element.ScreenRect);
            return true;
        }

        var target = findWorldTarget?.Invoke() ?? worldTarget;
        var camera = World.Cameras.Main;
        if (target is null || !target.SceneObject.ActiveInHierarchy || camera is null)
        {
            return false;
        }

        var screen = camera.WorldToScreenPoint(target.Position + worldOffset);
        if (screen.Z <= 0f || screen.X is < 0f or > Screen.Width || screen.Y is < 0f or > Screen.Height)
        {
            return false;
        }

        point = new Vector2(screen.X, screen.Y);
        return true;
    }
}
