/*
 * Checks the list helpers that shuffle, pick, remove and filter elements, and those that find the
 * smallest or largest by key. ScriptedRandom replaces chance with a fixed list of picks and
 * records each requested range, so results can be worked out by hand and needless draws show up.
 */
using CoinLine.Foundation.Utilities.Extensions;
using CoinLine.Platform.Core;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Scene;

namespace CoinLine.Game.Tests.Foundation.Utilities;

public sealed class ListExtensionsTests
{
    /// <summary>Plays back given integer picks (offset from the range minimum) and counts the draws.</summary>
    private sealed class ScriptedRandom(params int[] picks) : IRandomSource
    {
        public int Draws { get; private set; }

        public List<(int Min, int Max)> Ranges { get; } = [];

        /// <summary>
        /// Picks are offsets from the minimum and start over when they run out. They are not
        /// checked against maxExclusive, so a test has to script picks that fit the range.
        /// </summary>
        public int Range(int minInclusive, int maxExclusive)
        {
            Ranges.Add((minInclusive, maxExclusive));
            return minInclusive + picks[Draws++ % picks.Length];
        }

        /// <summary>
        /// The helpers tested here should need integer draws only; a float draw fails the test at
        /// once.
        /// </summary>
        public float Range(float minInclusive, float maxInclusive) => throw new NotSupportedException();

        public float Value => throw new NotSupportedException();
    }

    [Fact]
    public void Shuffle_of_one_element_draws_nothing()
    {
        var random = new ScriptedRandom(0);
        List<int> list = [7];
        list.Shuffle(random);
        Assert.Equal([7], list);
        Assert.Equal(0, random.Draws);
    }

    [Fact]
    public void Shuffle_swaps_each_position_with_a_pick_from_the_rest()
    {
        // Picks j = i + 2, i + 1, i + 0 over four elements: swaps (0,2), (1,2), (2,2).
        var random = new ScriptedRandom(2, 1, 0);
        List<string> list = ["a", "b", "c", "d"];
        list.Shuffle(random);
        // Each position draws from itself to the end, and the last position needs no draw. The
        // list goes a b c d, then c b a d after (0,2), then c a b d after (1,2); (2,2) changes
        // nothing.
        Assert.Equal([(0, 4), (1, 4), (2, 4)], random.Ranges);
        Assert.Equal(["c", "a", "b", "d"], list);
    }

    [Fact]
    public void Random_picks_use_the_world_source_by_default()
    {
        // No source is passed to the calls below, so they must find this one through the host's
        // world. Pick 1 of three is "b" both times, because RandomElement leaves the list as it
        // was.
        using var host = new HeadlessHost(new WorldOptions { Random = new ScriptedRandom(1) });
        List<string> list = ["a", "b", "c"];
        Assert.Equal("b", list.RandomElement());
        Assert.Equal("b", list.RemoveRandomElement());
        Assert.Equal(["a", "c"], list);
    }

    [Fact]
    public void RandomElement_picks_among_the_allowed_elements_only()
    {
        List<string> list = ["a", "b", "c", "d"];
        // The list argument names the elements to leave out, not those to choose from: without a
        // and b, the candidates are c and d, so pick 0 gives c and pick 1 gives d.
        Assert.Equal("c", list.RandomElement(["a", "b"], new ScriptedRandom(0)));
        Assert.Equal("d", list.RandomElement(new List<string> { "a", "b" }, new ScriptedRandom(1)));
        Assert.Equal(["b", "d"], list.CollectAllowedElements(["a", "c"]));
    }

    [Fact]
    public void Failures_carry_their_fixed_messages()
    {
        var random = new ScriptedRandom(0);
        List<int> empty = [];
        List<int> one = [1];
        Assert.Equal("Cannot remove a random element from an empty list",
            Assert.Throws<InvalidOperationException>(() => empty.RemoveRandomElement(random)).Message);
        Assert.Equal("Cannot get a random element from an empty list",
            Assert.Throws<InvalidOperationException>(() => empty.RandomElement(random)).Message);
        Assert.Equal("Cannot get a random element from an empty list",
            Assert.Throws<InvalidOperationException>(() => empty.RandomElement([1], random)).Message);
        // Excluding every element ends in the same error as an empty list.
        Assert.Equal("Cannot get a random element from an empty list",
            Assert.Throws<InvalidOperationException>(() => one.RandomElement([1], random)).Message);
        Assert.Equal("Cannot collect from an empty list",
            Assert.Throws<InvalidOperationException>(() => empty.CollectAllowedElements([1])).Message);
        // The checks come before any draw, so a failed call does not advance the random sequence.
        Assert.Equal(0, random.Draws);
    }

    [Fact]
    public void Min_and_max_element_keep_the_earliest_of_a_tie()
    {
        (string Name, int Key)[] items = [("a", 2), ("b", 1), ("c", 3), ("d", 1), ("e", 3)];
        // b and d tie at 1, and c and e tie at 3; the earlier one wins, so a later equal key must
        // not replace the current best.
        Assert.Equal("b", items.MinElement(i => i.Key).Name);
        Assert.Equal("c", items.MaxElement(i => i.Key).Name);
        Assert.Throws<InvalidOperationException>(() => Array.Empty<int>().MinElement(i => i));
    }
}
