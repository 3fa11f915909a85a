/*
 * Draws a named icon into a pixel rectangle, either from raylib shapes or as one bold glyph sent
 * through the text painter. The key picks the case in TryDraw, which derives a centre and size
 * from the rectangle and hands them to the shape or glyph helpers. Drawing is issued in call
 * order, so later shapes cover earlier ones. The only state that changes between calls is the set
 * of unknown keys already logged.
 */
using System.Numerics;
using CoinLine.Platform.Core;
using CoinLine.Platform.Ui;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace CoinLine.Desktop.Rendering;

/// <summary>
/// The icons an interface image can name with its sprite key, drawn from shapes and glyphs and tinted with the
/// image's colour: "coin", "settings", "lock", "ad", "check", "close", "star", "plus", "minus", "play",
/// "arrow-up", "arrow-down", "arrow-left", "arrow-right", "heart", "info". An unknown key draws the plain shape
/// (logged once).
/// </summary>
public sealed class IconPainter(TextPainter text, ILog log)
{
    /// <summary>
    /// The coin colours are multiplied by the tint, so a white tint leaves them as written; Ink is
    /// used untinted.
    /// </summary>
    private static readonly RColor CoinBody = new(255, 210, 63, 255);
    private static readonly RColor CoinRim = new(199, 154, 0, 255);
    private static readonly RColor Ink = new(45, 45, 52, 255);

    private readonly HashSet<string> _unknown = [];

    // Bound at load: a native function first called minutes into a session would allocate on that frame.
    static IconPainter() => NativeBinding.Bind(typeof(Raylib),
        nameof(Raylib.DrawCircleV), nameof(Raylib.DrawRing), nameof(Raylib.DrawRectangle), nameof(Raylib.DrawRectangleRounded));

    /// <summary>
    /// Keys match exactly, including case. False means nothing was drawn and the caller still has
    /// to show the plain shape.
    /// </summary>
    public bool TryDraw(string key, PixelRect area, RColor tint)
    {
        var centre = area.Center;
        // The shorter side keeps centred icons undistorted: an area of 100 by 40 gives side 40 and
        // a coin of radius 20.
        var side = MathF.Min(area.Width, area.Height);
        switch (key)
        {
            case "coin":
                Coin(centre, side / 2f, tint);
                return true;
            case "lock":
                Lock(area, tint);
                return true;
            case "ad":
                // The plate leaves 15% free above and below; the glyph must follow it or be
                // covered.
                var rec = new Rectangle(area.X, area.Y + area.Height * 0.15f, area.Width, area.Height * 0.7f);
                Raylib.DrawRectangleRounded(rec, 0.35f, 8, tint);
                Glyph("▶", centre, side * 0.5f, Ink);
                return true;
            case "settings":
                return Glyph("⚙", centre, side, tint);
            case "check":
                return Glyph("✓", centre, side, tint);
            case "close":
                return Glyph("✕", centre, side, tint);
            case "star":
                return Glyph("★", centre, side, tint);
            case "plus":
                return Glyph("+", centre, side, tint);
            case "minus":
                return Glyph("−", centre, side, tint);
            case "play":
                return Glyph("▶", centre, side, tint);
            case "arrow-up":
                return Glyph("↑", centre, side, tint);
            case "arrow-down":
                return Glyph("↓", centre, side, tint);
            case "arrow-left":
                return Glyph("←", centre, side, tint);
            case "arrow-right":
                return Glyph("→", centre, side, tint);
            case "heart":
                return Glyph("♥", centre, side, tint);
            case "info":
                Raylib.DrawCircleV(centre, side / 2f, tint);
                return Glyph("i", centre, side * 0.8f, Ink);
            default:
                // Add is true only for a key not yet in the set, so an image redrawn each frame
                // logs once.
                if (_unknown.Add(key))
                {
                    log.Write(LogLevel.Info, $"No icon is drawn for the sprite key \"{key}\"; its image shows the plain shape");
                }

                return false;
        }
    }

    private static void Coin(Vector2 centre, float radius, RColor tint)
    {
        // Back to front: at radius 20 the body reaches 16, leaving a rim of 4, and the inner ring
        // spans 10.4 to 12.
        Raylib.DrawCircleV(centre, radius, Multiply(CoinRim, tint));
        Raylib.DrawCircleV(centre, radius * 0.8f, Multiply(CoinBody, tint));
        Raylib.DrawRing(centre, radius * 0.52f, radius * 0.6f, 0f, 360f, 32, Multiply(CoinRim, tint));
    }

    private static void Lock(PixelRect area, RColor tint)
    {
        var w = area.Width;
        var h = area.Height;
        var body = new Rectangle(area.X + w * 0.15f, area.Y + h * 0.45f, w * 0.7f, h * 0.5f);
        var shackle = new Vector2(area.Center.X, area.Y + h * 0.45f);
        // With y pointing down, 180 to 360 degrees is the upper half of the ring.
        Raylib.DrawRing(shackle, w * 0.17f, w * 0.27f, 180f, 360f, 24, tint);
        // The legs are as wide as the ring is thick (0.27 − 0.17 = 0.1 of the width) and start a
        // pixel higher to overlap its ends.
        Raylib.DrawRectangle((int)(shackle.X - w * 0.27f), (int)(shackle.Y - 1), (int)(w * 0.1f), (int)(h * 0.06f), tint);
        Raylib.DrawRectangle((int)(shackle.X + w * 0.17f), (int)(shackle.Y - 1), (int)(w * 0.1f), (int)(h * 0.06f), tint);
        Raylib.DrawRectangleRounded(body, 0.25f, 6, tint);
        Raylib.DrawCircleV(new Vector2(area.Center.X, body.Y + body.Height * 0.45f), w * 0.07f, Ink);
    }

    private bool Glyph(string glyph, Vector2 centre, float size, RColor color)
    {
        // Measuring and drawing must use the same size and face, or the glyph sits off centre.
        var measured = text.Measure(glyph, size, FontFace.Bold);
        text.Draw(glyph, centre - measured / 2f, size, color, FontFace.Bold);
        return true;
    }

    /// <summary>
    /// Treats 255 as one: 210 by 128 gives 105. The products are computed as int, so they don't
    /// overflow before the division.
    /// </summary>
    private static RColor Multiply(RColor a, RColor b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
