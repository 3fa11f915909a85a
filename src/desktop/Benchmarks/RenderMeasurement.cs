using CoinLine.Desktop.Rendering;

namespace CoinLine.Desktop.Benchmarks;

/// <summary>
/// One scenario drawn in the window. <see cref="Frame"/> holds the drawing and presenting together (what a
/// frame costs on top of the update) in the shape <c>bench</c> reports; the rest splits it up and counts what
/// was sent to the GPU per frame, in all and by kind of render data.
/// </summary>
public sealed record RenderMeasurement(
    FrameMeasurement Frame,
    double UpdateMeanMicroseconds,
    double DrawMeanMicroseconds,
    double DrawP99Microseconds,
    double PresentMeanMicroseconds,
    double PresentP99Microseconds,
    double VerticesPerFrame,
    double DrawCallsPerFrame,
    IReadOnlyList<(DrawKind Kind, double Vertices, double DrawCalls)> Kinds);
