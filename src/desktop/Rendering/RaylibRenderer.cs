using CoinLine.Platform.Core;
using CoinLine.Platform.Rendering;
using CoinLine.Platform.Scene;
using Raylib_cs;

namespace CoinLine.Desktop.Rendering;

/// <summary>
/// Draws a world into a fixed virtual-size render texture: the sky, the 3D scene through the main camera with
/// flat shading, then the screen-space interface. The window scales the texture into itself with letterboxing.
/// Needs an open window.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    private readonly ScenePainter _scene = new();
    private bool _disposed;

    public RaylibRenderer(ILog log)
    {
        Target = Raylib.LoadRenderTexture(Screen.Width, Screen.Height);
        Raylib.SetTextureFilter(Target.Texture, TextureFilter.Bilinear);
        Fonts = new FontLibrary(log);
        Text = new TextPainter(Fonts);
    }

    /// <summary>The frame as the player sees it, virtual size, bottom-up as OpenGL stores it.</summary>
    public RenderTexture2D Target { get; }

    public FontLibrary Fonts { get; }

    public TextPainter Text { get; }

    /// <summary>Draws the renderer's own check card on top of the frame: shaded coins and text at the sizes the game uses.</summary>
    public bool ShowRenderCheck { get; set; }

    public void Render(World world)
    {
        Raylib.BeginTextureMode(Target);
        var camera = world.Cameras.Main;
        SkyPainter.Draw(camera);
        if (camera is not null)
        {
            _scene.Draw(world, camera);
        }

        if (ShowRenderCheck)
        {
            RenderCheckCard.Draw(Text, world.Time.RealTime);
        }

        Raylib.EndTextureMode();
    }

    /// <summary>Writes the last rendered frame as a PNG, upright; false if the file could not be written.</summary>
    public bool SaveFrame(string path)
    {
        var image = Raylib.LoadImageFromTexture(Target.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            return Raylib.ExportImage(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Fonts.Dispose();
        Raylib.UnloadRenderTexture(Target);
    }
}
