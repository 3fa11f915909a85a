/*
 * Exercises the scheduler where calls are cancelled, rescheduled or made in bulk, and measures
 * that the warm paths allocate nothing. Owner and Ticker keep their delegates in fields, so
 * scheduling again creates no new ones. The measuring tests first warm up or reserve, then take a
 * byte count, run frames and subtract. They share an xUnit collection, whose tests do not run in
 * parallel with one another.
 */
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Tests.Timing;

[Collection(nameof(AllocationMeasurements))]
public sealed class SchedulerReuseTests
{
    private sealed class Owner : Component
    {
        public readonly List<string> Log = [];
        private Action? _repeat;
        private Action? _follow;
        private Action? _again;

        /// <summary>
        /// The delegate is created on the first call and reused after that; passing the method
        /// group directly would build a new one here.
        /// </summary>
        public void StartRepeat() => InvokeRepeating(_repeat ??= Repeat, 0.1f, 0.1f);

        public void ScheduleAgain() => Invoke(_again ??= Again, 0.05f);

        // Cancels itself while it runs, then schedules another call: the freed call must not be reused while the frame still holds it.
        private void Repeat()
        {
            Log.Add("repeat");
            CancelInvoke(nameof(Repeat));
            Invoke(_follow ??= Follow, 0.2f);
        }

        private void Follow() => Log.Add("follow");

        private void Again()
        {
            Log.Add("again");
            ScheduleAgain();
        }
    }

    private sealed class Ticker : Component
    {
        private Action? _tick;

        public int Runs { get; private set; }

        /// <summary>
        /// Needs Awake to have filled _tick, so call it only after AddComponent and a frame.
        /// </summary>
        public void Schedule() => Invoke(nameof(Tick), _tick!, 0.1f);

        protected internal override void Awake() => _tick = Tick;

        private void Tick() => Runs++;
    }

    [Fact]
    public void A_repeating_call_cancelled_from_its_own_action_stops_and_the_call_it_schedules_runs_once()
    {
        using var host = new HeadlessHost();
        var owner = host.World.CreateObject("owner").AddComponent<Owner>();
        host.Step();
        owner.StartRepeat();

        // The repeat fires at 0.1 s and schedules follow for about 0.3 s. The rest of the second
        // would reveal a repeat that survived its cancellation.
        host.RunSeconds(1f);

        Assert.Equal(["repeat", "follow"], owner.Log);
        Assert.Equal(0, host.World.Scheduler.PendingCallCount);
    }

    [Fact]
    public void Rescheduling_delayed_calls_allocates_nothing_once_warm()
    {
        using var host = new HeadlessHost();
        var owner = host.World.CreateObject("owner").AddComponent<Owner>();
        host.Step();
        owner.ScheduleAgain();
        host.Step(120);
        // Room for the log entries is made beforehand, as a growing list would count as an
        // allocation.
        owner.Log.Capacity = 10_000;

        var before = AllocationMeasurements.Start();
        host.Step(600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // A 0.05 s delay is three frames, so 600 frames give about 200 entries; this proves the
        // measured stretch did real work.
        Assert.True(owner.Log.Count > 100);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Reserved_calls_let_a_burst_of_many_pending_calls_be_made_and_run_without_allocating()
    {
        using var host = new HeadlessHost();
        var ticks = new Ticker[200];
        for (var i = 0; i < ticks.Length; i++)
        {
            ticks[i] = host.World.CreateObject("ticker").AddComponent<Ticker>();
        }

        host.Step();
        // Makes room for the whole burst before measuring starts, since no earlier calls have
        // warmed the scheduler.
        host.World.Scheduler.Reserve(ticks.Length);

        var before = AllocationMeasurements.Start();
        foreach (var tick in ticks)
        {
            tick.Schedule();
        }

        // Read here but asserted later, because an assertion could allocate inside the measured
        // stretch.
        var pending = host.World.Scheduler.PendingCallCount;
        host.RunSeconds(0.5f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(ticks.Length, pending);
        Assert.All(ticks, t => Assert.Equal(1, t.Runs));
        Assert.Equal(0, allocated);
    }
}
