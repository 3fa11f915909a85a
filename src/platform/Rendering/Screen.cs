namespace CoinLine.Platform.Rendering;

/// <summary>
/// The virtual screen every frame is laid out in: portrait 540×960 pixels, origin top-left, y down. The
/// desktop window scales it with letterboxing; pointer positions arrive in these pixels.
/// </summary>
public static class Screen
{
    public const int Width = 540;
    public const int Height = 960;
    public const float Aspect = Width / (float)Height;
}
