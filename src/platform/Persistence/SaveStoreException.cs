namespace CoinLine.Platform.Persistence;

/// <summary>A save operation that cannot go on; the message is fit to show to the player as it stands.</summary>
public sealed class SaveStoreException(SaveStoreError error, string message, Exception? inner = null)
    : Exception(message, inner)
{
    public SaveStoreError Error { get; } = error;
}
