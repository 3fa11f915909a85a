/*
 * Tests ClassState, which keeps one lazily made instance of each type per world. Many threads
 * first ask two worlds for several types at once, then a third world makes a state whose
 * constructor asks for another.
 */
using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Tests.Scene;

public sealed class ClassStateTests
{
    private sealed class Counter
    {
        public int Value;
    }

    // Asks for another kind of state while it is being made, as a singleton's slot may.
    private sealed class Nested
    {
        /// <summary>
        /// Reads World.Current, so the world must be made current before this state is first
        /// requested.
        /// </summary>
        public Nested() => Inner = World.Current.ClassState<Counter>();

        public Counter Inner { get; }
    }

    // Several kinds of state, asked for side by side.
    private sealed class Kind<T>;

    [Fact]
    public void Each_world_makes_one_of_each_kind_even_when_many_threads_ask_at_once()
    {
        using var one = new World();
        using var two = new World();
        var seen = new System.Collections.Concurrent.ConcurrentBag<object>();
        Parallel.For(0, 64, i =>
        {
            var world = i % 2 == 0 ? one : two;
            seen.Add(world.ClassState<Counter>());
            seen.Add(world.ClassState<Kind<int>>());
            seen.Add(world.ClassState<Kind<long>>());
            seen.Add(world.ClassState<Kind<string>>());
            seen.Add(world.ClassState<Kind<World>>());
        });

        // Five types in each of two worlds make 10 instances. These classes don't override Equals,
        // so Distinct compares references and a duplicate made by a race would raise the count.
        Assert.Equal(10, seen.Distinct().Count());
        one.ClassState<Counter>().Value = 3;
        Assert.Equal(3, one.ClassState<Counter>().Value);
        Assert.Equal(0, two.ClassState<Counter>().Value);

        using var three = new World();
        three.MakeCurrent();
        var nested = three.ClassState<Nested>();
        Assert.Same(nested.Inner, three.ClassState<Counter>());
        Assert.Same(nested, three.ClassState<Nested>());
    }
}
