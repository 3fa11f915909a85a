/*
 * Gives UI tests a host, a canvas and short pointer gestures. Each gesture writes the scripted
 * input first and then steps the host once, so its effects can be read as soon as the call
 * returns.
 */
using System.Numerics;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.Platform.Tests.Ui;

/// <summary>A headless world with one screen canvas and a scripted pointer.</summary>
internal sealed class UiScene : IDisposable
{
    public UiScene()
    {
        // Must come before the canvas, because World reads through Host.
        Host = new HeadlessHost();
        Canvas = UiFactory.Canvas(World, "Canvas");
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public Canvas Canvas { get; }

    public Transform Root => Canvas.Transform;

    public UiEventSystem Ui => World.Ui;

    public static UiImage Box(Transform parent, string name, float x, float y, float w, float h)
    {
        var image = UiFactory.Image(parent, name, Core.Color.White);
        image.Rect.Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        return image;
    }

    public void Press(float x, float y)
    {
        // Position and button change before the same step, so hover and press are both handled in
        // one frame.
        Host.Input.PointerPosition = new Vector2(x, y);
        Host.Input.PressMouse();
        Host.Step();
    }

    public void MoveTo(float x, float y)
    {
        Host.Input.PointerPosition = new Vector2(x, y);
        Host.Step();
    }

    public void Release(float? x = null, float? y = null)
    {
        // The pointer moves only when both coordinates are given; otherwise it is released where
        // it last was.
        if (x is { } px && y is { } py)
        {
            Host.Input.PointerPosition = new Vector2(px, py);
        }

        Host.Input.ReleaseMouse();
        Host.Step();
    }

    public void Tap(float x, float y)
    {
        // Down and up fall in separate frames.
        Press(x, y);
        Release();
    }

    public void Dispose() => Host.Dispose();
}
