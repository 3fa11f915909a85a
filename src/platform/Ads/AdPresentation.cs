namespace CoinLine.Platform.Ads;

/// <summary>
/// The full-screen advert on screen. The game's overlay draws it and ends it with <see cref="Close"/>: a rewarded
/// video with <see cref="AdResult.Skipped"/> or <see cref="AdResult.Finished"/>, an interstitial with any result.
/// The network keeps one per kind of advert and opens it again for the next one, so showing adverts allocates
/// nothing; a watcher that keeps it tells a new advert by a new <see cref="Showing"/>.
/// </summary>
public sealed class AdPresentation
{
    private readonly Action<AdPresentation> _closed;

    internal AdPresentation(AdKind kind, Action<AdPresentation> closed)
    {
        Kind = kind;
        _closed = closed;
    }

    public AdKind Kind { get; }

    public string AdUnit { get; private set; } = "";

    /// <summary>Real time (seconds since the world started) at which the advert opened.</summary>
    public double OpenedAt { get; private set; }

    /// <summary>How many adverts this has shown, the current one included.</summary>
    public int Showing { get; private set; }

    public bool IsOpen { get; private set; }

    /// <summary>How it ended; meaningful once <see cref="IsOpen"/> is false.</summary>
    public AdResult Result { get; private set; }

    /// <summary>Ends the advert; the network reports the result and the close. Later calls do nothing.</summary>
    public void Close(AdResult result)
    {
        if (!IsOpen)
        {
            return;
        }

        IsOpen = false;
        Result = result;
        _closed(this);
    }

    internal void Open(string adUnit, double openedAt)
    {
        AdUnit = adUnit;
        OpenedAt = openedAt;
        Result = default;
        IsOpen = true;
        Showing++;
    }
}
