using CoinLine.Platform.Input;
using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Hosting;

/// <summary>
/// Runs a world without a window at exactly 1/60 s per frame, with scripted input. Tests and the command-line
/// tools build the real scene on it and step it as fast as the machine allows. By default the first fault in
/// game code fails the frame it happened in.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float FrameTime = 1f / 60f;

    public HeadlessHost(WorldOptions? options = null, FaultPolicy faults = FaultPolicy.FailFast)
    {
        Input = new ScriptedInput();
        Host = new Host(Input, options, faults);
    }

    public Host Host { get; }

    public World World => Host.World;

    public ScriptedInput Input { get; }

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Step(FrameTime);
        }
    }

    /// <summary>Runs frames for about <paramref name="seconds"/> of real time.</summary>
    public void RunSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Runs frames until <paramref name="condition"/> holds; false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool Until(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Host.Step(FrameTime);
        }

        return condition();
    }

    /// <summary>Presses and releases the left button at a virtual screen point over two frames.</summary>
    public void Tap(System.Numerics.Vector2 screenPoint)
    {
        Input.PointerPosition = screenPoint;
        Input.PressMouse();
        Step();
        Input.ReleaseMouse();
        Step();
    }

    public void Dispose() => Host.Dispose();
}
