using System.Numerics;
using System.Runtime.CompilerServices;
using CoinLine.Platform.Core;
using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Ui;

public sealed partial class UiEventSystem
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<TextLabel> _worldLabels = [];
    // Room for a busy screen from the start: the first frame with more shown than ever before (offer buttons,
    // a pop-up and a hint at once) must not grow a list in play.
    private readonly List<UiGraphic> _drawList = new(512);
    private readonly List<UiElement> _targets = new(128);
    private readonly List<UiRect> _deferred = [];
    private long _canvasCounter;
    private int _layoutPass;
    private bool _layoutDeferred;
    private bool _pointerPass;
    private bool _pointerPassBlocked;
    private long _targetsFrame;

    /// <summary>
    /// What to draw this frame, back to front, as of the last <see cref="UpdateLayout"/>: first the world labels
    /// (far to near), then each canvas in ascending sort order, each canvas' elements in hierarchy order (parents
    /// before children, earlier siblings before later ones, components in the order they were added), then the
    /// canvas' on-top subtrees. Each entry is a <see cref="UiImage"/> or a <see cref="TextLabel"/>; read its
    /// <see cref="UiElement.ScreenRect"/>, <see cref="UiGraphic.EffectiveColor"/> (colour × tint × group alpha),
    /// <see cref="UiElement.Clip"/> (scissor, or null), outline, and the image's shape, sprite and fill or the
    /// label's text, <see cref="TextLabel.EffectiveFontSize"/>, alignment, bold, wrap and shadow. Only elements that
    /// are active, laid out and not fully transparent are listed. The list is reused: do not keep it across frames.
    /// </summary>
    public IReadOnlyList<UiGraphic> DrawList
    {
        get
        {
            EnsureLayout();
            return _drawList;
        }
    }

    /// <summary>Number of layout passes run; an element laid out in the last one is visible.</summary>
    public int LayoutPass
    {
        get
        {
            EnsureLayout();
            return _layoutPass;
        }
    }

    /// <summary>
    /// Lays every canvas and world label out from the current hierarchy, transforms, groups and cameras, and
    /// rebuilds the draw list and the pointer targets. Allocates nothing once the lists have grown.
    /// </summary>
    public void UpdateLayout()
    {
        _world.Tweens.WakeShown();
        _layoutDeferred = false;
        _pointerPassBlocked = false;
        _layoutPass = _layoutPass == int.MaxValue ? 1 : _layoutPass + 1;
        _drawList.Clear();
        _targets.Clear();
        LayOutWorldLabels();
        LayOutCanvases();
    }

    /// <summary>
    /// Makes the pointer targets current for a hit test. While the layout waits (a run that draws nothing) only
    /// what a hit test reads is laid out: the canvases' rectangles and targets, each marked as placed this frame,
    /// without the draw list or the world labels, which wait for their own reader. A world label that takes the
    /// pointer or sits inside a canvas needs the full pass, as does a run that draws.
    /// </summary>
    private void EnsureTargets()
    {
        if (!_layoutDeferred || _targetsFrame == _deferredFrame)
        {
            return;
        }

        if (!TryLayOutTargets())
        {
            UpdateLayout();
        }
    }

    private bool TryLayOutTargets()
    {
        for (var i = 0; i < _worldLabels.Count; i++)
        {
            var label = _worldLabels[i];
            if (label.RaycastTarget && label.IsActiveAndEnabled)
            {
                return false;
            }
        }

        _world.Tweens.WakeShown();
        // Rectangles placed alone earlier this frame are placed again when read next, as after a full pass.
        _deferredFrame++;
        _pointerPass = true;
        _pointerPassBlocked = false;
        _targets.Clear();
        LayOutCanvases();
        _pointerPass = false;
        if (_pointerPassBlocked)
        {
            return false;
        }

        _targetsFrame = _deferredFrame;
        return true;
    }

    private void LayOutCanvases()
    {
        SortCanvases();
        for (var i = 0; i < _canvases.Count && !_pointerPassBlocked; i++)
        {
            var canvas = _canvases[i];
            if (!canvas.IsActiveAndEnabled || !canvas.TryGetRoot(out var rect, out var scale))
            {
                continue;
            }

            var root = canvas.Rect;
            var state = UiLayoutState.Root(canvas, rect, scale);
            Fold(canvas.SceneObject, ref state, out _, out _);
            root.State = state;
            MarkPlaced(root);
            VisitContents(canvas.SceneObject, root, state);
            for (var d = 0; d < _deferred.Count; d++)
            {
                var r = _deferred[d];
                VisitContents(r.SceneObject, r, r.State);
            }

            _deferred.Clear();
        }
    }

    private void MarkPlaced(UiRect rect)
    {
        if (_pointerPass)
        {
            rect.PlacedAloneFrame = _deferredFrame;
            rect.PlacedAloneReached = true;
        }
        else
        {
            rect.Pass = _layoutPass;
        }
    }

    /// <summary>
    /// Skips the end-of-frame layout of a run that draws nothing: what reads the layout before the next frame's
    /// pointer routing (the draw list, an element's rectangle, a hit test) lays it out then, so it sees the same.
    /// </summary>
    internal void DeferLayout()
    {
        _layoutDeferred = true;
        _deferredFrame++;
    }

    internal void EnsureLayout()
    {
        if (_layoutDeferred)
        {
            UpdateLayout();
        }
    }

    /// <summary>Makes <paramref name="rect"/>'s state current: placed alone while the layout waits, else by a full pass.</summary>
    internal void EnsureLayout(UiRect rect)
    {
        if (_layoutDeferred && !TryPlaceAlone(rect))
        {
            UpdateLayout();
        }
    }

    /// <summary>Whether the layout reaches <paramref name="rect"/>: it is active, under an active canvas and visible.</summary>
    internal bool IsLaidOut(UiRect rect)
    {
        if (_layoutDeferred && TryPlaceAlone(rect))
        {
            return rect.PlacedAloneReached && rect.IsActiveAndEnabled;
        }

        EnsureLayout();
        return rect.Pass != 0 && rect.Pass == _layoutPass && rect.IsActiveAndEnabled;
    }

    internal void Register(Canvas canvas)
    {
        if (!ReferenceLists.Contains(_canvases, canvas))
        {
            canvas.EnableOrder = ++_canvasCounter;
            _canvases.Add(canvas);
        }
    }

    internal void Unregister(Canvas canvas) => ReferenceLists.Remove(_canvases, canvas);

    internal void SetWorldLabel(TextLabel label, bool registered)
    {
        if (!registered)
        {
            ReferenceLists.Remove(_worldLabels, label);
        }
        else if (!ReferenceLists.Contains(_worldLabels, label))
        {
            _worldLabels.Add(label);
        }
    }

    private void Visit(SceneObject obj, in UiLayoutState parent)
    {
        if (!obj.ActiveSelf)
        {
            return;
        }

        if (_pointerPass && obj.Transform.ChildList.Count == 0 && !HasPointerContent(obj))
        {
            // A leaf with nothing the pointer can hit adds no target: it is placed when read, if ever.
            return;
        }

        var state = parent;
        Fold(obj, ref state, out var canvas, out var rect);
        if (canvas is { IsActiveAndEnabled: true })
        {
            // A canvas below another is a root of its own, laid out in its own sort order.
            return;
        }

        if (rect is not null && !_pointerPass && rect.Pass == _layoutPass)
        {
            // Already placed this pass as a world label: its world position rules, not the canvas.
            return;
        }

        if (rect is null)
        {
            VisitContents(obj, null, state);
            return;
        }

        state.Rect = rect.Layout(parent, out state.Scale);
        rect.State = state;
        MarkPlaced(rect);
        if (rect.OnTop)
        {
            _deferred.Add(rect);
            return;
        }

        VisitContents(obj, rect, state);
    }

    /// <summary>
    /// One walk over the object's components: finds its canvas and rectangle (the first of each not destroyed)
    /// and folds its own groups and control into the state its elements and children see. Groups and the
    /// control touch other fields than the rectangle, so the rectangle may be laid out after this.
    /// </summary>
    private static void Fold(SceneObject obj, ref UiLayoutState state, out Canvas? canvas, out UiRect? rect)
    {
        canvas = null;
        rect = null;
        UiSelectable? selectable = null;
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is UiGroup group)
            {
                if (group.IsActiveAndEnabled)
                {
                    group.Apply(ref state);
                }
            }
            else if (selectable is null && (c.Hooks & ComponentHooks.UiSelectable) != 0 && c.IsActiveAndEnabled)
            {
                // The role bit stands for the class test: only selectables carry it.
                selectable = Unsafe.As<UiSelectable>(c);
            }

            if (c.IsDestroyed)
            {
                continue;
            }

            if (canvas is null && c is Canvas k)
            {
                canvas = k;
            }
            else if (rect is null && c is UiRect r)
            {
                rect = r;
            }
        }

        if (selectable is not null)
        {
            state.Selectable = selectable;
        }
    }

    private void VisitContents(SceneObject obj, UiRect? rect, in UiLayoutState state)
    {
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if ((c.Hooks & ComponentHooks.UiElement) == 0 || !c.IsActiveAndEnabled)
            {
                continue;
            }

            if (c is not TextLabel { WorldSpace: true })
            {
                Record(Unsafe.As<UiElement>(c));
            }
            else if (_pointerPass && rect is { IsActiveAndEnabled: true })
            {
                // The full pass may have placed this label by its world position and skipped what lies below it.
                _pointerPassBlocked = true;
                return;
            }
        }

        var children = obj.Transform.ChildList;
        if (children.Count == 0)
        {
            return;
        }

        var childState = ChildState(rect, state);
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i].SceneObject, childState);
        }
    }

    // A live element that takes the pointer, or a world label (which the full pass may place by its world position).
    private static bool HasPointerContent(SceneObject obj)
    {
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if ((c.Hooks & ComponentHooks.UiElement) != 0 && c.IsActiveAndEnabled &&
                (Unsafe.As<UiElement>(c).RaycastTarget || c is TextLabel { WorldSpace: true }))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>What the children of an object see: its state, clipped to its rectangle when that clips them.</summary>
    private static UiLayoutState ChildState(UiRect? rect, in UiLayoutState state)
    {
        var childState = state;
        if (rect is not null && rect.ClipsChildren)
        {
            childState.Clip = childState.HasClip ? childState.Clip.Intersect(state.Rect) : state.Rect;
            childState.HasClip = true;
        }

        return childState;
    }

    private void Record(UiElement e)
    {
        if (!_pointerPass && e is UiGraphic g && g.HasSomethingToDraw)
        {
            _drawList.Add(g);
        }

        if (e.RaycastTarget)
        {
            _targets.Add(e);
        }
    }

    private void LayOutWorldLabels()
    {
        var camera = _world.Cameras.Main;
        var count = 0;
        if (camera is null || _worldLabels.Count == 0)
        {
            return;
        }

        // The camera does not move during the pass: its matrices are built once for every label.
        var view = camera.ViewMatrix;
        var projection = camera.ProjectionMatrix;
        var eye = camera.Transform.Position;
        for (var i = 0; i < _worldLabels.Count; i++)
        {
            var label = _worldLabels[i];
            var rect = label.Rect;
            if (!label.IsActiveAndEnabled || !rect.IsActiveAndEnabled)
            {
                continue;
            }

            var position = label.Transform.Position;
            if (!UiProjection.TryProject(camera, view, projection, position, label.UnitsPerPixel, out var pivot, out var scale))
            {
                continue;
            }

            label.Depth = Vector3.Distance(eye, position);
            var size = rect.SizeDelta * scale;
            var corner = pivot + rect.AnchoredPosition * scale - size * rect.Pivot;
            rect.State = new UiLayoutState
            {
                Rect = PixelRect.FromCorners(corner, corner + size),
                Scale = new Vector2(scale, scale),
                Alpha = 1f,
                Interactable = true,
                BlocksPointer = true,
            };
            Fold(label.SceneObject, ref rect.State, out _, out _);
            rect.Pass = _layoutPass;
            _worldLabels[i] = _worldLabels[count];
            _worldLabels[count++] = label;
        }

        // Far labels first so near ones draw over them; insertion sort keeps ties stable and allocates nothing.
        for (var i = 1; i < count; i++)
        {
            var label = _worldLabels[i];
            var j = i - 1;
            while (j >= 0 && _worldLabels[j].Depth < label.Depth)
            {
                _worldLabels[j + 1] = _worldLabels[j];
                j--;
            }

            _worldLabels[j + 1] = label;
        }

        for (var i = 0; i < count; i++)
        {
            Record(_worldLabels[i]);
        }
    }

    private void SortCanvases()
    {
        for (var i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            var j = i - 1;
            while (j >= 0 && Before(c, _canvases[j]))
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }

            _canvases[j + 1] = c;
        }
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.SortOrder < b.SortOrder || (a.SortOrder == b.SortOrder && a.EnableOrder < b.EnableOrder);
}
