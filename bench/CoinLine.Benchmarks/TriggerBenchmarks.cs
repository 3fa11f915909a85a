using System.Numerics;
using BenchmarkDotNet.Attributes;
using CoinLine.Platform.Hosting;
using CoinLine.Platform.Physics;

namespace CoinLine.Benchmarks;

/// <summary>
/// The physics step of a board-like world: many still triggers (coin parts in their pipes) and a few moving
/// bodies (a sweeping blade, falling coins). Trigger pairs are looked for every step.
/// </summary>
[MemoryDiagnoser]
public class TriggerBenchmarks
{
    private HeadlessHost _host = null!;
    private Rigidbody _blade = null!;
    private float _t;

    [Params(64, 256)]
    public int StillTriggers { get; set; }

    [Params(8, 48)]
    public int FallingBodies { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var world = _host.World;
        world.MakeCurrent();
        var side = (int)MathF.Ceiling(MathF.Sqrt(StillTriggers));
        for (var i = 0; i < StillTriggers; i++)
        {
            var part = world.CreateObject("part");
            part.Transform.Position = new Vector3(i % side * 0.5f - side * 0.25f, i / side * 0.5f, 0f);
            var box = part.AddComponent<BoxCollider>();
            box.Size = new Vector3(0.4f, 0.2f, 0.4f);
            box.IsTrigger = true;
        }

        var blade = world.CreateObject("blade");
        var bladeBox = blade.AddComponent<BoxCollider>();
        bladeBox.Size = new Vector3(side * 0.6f, 0.05f, 0.1f);
        bladeBox.IsTrigger = true;
        _blade = blade.AddComponent<Rigidbody>();
        _blade.IsKinematic = true;

        var floor = world.CreateObject("floor");
        floor.Transform.Position = new Vector3(0f, -3f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(side, 0.5f, 1f);
        for (var i = 0; i < FallingBodies; i++)
        {
            var coin = world.CreateObject("coin");
            coin.Transform.Position = new Vector3(i % 8 * 0.3f - 1.2f, -2f + i / 8 * 0.3f, 0f);
            coin.AddComponent<CircleCollider>();
            coin.Transform.LocalScale = new Vector3(0.25f);
            coin.AddComponent<Rigidbody>();
        }

        for (var i = 0; i < 120; i++)
        {
            Step();
        }
    }

    /// <summary>Three frames: two physics steps at 60 frames and 50 steps a second, the blade sweeping.</summary>
    [Benchmark]
    public void Step()
    {
        _t += 0.05f;
        _blade.MovePosition(new Vector3(0f, MathF.Sin(_t) * 4f + 4f, 0f));
        _host.Step(3);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
