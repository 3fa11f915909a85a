namespace CoinLine.Game.Tests;

/// <summary>
/// Tests that count the bytes a frame allocates run one at a time, after the rest: a collection started by
/// another test's thread retires this thread's allocation buffer and makes its byte count jump.
/// </summary>
[CollectionDefinition(nameof(AllocationMeasurements), DisableParallelization = true)]
public sealed class AllocationMeasurements;
