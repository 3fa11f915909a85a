/*
 * Pins down the order in which a component's callbacks run and when destruction and activation
 * take effect. Recorder writes a name into Calls for each callback, timer and sequence step, and
 * the tests compare that list after chosen numbers of frames. Clearing the list between steps
 * isolates the calls of a single frame.
 */
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Timing;

namespace CoinLine.Platform.Tests.Scene;

public sealed class FrameOrderTests
{
    private sealed class Recorder : Component
    {
        public List<string> Calls { get; } = [];

        protected internal override void Awake() => Calls.Add("awake");

        protected internal override void OnEnable() => Calls.Add("enable");

        protected internal override void Start()
        {
            Calls.Add("start");
            // Even with a delay of zero the callback waits for the next frame, where it runs
            // before Update.
            Invoke("delayed", () => Calls.Add("delayed"), 0f);
            // Runs at once up to its first yield, so "sequence-begin" is recorded before the first
            // Update.
            StartSequence(Steps());
        }

        protected internal override void Update() => Calls.Add("update");

        protected internal override void LateUpdate() => Calls.Add("late");

        protected internal override void FixedUpdate() => Calls.Add("fixed");

        protected internal override void OnDisable() => Calls.Add("disable");

        protected internal override void OnDestroy() => Calls.Add("destroy");

        private IEnumerator<Wait> Steps()
        {
            Calls.Add("sequence-begin");
            yield return Wait.NextFrame;
            Calls.Add("sequence-resumed");
        }
    }

    [Fact]
    public void Frame_runs_its_stages_in_the_documented_order()
    {
        using var host = new HeadlessHost();
        var recorder = host.World.CreateObject("r").AddComponent<Recorder>();
        Assert.Equal(["awake", "enable"], recorder.Calls);

        recorder.Calls.Clear();
        host.Step();
        // 1/60 s does not reach the first 50 Hz physics step yet.
        Assert.Equal(["start", "sequence-begin", "update", "late"], recorder.Calls);

        recorder.Calls.Clear();
        host.Step();
        // Two frames make 2/60 = 0.033 s, which passes one 0.02 s physics step, so a single
        // "fixed" appears, after LateUpdate.
        Assert.Equal(["delayed", "sequence-resumed", "update", "late", "fixed"], recorder.Calls);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_safe_twice()
    {
        using var host = new HeadlessHost();
        var obj = host.World.CreateObject("doomed");
        var recorder = obj.AddComponent<Recorder>();
        host.Step();
        recorder.Calls.Clear();

        host.World.Destroy(obj);
        // The second request for the same object must not bring a second round of callbacks. Until
        // the step, the object is neither marked destroyed nor missing from searches.
        host.World.Destroy(obj);
        Assert.False(obj.IsDestroyed);
        Assert.Same(recorder, host.World.FindObjectOfType<Recorder>());

        host.Step();
        Assert.True(obj.IsDestroyed);
        Assert.Null(host.World.FindObjectOfType<Recorder>());
        // Looks only at the last two entries, because other calls of the frame may come before
        // them.
        Assert.Equal(["disable", "destroy"], recorder.Calls[^2..]);

        recorder.Calls.Clear();
        host.Step();
        Assert.Empty(recorder.Calls);
    }

    [Fact]
    public void DestroyImmediate_runs_the_destroy_calls_at_once_for_the_whole_subtree()
    {
        using var host = new HeadlessHost();
        var parent = host.World.CreateObject("parent");
        var child = host.World.CreateObject("child", parent.Transform);
        var childRecorder = child.AddComponent<Recorder>();

        // No step has run, so the child's Start was never called and its list goes straight from
        // enable to disable.
        host.World.DestroyImmediate(parent);

        Assert.True(child.IsDestroyed);
        Assert.Equal(["awake", "enable", "disable", "destroy"], childRecorder.Calls);
    }

    [Fact]
    public void Components_on_inactive_objects_wait_for_activation_before_any_call()
    {
        using var host = new HeadlessHost();
        var obj = host.World.CreateObject("sleeper");
        obj.SetActive(false);
        // Awake is held back as well, not just Start and Update, because the object is already
        // inactive when the component is added.
        var recorder = obj.AddComponent<Recorder>();
        host.Step(3);
        Assert.Empty(recorder.Calls);

        obj.SetActive(true);
        host.Step();
        // The slice leaves out a physics call that may follow: this is the world's fourth frame,
        // and 4/60 = 0.067 s passes the step due at 0.06 s.
        Assert.Equal(["awake", "enable", "start", "sequence-begin", "update", "late"], recorder.Calls[..6]);
    }

    [Fact]
    public void A_component_switched_off_before_its_first_frame_starts_once_when_switched_on_again()
    {
        using var host = new HeadlessHost();
        var obj = host.World.CreateObject("parked");
        var recorder = obj.AddComponent<Recorder>();
        // Awake and OnEnable have already run here, but Start waits for a frame and must not run
        // while the object is off.
        obj.SetActive(false);
        host.Step(3);
        Assert.DoesNotContain("start", recorder.Calls);

        obj.SetActive(true);
        host.Step();
        obj.SetActive(false);
        obj.SetActive(true);
        host.Step(2);
        // Start stays at one call although the object is switched off and on again after its first
        // frame.
        Assert.Single(recorder.Calls, "start");
        Assert.Contains("update", recorder.Calls);
    }
}
