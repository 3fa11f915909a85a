using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Ui;

public sealed partial class UiEventSystem
{
    // A rectangle's object and its ancestors up to its canvas, nearest first; room for a deep interface.
    private readonly List<SceneObject> _chain = new(32);
    private long _deferredFrame;

    /// <summary>
    /// While the layout waits (a run that draws nothing), places one rectangle that is read on its own, by
    /// walking from its canvas down to it: the state a full pass run now would give it, for a few objects
    /// instead of the whole interface. Once placed it keeps that state for the rest of the frame, as a full
    /// pass would. False when only a full pass can tell: a world label on the way.
    /// </summary>
    private bool TryPlaceAlone(UiRect target)
    {
        if (target.PlacedAloneFrame == _deferredFrame)
        {
            return true;
        }

        _world.Tweens.WakeShown();
        _chain.Clear();
        Canvas? canvas = null;
        for (var t = target.Transform; t is not null && canvas is null; t = t.Parent)
        {
            var obj = t.SceneObject;
            var components = obj.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c is TextLabel { WorldSpace: true })
                {
                    _chain.Clear();
                    return false;
                }

                if (canvas is null && !c.IsDestroyed && c is Canvas k)
                {
                    canvas = k;
                }
            }

            _chain.Add(obj);
            // The nearest object whose canvas is live is the root the full pass would reach this one from.
            if (canvas is not { IsActiveAndEnabled: true })
            {
                canvas = null;
            }
        }

        target.PlacedAloneFrame = _deferredFrame;
        target.PlacedAloneReached = canvas is not null && PlaceDown(canvas, target);
        _chain.Clear();
        return true;
    }

    // Follows Visit from the canvas down the chain; false where the full pass would stop short of the target.
    private bool PlaceDown(Canvas canvas, UiRect target)
    {
        if (!canvas.TryGetRoot(out var rootRect, out var scale))
        {
            return false;
        }

        var state = UiLayoutState.Root(canvas, rootRect, scale);
        Fold(canvas.SceneObject, ref state, out _, out _);
        var rect = canvas.Rect;
        if (_chain.Count == 1)
        {
            if (rect != target)
            {
                return false;
            }

            target.State = state;
            return true;
        }

        for (var i = _chain.Count - 2; i >= 0; i--)
        {
            var obj = _chain[i];
            if (!obj.ActiveSelf)
            {
                return false;
            }

            var parent = ChildState(rect, state);
            state = parent;
            Fold(obj, ref state, out _, out rect);
            if (rect is not null)
            {
                state.Rect = rect.Layout(parent, out state.Scale);
            }
        }

        if (rect != target)
        {
            return false;
        }

        target.State = state;
        return true;
    }
}
