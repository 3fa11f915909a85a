/*
 * Separates a held loop from a stopped one.
 */
namespace CoinLine.Platform.Audio;

public enum LoopState
{
    /// <summary>
    /// Also reported for a loop never started.
    /// </summary>
    Stopped,
    Playing,
    Paused,
}
