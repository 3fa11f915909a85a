namespace CoinLine.Game.Tests.MergeBoard;

/// <summary>Scene tests of the purchase controls share class-wide state per world; they run one at a time.</summary>
[CollectionDefinition(nameof(UpgradesCollection), DisableParallelization = true)]
public sealed class UpgradesCollection;
