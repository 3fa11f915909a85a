using System.Diagnostics;
using CoinLine.Desktop.Rendering;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;

namespace CoinLine.Desktop.Benchmarks;

/// <summary>Draws through the Raylib renderer and keeps how long the last frame's drawing took, so the bench can tell it from the update.</summary>
public sealed class TimedRenderer(RaylibRenderer renderer) : IRenderer
{
    public RaylibRenderer Renderer { get; } = renderer;

    /// <summary>Stopwatch ticks of the last <see cref="Render"/>.</summary>
    public long LastTicks { get; private set; }

    public void Render(World world)
    {
        var start = Stopwatch.GetTimestamp();
        Renderer.Render(world);
        LastTicks = Stopwatch.GetTimestamp() - start;
    }
}
