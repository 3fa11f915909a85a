using System.Runtime.InteropServices;

namespace CoinLine.Platform.Core;

/// <summary>What the game can tell about the machine it runs on, for developers' eyes only.</summary>
public sealed record DeviceFacts(string Model, string Type, string Name, int GraphicsMemoryMegabytes)
{
    /// <summary>This computer as the runtime sees it; graphics memory is unknown (0) until a renderer reports it.</summary>
    public static DeviceFacts Local() => new(
        RuntimeInformation.OSDescription + " " + RuntimeInformation.OSArchitecture.ToString().ToLowerInvariant(),
        "Desktop",
        Environment.MachineName,
        0);
}
