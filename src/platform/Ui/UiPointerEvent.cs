using System.Numerics;

namespace CoinLine.Platform.Ui;

/// <summary>The pointer as handlers see it. One instance per event system, reused for every event: read it, do not keep it.</summary>
public sealed class UiPointerEvent
{
    /// <summary>Pointer position in virtual pixels, y down.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame in pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The topmost element under the pointer that receives it, or null.</summary>
    public UiElement? Hit { get; internal set; }

    /// <summary>The element the current press started on, or null.</summary>
    public UiElement? PressHit { get; internal set; }

    /// <summary>True between drag begin and drag end.</summary>
    public bool IsDragging { get; internal set; }
}
