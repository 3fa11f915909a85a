namespace CoinLine.Platform.Persistence;

/// <summary>
/// One copy of the save in the backups folder. <see cref="Generation"/> orders backups (each is one higher than
/// every backup before it; 0 for a copy that records none); <see cref="Time"/> is the moment in its name, for
/// people; <see cref="Progress"/> is the progress it records; <see cref="Problem"/> is set when it cannot be read.
/// </summary>
public sealed record SaveBackup(string Name, string Path, DateTime Time, int Sequence, long Generation, double Progress, string? Problem)
{
    /// <summary>True order: generation first; name stamp and sequence only between copies without one.</summary>
    public static int Compare(SaveBackup a, SaveBackup b)
    {
        if (a.Generation != b.Generation)
        {
            return a.Generation.CompareTo(b.Generation);
        }

        return a.Time != b.Time ? a.Time.CompareTo(b.Time) : a.Sequence.CompareTo(b.Sequence);
    }
}
