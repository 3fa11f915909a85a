using System.Numerics;

namespace CoinLine.Platform.Ui;

/// <summary>
/// A viewport (this element's rectangle, which clips its children) over a larger <see cref="Content"/> that the
/// pointer drags along the enabled axes, kept so that it never leaves a gap at either end; after a release it
/// glides on and slows down. Presses on buttons inside still reach them; a drag takes the press over.
/// </summary>
public sealed class UiScrollRect : UiElement, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Vector2 _velocity;
    private bool _dragging;

    /// <summary>The dragged child rectangle, usually a row or column of items.</summary>
    public UiRect? Content { get; set; }

    /// <summary>Drags move the content sideways.</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>Drags move the content up and down.</summary>
    public bool Vertical { get; set; }

    /// <summary>Keeps gliding after a release.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the glide speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public bool IsDragging => _dragging;

    /// <summary>Moves the content by a screen-pixel offset, clamped to the viewport; returns the offset applied.</summary>
    public Vector2 ScrollBy(Vector2 delta)
    {
        var content = Content;
        if (content is null)
        {
            return Vector2.Zero;
        }

        var view = ScreenRect;
        var c = content.ScreenRect;
        var applied = new Vector2(
            Horizontal ? ClampAxis(delta.X, c.X, c.Right, view.X, view.Right) : 0f,
            Vertical ? ClampAxis(delta.Y, c.Y, c.Bottom, view.Y, view.Bottom) : 0f);
        if (applied == Vector2.Zero)
        {
            return applied;
        }

        var scale = Rect.Scale;
        content.AnchoredPosition += new Vector2(
            scale.X != 0f ? applied.X / scale.X : 0f,
            scale.Y != 0f ? applied.Y / scale.Y : 0f);

        // Keep the cached rectangle in step so a second move in the same frame clamps against the new place.
        content.State.Rect = c with { X = c.X + applied.X, Y = c.Y + applied.Y };
        return applied;
    }

    void IBeginDragHandler.OnBeginDrag(UiPointerEvent e)
    {
        _dragging = true;
        _velocity = Vector2.Zero;
    }

    void IDragHandler.OnDrag(UiPointerEvent e)
    {
        var applied = ScrollBy(e.Delta);
        var dt = Time.UnscaledDeltaTime;
        if (dt > 0f)
        {
            _velocity = Vector2.Lerp(_velocity, applied / dt, 0.5f);
        }
    }

    void IEndDragHandler.OnEndDrag(UiPointerEvent e)
    {
        _dragging = false;
        if (!Inertia)
        {
            _velocity = Vector2.Zero;
        }
    }

    protected internal override void Awake()
    {
        base.Awake();
        Rect.ClipsChildren = true;
    }

    protected internal override void Update()
    {
        if (_dragging || _velocity == Vector2.Zero)
        {
            return;
        }

        var dt = Time.UnscaledDeltaTime;
        var wanted = _velocity * dt;
        var applied = ScrollBy(wanted);
        _velocity *= MathF.Pow(DecelerationRate, dt);
        if (MathF.Abs(applied.X - wanted.X) > 0.01f || MathF.Abs(applied.Y - wanted.Y) > 0.01f || _velocity.LengthSquared() < 1f)
        {
            _velocity = Vector2.Zero;
        }
    }

    private static float ClampAxis(float delta, float contentMin, float contentMax, float viewMin, float viewMax)
    {
        if (contentMax - contentMin <= viewMax - viewMin)
        {
            return viewMin - contentMin;
        }

        return Math.Clamp(delta, viewMax - contentMax, viewMin - contentMin);
    }
}
