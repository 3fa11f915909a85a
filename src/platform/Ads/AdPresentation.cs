namespace CoinLine.Platform.Ads;

/// <summary>
/// One full-screen advert on screen. The game's overlay draws it and ends it with <see cref="Close"/>: a rewarded
/// video with <see cref="AdResult.Skipped"/> or <see cref="AdResult.Finished"/>, an interstitial with any result.
/// </summary>
public sealed class AdPresentation
{
    private readonly Action<AdPresentation> _closed;

    internal AdPresentation(AdKind kind, string adUnit, double openedAt, Action<AdPresentation> closed)
    {
        Kind = kind;
        AdUnit = adUnit;
        OpenedAt = openedAt;
        _closed = closed;
    }

    public AdKind Kind { get; }

    public string AdUnit { get; }

    /// <summary>Real time (seconds since the world started) at which the advert opened.</summary>
    public double OpenedAt { get; }

    public bool IsOpen { get; private set; } = true;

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
}
