using CoinLine.Platform.Hosting;
using CoinLine.Platform.Scene;

namespace CoinLine.Platform.Tests.Scene;

public sealed class FrameCallListTests
{
    private sealed class Caller : Component
    {
        public List<string> Log = null!;

        public Action? OnUpdate;

        protected internal override void Update()
        {
            Log.Add(Name);
            OnUpdate?.Invoke();
        }

        protected internal override void LateUpdate() => Log.Add(Name + "'");
    }

    [Fact]
    public void Switching_components_on_and_off_inside_a_pass_calls_each_live_one_once_in_the_order_they_started()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var p = new Caller[5];
        for (var i = 0; i < p.Length; i++)
        {
            p[i] = host.World.CreateObject("P" + i).AddComponent(new Caller { Log = log });
        }

        host.Step();
        Assert.Equal(["P0", "P1", "P2", "P3", "P4", "P0'", "P1'", "P2'", "P3'", "P4'"], log);

        // P1 switches a later one off and a later one on, and an earlier one off and on again; P2 switches
        // itself off and on again.
        p[4].Enabled = false;
        p[1].OnUpdate = () =>
        {
            p[3].Enabled = false;
            p[4].Enabled = true;
            p[0].Enabled = false;
            p[0].Enabled = true;
        };
        p[2].OnUpdate = () =>
        {
            p[2].Enabled = false;
            p[2].Enabled = true;
        };
        log.Clear();
        host.Step();
        Assert.Equal(["P0", "P1", "P2", "P4", "P0'", "P1'", "P2'", "P4'"], log);

        // A parked object comes back in its place, not at the end; one destroyed at once in a pass is not called.
        p[1].OnUpdate = null;
        p[2].OnUpdate = null;
        p[0].SceneObject.SetActive(false);
        p[3].Enabled = true;
        p[0].SceneObject.SetActive(true);
        p[0].OnUpdate = () => host.World.DestroyImmediate(p[2].SceneObject);
        log.Clear();
        host.Step();
        Assert.Equal(["P0", "P1", "P3", "P4", "P0'", "P1'", "P3'", "P4'"], log);
    }
}
