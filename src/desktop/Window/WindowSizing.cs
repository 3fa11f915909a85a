namespace CoinLine.Desktop.Window;

/// <summary>The window's first size: the virtual size, shrunk (aspect kept) when the monitor is too small for it.</summary>
public static class WindowSizing
{
    /// <summary>Share of the monitor a shrunk window may take, leaving room for panels and title bars.</summary>
    public const float MonitorShare = 0.88f;

    public static (int Width, int Height) Initial(int virtualWidth, int virtualHeight, int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0)
        {
            return (virtualWidth, virtualHeight);
        }

        var scale = MathF.Min(1f, MathF.Min(monitorWidth * MonitorShare / virtualWidth, monitorHeight * MonitorShare / virtualHeight));
        return (Math.Max(1, (int)MathF.Round(virtualWidth * scale)), Math.Max(1, (int)MathF.Round(virtualHeight * scale)));
    }
}
