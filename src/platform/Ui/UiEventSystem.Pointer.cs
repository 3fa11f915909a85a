using System.Numerics;
using CoinLine.Platform.Input;
using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Ui;

public sealed partial class UiEventSystem
{
    private const int HoverDepth = 32;

    private static readonly Action<IPointerEnterHandler, UiPointerEvent> Enter = static (h, e) => h.OnPointerEnter(e);
    private static readonly Action<IPointerExitHandler, UiPointerEvent> Exit = static (h, e) => h.OnPointerExit(e);
    private static readonly Action<IPointerDownHandler, UiPointerEvent> Down = static (h, e) => h.OnPointerDown(e);
    private static readonly Action<IPointerUpHandler, UiPointerEvent> Up = static (h, e) => h.OnPointerUp(e);
    private static readonly Action<IPointerClickHandler, UiPointerEvent> Click = static (h, e) => h.OnPointerClick(e);
    private static readonly Action<IBeginDragHandler, UiPointerEvent> BeginDrag = static (h, e) => h.OnBeginDrag(e);
    private static readonly Action<IDragHandler, UiPointerEvent> Drag = static (h, e) => h.OnDrag(e);
    private static readonly Action<IEndDragHandler, UiPointerEvent> EndDrag = static (h, e) => h.OnEndDrag(e);

    // Room for a deep hierarchy above the hovered element, so the first hover does not grow them.
    private List<SceneObject> _hover = new(HoverDepth);
    private List<SceneObject> _hoverNext = new(HoverDepth);
    private SceneObject? _pressObject;
    private SceneObject? _dragObject;
    private bool _held;
    private bool _pressing;
    private bool _dragging;
    private bool _clickEligible;
    private bool _hasPointer;
    private bool _touchHeld;
    private Vector2 _lastPosition;
    private bool _over;
    private UiElement? _hovered;
    private bool _hoverResting;

    /// <summary>How far in pixels a press must move before it becomes a drag (and stops being a click).</summary>
    public float DragThreshold { get; set; } = 8f;

    /// <summary>
    /// True while the pointer is over an element that blocks it: a visible raycast target whose groups block the
    /// pointer and whose group alpha is above 0, interactable or not. Game code ignores taps while this holds.
    /// </summary>
    public bool IsPointerOverElement
    {
        get
        {
            RefreshRestingHover();
            return _over;
        }
    }

    /// <summary>The topmost element receiving the pointer this frame, or null.</summary>
    public UiElement? Hovered
    {
        get
        {
            RefreshRestingHover();
            return _hovered;
        }
    }

    /// <summary>The pointer position this frame, in virtual pixels.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>True while the pointer is held.</summary>
    public bool IsPointerHeld => _held;

    /// <summary>True while a press turned into a drag.</summary>
    public bool IsDragging => _dragging;

    /// <summary>
    /// The topmost element at <paramref name="point"/> that receives the pointer: a raycast target that is visible,
    /// under groups that block and allow interaction, with group alpha above 0 and an interactable control (if any).
    /// Non-interactable elements above it let the pointer through. Uses the last layout.
    /// </summary>
    public UiElement? ElementAt(Vector2 point)
    {
        EnsureTargets();
        return Scan(point, out _);
    }

    /// <summary>True when an element that blocks the pointer lies at <paramref name="point"/> (last layout).</summary>
    public bool IsPointOverElement(Vector2 point)
    {
        EnsureTargets();
        Scan(point, out var over);
        return over;
    }

    /// <summary>
    /// Lays out (in a run that draws nothing, only what a hit test reads), then delivers this frame's pointer
    /// events: enter/exit, down, drag, up and click. Unless
    /// <paramref name="hoverAlways"/> (a run that is drawn), a pointer resting where it was, unpressed or held down
    /// since an earlier frame, routes nothing and needs no layout: it neither presses, releases nor drags, what lies
    /// under it is looked up when read, and hover's enter and exit (which only tint what nobody sees) wait for the
    /// pointer to move or press. Nor does lifting, where it went down, a press that reached no control (a tap on
    /// the play field): it has nobody to tell but hover.
    /// </summary>
    internal void Route(bool hoverAlways)
    {
        ReadPointer(out var position, out var held);
        var still = !hoverAlways && _hasPointer && position == _lastPosition;
        var resting = still && held == _held && (held || !_pressing);
        var quietRelease = still && !held && _held && _pressObject is null && !_dragging;
        if (!resting && !quietRelease)
        {
            if (hoverAlways || !_layoutDeferred)
            {
                UpdateLayout();
            }
            else
            {
                // Nobody sees this run: routing needs only what a hit test reads.
                EnsureTargets();
            }
        }

        if (Selected is { } selected && (selected.IsDestroyed || !selected.IsActiveAndEnabled))
        {
            SetSelected(null);
        }

        if (resting || quietRelease)
        {
            if (quietRelease)
            {
                _held = false;
                EndPress();
            }

            _event.Delta = Vector2.Zero;
            _hoverResting = true;
            return;
        }

        var down = held && !_held;
        var up = !held && _held;
        _held = held;
        var delta = _hasPointer ? position - _lastPosition : Vector2.Zero;
        _hasPointer = true;
        _lastPosition = position;
        PointerPosition = position;

        var hit = Scan(position, out var over);
        _over = over;
        _hovered = hit;
        _hoverResting = false;
        _event.Position = position;
        _event.Delta = delta;
        _event.Hit = hit;
        UpdateHover(hit);

        if (down)
        {
            PressDown(hit, position);
        }
        else if (held && _pressing)
        {
            UpdateDrag(position, delta);
        }

        if (up && _pressing)
        {
            Release(hit);
        }
    }

