namespace CoinLine.MergeBoard;

/// <summary>The timed special offers of the coin line, each on its own cycle.</summary>
public enum LevelPopUpType
{
    Superior = 0,
    RandomSpawner = 1,
    Column = 2,
}
