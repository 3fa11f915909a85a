namespace CoinLine.Platform.Persistence;

/// <summary>Whether the save reaches the disk, for what the player is shown while it does not.</summary>
public interface ISaveWriteStatus
{
    /// <summary>Why the save cannot be written now (progress stays in memory and writing is retried); null while it can.</summary>
    string? WriteError { get; }
}
