/*
 * Checks what the host does when game code throws. The Throwing component fails at a chosen site,
 * and the host either raises a GameFaultException from the frame or, under LogAndContinue, logs
 * the fault and plays on. Faults gather in World.Faults, which also takes wiring reports and
 * reports from other threads, and stepping the host turns them into a failure.
 */
using CoinLine.Platform.Core;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Timing;

namespace CoinLine.Platform.Tests.Hosting;

public sealed class FaultPolicyTests
{
    /// <summary>
    /// Where must be set before the component is added, as Start uses it to arrange the failure.
    /// The delays of 0.05 s are about three frames, well inside the half second the test runs.
    /// </summary>
    private sealed class Throwing : Component
    {
        public string Where { get; set; } = "";

        public int Updates { get; private set; }

        protected internal override void Start()
        {
            switch (Where)
            {
                case "delayed call":
                    Invoke("Explode", Explode, 0.05f);
                    break;
                case "sequence":
                    StartSequence(Sequence());
                    break;
                case "tween callback":
                    World.Tweens.To(() => 0f, _ => { }, 1f, 0.05f).OnComplete(Explode);
                    break;
            }
        }

        protected internal override void Update()
        {
            // Counted before the throw, so failing frames are included and the count shows whether
            // updates went on.
            Updates++;
            if (Where == "frame call")
            {
                Explode();
            }
        }

        private static void Explode() => throw new InvalidOperationException("game code broke");

        private static IEnumerator<Wait> Sequence()
        {
            // Waiting a frame first makes the exception come from a resumed sequence, not from its
            // first step.
            yield return Wait.NextFrame;
            Explode();
        }
    }

    public static TheoryData<string> Sites => ["frame call", "delayed call", "sequence", "tween callback"];

    [Theory]
    [MemberData(nameof(Sites))]
    public void A_failing_host_throws_the_first_fault_with_the_original_exception_inside(string site)
    {
        using var host = new HeadlessHost();
        host.World.CreateObject("broken").AddComponent(new Throwing { Where = site });

        var fault = Assert.Throws<GameFaultException>(() => host.RunSeconds(0.5f));

        var original = Assert.IsType<InvalidOperationException>(fault.InnerException);
        Assert.Equal("game code broke", original.Message);
        // The stack trace must still name the throwing class, so the exception has to be carried
        // inside the fault as it was thrown.
        Assert.Contains(nameof(Throwing), original.StackTrace, StringComparison.Ordinal);
    }

    [Fact]
    public void The_players_host_logs_each_fault_once_plays_on_and_reports_the_count_at_quit()
    {
        var log = new MemoryLog();
        var host = new HeadlessHost(new WorldOptions { Log = log }, FaultPolicy.LogAndContinue);
        var broken = host.World.CreateObject("broken").AddComponent(new Throwing { Where = "frame call" });

        host.Step(30);
        host.Host.Quit();

        // Thirty frames give thirty updates and thirty counted faults, but one exception line,
        // since the same fault repeats.
        Assert.Equal(30, broken.Updates);
        Assert.Equal(30, host.World.Faults.Count);
        var logged = Assert.Single(log.Lines, l => l.Level == LogLevel.Exception);
        Assert.Contains("game code broke", logged.Message, StringComparison.Ordinal);
        Assert.Contains(" at ", logged.Message, StringComparison.Ordinal);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.StartsWith("30 fault(s)", StringComparison.Ordinal));
    }

    [Fact]
    public void A_wiring_fault_fails_the_frame_unless_the_test_expects_it_and_is_logged_once_either_way()
    {
        var log = new MemoryLog();
        using var failing = new HeadlessHost(new WorldOptions { Log = log });
        failing.World.Faults.ReportWiring("Pool", "Pool is not in the scene.");
        // A second report under the same name adds no second warning.
        failing.World.Faults.ReportWiring("Pool", "Pool is not in the scene.");
        var fault = Assert.Throws<GameFaultException>(() => failing.Step());
        Assert.StartsWith("Pool is not in the scene.", fault.Message, StringComparison.Ordinal);
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning);

        using var expecting = new HeadlessHost();
        // The expectation is registered before the report; the report then does not count as a
        // fault, and the step passes.
        expecting.World.Faults.ExpectWiring("Pool");
        expecting.World.Faults.ReportWiring("Pool", "Pool is not in the scene.");
        expecting.Step();
        Assert.Equal(0, expecting.World.Faults.Count);
    }

    [Fact]
    public void A_fault_reported_from_another_thread_fails_the_next_frame()
    {
        using var host = new HeadlessHost();
        host.Step();
        var writer = new Thread(() => host.World.Faults.Report("save writer", new IOException("disk gone")));
        writer.Start();
        // Joining first guarantees that the report is in place before the next frame looks for it.
        writer.Join();

        var fault = Assert.Throws<GameFaultException>(() => host.Step());
        Assert.IsType<IOException>(fault.InnerException);
    }
}
