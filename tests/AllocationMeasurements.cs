namespace CoinLine.Tests;

/// <summary>
/// Tests that count the bytes a frame allocates run one at a time, after the rest, and start counting through
/// <see cref="Start"/>: a collection running in the background (of any test's garbage) pauses the runtime now
/// and then and retires this thread's allocation buffer, which makes its byte count jump by what was left in it.
/// </summary>
[CollectionDefinition(nameof(AllocationMeasurements), DisableParallelization = true)]
public sealed class AllocationMeasurements
{
    /// <summary>Finishes any collection under way, then returns the bytes this thread has allocated so far.</summary>
    public static long Start()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetAllocatedBytesForCurrentThread();
    }
}
