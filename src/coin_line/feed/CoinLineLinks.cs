using CoinLine.Platform.Scene;

namespace CoinLine.CoinLineArea;

/// <summary>
/// The coin line's calls into managers of other areas (board, merge machine, timed special coins)
/// while those managers are still being built; each link does nothing until it is set. One set per world, so
/// every test starts clean.
/// </summary>
public sealed class CoinLineLinks
{
    /// <summary>Board: the highest coin level reached.</summary>
    public Func<int>? MaxIndex;

    /// <summary>Board: re-place every pipe on the open points.</summary>
    public Action? ReFillPoints;

    /// <summary>Board occupancy gate: one pipe fewer.</summary>
    public Action? RemoveCoin;

    /// <summary>Merge machine: whether a merge can be bought.</summary>
    public Action<bool>? MergeCondition;

    /// <summary>Merge machine: take the front coin of a pipe that a merge consumes.</summary>
    public Action<Transform, CoinWrapper>? TakeMergeCoin;

    /// <summary>Timed special coins: a superior coin is gone.</summary>
    public Action? SuperiorCoinGone;

    /// <summary>Timed special coins: an advert coin expired unclaimed.</summary>
    public Action? AdvertCoinExpired;

    public static CoinLineLinks Of(World world) => world.ClassState<CoinLineLinks>();
}
