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
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private readonly ScenePainter _scene;
    private readonly UiPainter _ui;
    private bool _disposed;

    public RaylibRenderer(ILog log)
    {
        Target = Raylib.LoadRenderTexture(Screen.Width, Screen.Height);
        Raylib.SetTextureFilter(Target.Texture, TextureFilter.Bilinear);
        Stats = new DrawStats();
        Fonts = new FontLibrary(log);
        Text = new TextPainter(Fonts, Stats);
        _scene = new ScenePainter(Text, Stats);
        _ui = new UiPainter(Text, new IconPainter(Text, log));
    }

    /// <summary>The frame as the player sees it, virtual size, bottom-up as OpenGL stores it.</summary>
    public RenderTexture2D Target { get; }

    public FontLibrary Fonts { get; }

    /// <summary>Vertices and draw calls of the frames drawn since its last reset.</summary>
    public DrawStats Stats { get; }

    public TextPainter Text { get; }

    public void Render(World world)
    {
        Raylib.BeginTextureMode(Target);
        // Colours blend as usual, but alpha accumulates toward 1, so translucent meshes never leave holes in
        // the picture (the window would show through them, and the PNG would be partly transparent).
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        try
        {
            _scene.DrawSky(world);
            if (world.Cameras.Main is { } camera)
            {
                _scene.Draw(camera);
            }

            _ui.Draw(world.Ui);
        }
        finally
        {
            Stats.Flush(DrawKind.Interface);
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
        }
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
        Text.Dispose();
        Fonts.Dispose();
        _scene.Dispose();
        Stats.Dispose();
        Raylib.UnloadRenderTexture(Target);
    }
}
