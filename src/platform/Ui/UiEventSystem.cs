using CoinLine.Platform.Core;
using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Ui;

/// <summary>
/// The world's interface: lays out every canvas and world label, keeps the draw list renderers read, routes the
/// pointer (left mouse button, or the first touch when touch is supported) to the topmost element that receives
/// it, and remembers the selected control. The host calls <see cref="Route"/> right after sampling input each
/// frame and <see cref="UpdateLayout"/> again just before rendering.
/// </summary>
public sealed partial class UiEventSystem
{
    private static readonly Action<ISelectHandler, UiPointerEvent> Select = static (h, e) => h.OnSelect(e);
    private static readonly Action<IDeselectHandler, UiPointerEvent> Deselect = static (h, e) => h.OnDeselect(e);

    private readonly World _world;
    private readonly UiPointerEvent _event = new();

    internal UiEventSystem(World world) => _world = world;

    /// <summary>The selected control (the input field being typed in, the open drop-down), or null.</summary>
    public UiSelectable? Selected { get; private set; }

    /// <summary>True while a control is selected.</summary>
    public bool HasSelection => Selected is not null;

    public bool IsSelected(UiSelectable element) => Selected == element;

    /// <summary>Selects a control (null clears), telling the old one it was deselected and the new one it was selected.</summary>
    public void SetSelected(UiSelectable? element)
    {
        if (Selected == element)
        {
            return;
        }

        var old = Selected;
        Selected = element;
        if (old is not null && !old.IsDestroyed)
        {
            Deliver(old.SceneObject, Deselect);
        }

        if (element is not null && Selected == element)
        {
            Deliver(element.SceneObject, Select);
        }
    }

    /// <summary>Calls <paramref name="call"/> on every live component of <paramref name="obj"/> that implements <typeparamref name="T"/>.</summary>
    private bool Deliver<T>(SceneObject obj, Action<T, UiPointerEvent> call) where T : class
    {
        if (obj.IsDestroyed)
        {
            return false;
        }

        var any = false;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
            {
                any = true;
                try
                {
                    call(handler, _event);
                }
                catch (Exception e)
                {
                    _world.Faults.Report(components[i], e);
                }
            }
        }

        return any;
    }

    private static bool Handles<T>(SceneObject obj) where T : class
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i].IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The object on or above <paramref name="obj"/> nearest to it that handles <typeparamref name="T"/>.</summary>
    private static SceneObject? FindHandler<T>(SceneObject? obj) where T : class
    {
        for (var t = obj?.Transform; t is not null; t = t.Parent)
        {
            if (Handles<T>(t.SceneObject))
            {
                return t.SceneObject;
            }
        }

        return null;
    }
}
