using System.Numerics;
using CoinLine.Platform.Input;

namespace CoinLine.Autoplay;

/// <summary>The hand of a headless run: it drives the host's scripted input directly.</summary>
public sealed class ScriptedInputPointer(ScriptedInput input) : IAutoplayPointer
{
    public void MoveTo(Vector2 screenPoint) => input.PointerPosition = screenPoint;

    public void Press() => input.PressMouse();

    public void Release() => input.ReleaseMouse();
}
