using System.Numerics;

namespace CoinLine.Autoplay;

/// <summary>The auto-player's hand: one pointer it can move, press and lift, fed into the host's input like a mouse.</summary>
public interface IAutoplayPointer
{
    /// <summary>Moves the pointer (virtual screen pixels, y down).</summary>
    void MoveTo(Vector2 screenPoint);

    void Press();

    void Release();
}
