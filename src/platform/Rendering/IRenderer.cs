using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Rendering;

/// <summary>Draws a world's render data; the desktop app draws with the GPU, tests record what would be drawn.</summary>
public interface IRenderer
{
    void Render(World world);
}
