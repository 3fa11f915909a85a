using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Ui;

/// <summary>
/// Base of every interface element. Its object's <see cref="UiRect"/> (added when missing) places it; the event
/// system lays it out under its canvas every frame and routes the pointer to it when it is a raycast target.
/// </summary>
public abstract class UiElement : Component
{
    private UiRect? _rect;

    /// <summary>The layout of this element's object, shared by every element on it.</summary>
    public UiRect Rect
    {
        get
        {
            if (_rect is null || _rect.IsDestroyed)
            {
                _rect = GetComponent<UiRect>() ?? SceneObject.AddComponent<UiRect>();
            }

            return _rect;
        }
    }

    /// <summary>Whether the pointer can hit this element (and so block what lies below).</summary>
    public bool RaycastTarget { get; set; } = true;

    public PixelRect ScreenRect => Rect.ScreenRect;

    /// <summary>The clip rectangle from a clipping ancestor, or null.</summary>
    public PixelRect? Clip => Rect.Clip;

    /// <summary>The group alpha applying to this element.</summary>
    public float EffectiveAlpha => Rect.EffectiveAlpha;

    /// <summary>True when the last layout pass placed this element on screen.</summary>
    public bool IsVisible => IsActiveAndEnabled && Rect.IsLaidOut;

    /// <summary>The control the pointer's events for this element go to: the nearest selectable on or above it.</summary>
    public UiSelectable? OwningSelectable => Rect.State.Selectable;

    protected internal override void Awake() => _ = Rect;

    /// <summary>True when a point on screen hits the element: inside its rectangle and its clip.</summary>
    public virtual bool HitTest(System.Numerics.Vector2 point) =>
        ScreenRect.Contains(point) && (Rect.Clip is not { } clip || clip.Contains(point));
}
