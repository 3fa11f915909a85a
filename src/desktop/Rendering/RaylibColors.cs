using RColor = Raylib_cs.Color;

namespace CoinLine.Desktop.Rendering;

/// <summary>Turns the engine's float colours into Raylib's byte colours.</summary>
public static class RaylibColors
{
    public static RColor ToRaylib(this CoinLine.Platform.Core.Color c) =>
        new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
