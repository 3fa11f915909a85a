using System.Numerics;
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
        _layoutDeferred = false;
        _layoutPass = _layoutPass == int.MaxValue ? 1 : _layoutPass + 1;
        _drawList.Clear();
        _targets.Clear();
        LayOutWorldLabels();
        SortCanvases();
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (!canvas.IsActiveAndEnabled || !canvas.TryGetRoot(out var rect, out var scale))
            {
                continue;
            }

            var root = canvas.Rect;
            var state = UiLayoutState.Root(canvas, rect, scale);
            ApplyObject(canvas.SceneObject, ref state);
            root.State = state;
            root.Pass = _layoutPass;
            VisitContents(canvas.SceneObject, root, state);
            for (var d = 0; d < _deferred.Count; d++)
            {
                var r = _deferred[d];
                VisitContents(r.SceneObject, r, r.State);
            }

            _deferred.Clear();
        }
    }

    /// <summary>
    /// Skips the end-of-frame layout of a run that draws nothing: what reads the layout before the next frame's
    /// pointer routing (the draw list, an element's rectangle, a hit test) lays it out then, so it sees the same.
    /// </summary>
    internal void DeferLayout() => _layoutDeferred = true;

    internal void EnsureLayout()
    {
        if (_layoutDeferred)
        {
            UpdateLayout();
        }
    }

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            canvas.EnableOrder = ++_canvasCounter;
            _canvases.Add(canvas);
        }
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    internal void SetWorldLabel(TextLabel label, bool registered)
    {
        if (!registered)
        {
            _worldLabels.Remove(label);
        }
        else if (!_worldLabels.Contains(label))
        {
            _worldLabels.Add(label);
        }
    }

    private void Visit(SceneObject obj, in UiLayoutState parent)
    {
        if (!obj.ActiveSelf || obj.GetComponent<Canvas>() is { IsActiveAndEnabled: true })
        {
            // A canvas below another is a root of its own, laid out in its own sort order.
            return;
        }

        var rect = obj.GetComponent<UiRect>();
        if (rect is not null && rect.Pass == _layoutPass)
        {
            // Already placed this pass as a world label: its world position rules, not the canvas.
            return;
        }

        var state = parent;
        if (rect is not null)
        {
            state.Rect = rect.Layout(parent, out state.Scale);
        }

        ApplyObject(obj, ref state);
        if (rect is null)
        {
            VisitContents(obj, null, state);
            return;
        }

        rect.State = state;
        rect.Pass = _layoutPass;
        if (rect.OnTop)
        {
            _deferred.Add(rect);
            return;
        }

        VisitContents(obj, rect, state);
    }

    /// <summary>Folds the object's own groups and control into the state its elements and children see.</summary>
    private static void ApplyObject(SceneObject obj, ref UiLayoutState state)
    {
        var components = obj.Components;
        UiSelectable? selectable = null;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is UiGroup group && group.IsActiveAndEnabled)
            {
                group.Apply(ref state);
            }
            else if (selectable is null && c is UiSelectable s && s.IsActiveAndEnabled)
            {
                selectable = s;
            }
        }

        if (selectable is not null)
        {
            state.Selectable = selectable;
        }
    }

    private void VisitContents(SceneObject obj, UiRect? rect, in UiLayoutState state)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UiElement e && e.IsActiveAndEnabled && e is not TextLabel { WorldSpace: true })
            {
                Record(e);
            }
        }

        var children = obj.Transform.Children;
        if (children.Count == 0)
        {
            return;
        }

        var childState = state;
        if (rect is not null && rect.ClipsChildren)
        {
            childState.Clip = childState.HasClip ? childState.Clip.Intersect(state.Rect) : state.Rect;
            childState.HasClip = true;
        }

        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i].SceneObject, childState);
        }
    }

    private void Record(UiElement e)
    {
        if (e is UiGraphic g && g.HasSomethingToDraw)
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
        for (var i = 0; i < _worldLabels.Count; i++)
        {
            var label = _worldLabels[i];
            var rect = label.Rect;
            if (!label.IsActiveAndEnabled || !rect.IsActiveAndEnabled ||
                !UiProjection.TryProject(camera, label.Transform.Position, label.UnitsPerPixel, out var pivot, out var scale))
            {
                continue;
            }

            label.Depth = Vector3.Distance(camera!.Transform.Position, label.Transform.Position);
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
            ApplyObject(label.SceneObject, ref rect.State);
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
