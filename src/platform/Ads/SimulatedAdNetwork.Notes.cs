/*
 * Holds the simulated network's notifications until they are due on real time, then delivers them.
 * Schedule stamps a note with its due time and a running number, and Update takes out the due
 * notes, sorts them and passes each to Deliver. Deliver sets the loading and readiness flags
 * before it raises the events, so handlers see the new state. When a full-screen advert ends, it
 * also asks for the next load of that kind.
 */
namespace CoinLine.Platform.Ads;

public sealed partial class SimulatedAdNetwork
{
    /// <summary>
    /// List.Sort is not stable, so notes with the same due time need Order to come out as they were
    /// scheduled.
    /// </summary>
    private static readonly Comparison<Note> ByDue =
        static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order);

    private readonly List<Note> _queue = [];
    /// <summary>
    /// Filled and emptied within one Update; the list is reused from frame to frame.
    /// </summary>
    private readonly List<Note> _due = [];
    private long _nextOrder;

    private enum NoteKind
    {
        Initialized,
        BannerLoaded,
        BannerFailed,
        InterstitialLoaded,
        InterstitialFailed,
        InterstitialShowFailed,
        InterstitialOpened,
        InterstitialEnded,
        RewardedLoaded,
        RewardedLoadFailed,
        RewardedFailedToPlay,
        RewardedOpened,
        RewardedEnded,
    }

    /// <summary>Notifications scheduled and not yet delivered.</summary>
    public int PendingNotifications => _queue.Count;

    public void Update()
    {
        // A note due within the next microsecond already counts: one due at 1.5 is delivered at
        // 1.4999995.
        var now = _time.RealTimeAsDouble + 1e-6;
        var kept = 0;
        for (var i = 0; i < _queue.Count; i++)
        {
            var note = _queue[i];
            if (note.Due <= now)
            {
                _due.Add(note);
            }
            else
            {
                // Packs the waiting notes to the front in their order. kept never exceeds i, so no
                // unread note is overwritten: with only the second of three notes waiting, it
                // moves to index 0 and the last two places are cut.
                _queue[kept++] = note;
            }
        }

        _queue.RemoveRange(kept, _queue.Count - kept);
        if (_due.Count == 0)
        {
            return;
        }

        // Due notes have left _queue by now, so a handler may schedule more during delivery; those
        // wait for a later Update, even with no delay.
        _due.Sort(ByDue);
        for (var i = 0; i < _due.Count; i++)
        {
            Deliver(_due[i]);
        }

        _due.Clear();
    }

    /// <summary>
    /// A negative delay counts as 0. Nothing is raised here, so callers never get a notification
    /// from inside their own call.
    /// </summary>
    private void Schedule(float delay, NoteKind kind, AdPresentation? presentation = null, int showing = 0, AdResult result = AdResult.Failed) =>
        _queue.Add(new Note(_time.RealTimeAsDouble + Math.Max(0f, delay), _nextOrder++, kind, presentation, showing, result));

    private void Deliver(in Note note)
    {
        Debug(note.Kind);
        switch (note.Kind)
        {
            case NoteKind.Initialized:
                _initializing = false;
                IsInitialized = true;
                var completion = _initCompletion;
                // Cleared before the call so that a completion runs once and one set while it runs
                // is kept.
                _initCompletion = null;
                completion?.Invoke();
                SdkInitialized?.Invoke();
                // Rewarded videos load without a request from the game: first here, then after
                // each one ends.
                StartRewardedLoad();
                break;
            case NoteKind.BannerLoaded:
                _bannerLoading = false;
                IsBannerLoaded = true;
                BannerLoaded?.Invoke();
                break;
            case NoteKind.BannerFailed:
                _bannerLoading = false;
                AdFailed?.Invoke("Banner: no advert to serve");
                break;
            case NoteKind.InterstitialLoaded:
                _interstitialLoading = false;
                IsInterstitialReady = true;
                InterstitialLoaded?.Invoke();
                break;
            case NoteKind.InterstitialFailed:
                _interstitialLoading = false;
                AdFailed?.Invoke("Interstitial: no advert to serve");
                break;
            case NoteKind.InterstitialShowFailed:
                // No load has ended here, so the loading flag stays as it is.
                AdFailed?.Invoke("Interstitial: none is ready to show");
                break;
            case NoteKind.InterstitialOpened:
                InterstitialImpressions++;
                MediationInterstitialOpened?.Invoke();
                RevenuePaid?.Invoke(new AdRevenue(AdKind.Interstitial, InterstitialUnit, Options.InterstitialRevenue, Options.RevenueCurrency));
                break;
            case NoteKind.InterstitialEnded:
                // Done before the events so that handlers no longer find the ended advert in
                // Current.
                EndPresentation(note);
                InterstitialDismissed?.Invoke();
                MediationInterstitialClosed?.Invoke();
                // Comes after the handlers. A failed load, by contrast, is not repeated here.
                LoadInterstitial();
                break;
            case NoteKind.RewardedLoaded:
                _rewardedLoading = false;
                IsRewardedReady = true;
                RewardedLoaded?.Invoke(RewardedUnit);
                break;
            case NoteKind.RewardedLoadFailed:
                _rewardedLoading = false;
                RewardedFailed?.Invoke("no_fill", "No rewarded video to serve");
                break;
            case NoteKind.RewardedFailedToPlay:
                RewardedFailedToPlay?.Invoke();
                break;
            case NoteKind.RewardedOpened:
                RewardedImpressions++;
                MediationRewardedOpened?.Invoke();
                RevenuePaid?.Invoke(new AdRevenue(AdKind.Rewarded, RewardedUnit, Options.RewardedRevenue, Options.RevenueCurrency));
                break;
            case NoteKind.RewardedEnded:
                EndPresentation(note);
                var result = note.Result;
                // The result callback hears only of skipped or finished videos; a failed one is
                // reported as not played. The close events follow in both cases.
                if (result == AdResult.Failed)
                {
                    RewardedFailedToPlay?.Invoke();
                }
                else
                {
                    _resultCallback?.Invoke(result);
                }

                RewardedClosed?.Invoke();
                MediationRewardedClosed?.Invoke();
                StartRewardedLoad();
                break;
        }
    }

    // The presentation may already show the next advert; only the advert the note speaks of leaves the screen.
    private void EndPresentation(in Note note)
    {
        // The same object serves later adverts, so the reference alone is not enough: a note for
        // showing 4 leaves showing 5 on screen.
        if (ReferenceEquals(Current, note.Presentation) && Current!.Showing == note.Showing)
        {
            Current = null;
        }
    }

    /// <summary>A report due to the game; an advert's end carries which showing it was and how it ended.</summary>
    private readonly record struct Note(double Due, long Order, NoteKind Kind, AdPresentation? Presentation, int Showing, AdResult Result);
}
