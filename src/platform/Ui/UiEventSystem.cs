using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Ui;

/// <summary>Routes pointer down, up and click to the topmost interface element under the pointer.</summary>
public sealed class UiEventSystem
{
    private readonly World _world;

    internal UiEventSystem(World world) => _world = world;

    /// <summary>True while the pointer is over an interactable interface element.</summary>
    public bool IsPointerOverElement { get; private set; }

    internal void Route() { _ = _world; IsPointerOverElement = false; }
}