    // What lies under a resting pointer is found when it is asked for; its enter and exit calls wait for the
    // pointer's next move or press.
    private void RefreshRestingHover()
    {
        if (!_hoverResting)
        {
            return;
        }

        _hoverResting = false;
        EnsureTargets();
        _hovered = Scan(_lastPosition, out _over);
    }

    private void ReadPointer(out Vector2 position, out bool held)
    {
        var input = _world.Input;
        if (input.TouchSupported && input.TouchCount > 0)
        {
            var touch = input.Touches[0];
            position = touch.Position;
            held = touch.Phase is not (TouchPhase.Ended or TouchPhase.Canceled);
            _touchHeld = held;
        }
        else if (_touchHeld)
        {
            // The finger left without an ended phase: release where it was last seen.
            position = _lastPosition;
            held = false;
            _touchHeld = false;
        }
        else
        {
            position = input.PointerPosition;
            held = input.GetMouseButton(0);
        }
    }

    private UiElement? Scan(Vector2 point, out bool over)
    {
        over = false;
        for (var i = _targets.Count - 1; i >= 0; i--)
        {
            var e = _targets[i];
            if (!e.IsActiveAndEnabled || !e.RaycastTarget)
            {
                continue;
            }

            ref readonly var s = ref e.Rect.State;
            if (!s.BlocksPointer || s.Alpha <= 0f || !e.HitTest(point))
            {
                continue;
            }

            over = true;
            if (s.Interactable && (s.Selectable is null || s.Selectable.Interactable))
            {
                return e;
            }
        }

        return null;
    }

    private void UpdateHover(UiElement? hit)
    {
        _hoverNext.Clear();
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            _hoverNext.Add(t.SceneObject);
        }

        for (var i = 0; i < _hover.Count; i++)
        {
            if (!_hoverNext.Contains(_hover[i]))
            {
                Deliver(_hover[i], Exit);
            }
        }

        for (var i = 0; i < _hoverNext.Count; i++)
        {
            if (!_hover.Contains(_hoverNext[i]))
            {
                Deliver(_hoverNext[i], Enter);
            }
        }

        (_hover, _hoverNext) = (_hoverNext, _hover);
    }

    private void PressDown(UiElement? hit, Vector2 position)
    {
        _pressing = true;
        _dragging = false;
        _clickEligible = true;
        _event.PressPosition = position;
        _event.PressHit = hit;
        _event.IsDragging = false;
        SetSelected(hit?.OwningSelectable);
        if (hit is null)
        {
            _pressObject = null;
            _dragObject = null;
            return;
        }

        var obj = hit.SceneObject;
        var downObject = FindHandler<IPointerDownHandler>(obj);
        if (downObject is not null)
        {
            Deliver(downObject, Down);
        }

        _pressObject = downObject ?? FindHandler<IPointerClickHandler>(obj);
        _dragObject = FindHandler<IDragHandler>(obj);
    }

    private void UpdateDrag(Vector2 position, Vector2 delta)
    {
        var drag = _dragObject;
        if (drag is null || drag.IsDestroyed)
        {
            return;
        }

        if (!_dragging)
        {
            var threshold = Handles<IImmediateDragHandler>(drag) ? 0f : DragThreshold;
            if (Vector2.Distance(position, _event.PressPosition) < threshold || delta == Vector2.Zero)
            {
                return;
            }

            _dragging = true;
            _event.IsDragging = true;
            Deliver(drag, BeginDrag);
            if (_pressObject is not null && _pressObject != drag)
            {
                // The drag takes the press over: the control pressed first is released and will not be clicked.
                _clickEligible = false;
                Deliver(_pressObject, Up);
                _pressObject = null;
            }
        }

        if (delta != Vector2.Zero)
        {
            Deliver(drag, Drag);
        }
    }

    private void Release(UiElement? hit)
    {
        var press = _pressObject;
        if (press is not null)
        {
            Deliver(press, Up);
            if (_clickEligible && hit is not null && FindHandler<IPointerClickHandler>(hit.SceneObject) == press)
            {
                Deliver(press, Click);
            }
        }

        if (_dragging && _dragObject is not null)
        {
            _event.IsDragging = false;
            Deliver(_dragObject, EndDrag);
        }

        EndPress();
    }

    private void EndPress()
    {
        _pressing = false;
        _dragging = false;
        _event.IsDragging = false;
        _pressObject = null;
        _dragObject = null;
        _event.PressHit = null;
    }
}
