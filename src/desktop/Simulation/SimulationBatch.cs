using CoinLine.Simulation;

namespace CoinLine.Desktop.Simulation;

/// <summary>
/// Runs every run of a request at once, each on its own thread with its own world, as many at a time as the
/// machine has cores. Results come back in run order whatever order the runs finish in.
/// </summary>
public sealed class SimulationBatch
{
    private readonly SimulationRun[] _runs;
    private readonly SimulationResult?[] _results;
    private int _finished;

    public SimulationBatch(SimulateRequest request, int? parallelism = null)
    {
        ArgumentNullException.ThrowIfNull(request);
        Request = request;
        Parallelism = Math.Max(1, parallelism ?? Environment.ProcessorCount);
        _runs = new SimulationRun[request.TotalRuns];
        _results = new SimulationResult?[request.TotalRuns];
        for (var i = 0; i < _runs.Length; i++)
        {
            _runs[i] = new SimulationRun(request.SettingsOf(i));
        }
    }

    public SimulateRequest Request { get; }

    public int Parallelism { get; }

    public IReadOnlyList<SimulationRun> Runs => _runs;

    public int Finished => Volatile.Read(ref _finished);

    /// <summary>Raised on the run's thread as each run ends, with its index.</summary>
    public event Action<int>? RunFinished;

    /// <summary>Runs everything on worker threads; the task fails with the first run's error.</summary>
    public Task<IReadOnlyList<SimulationResult>> StartAsync(CancellationToken cancellation = default) =>
        Task.Factory.StartNew(() => RunAll(cancellation), cancellation, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    private IReadOnlyList<SimulationResult> RunAll(CancellationToken cancellation)
    {
        var next = -1;
        var workers = new Thread[Math.Min(Parallelism, _runs.Length)];
        Exception? failure = null;
        for (var w = 0; w < workers.Length; w++)
        {
            workers[w] = new Thread(() =>
            {
                int index;
                while ((index = Interlocked.Increment(ref next)) < _runs.Length && Volatile.Read(ref failure) is null)
                {
                    try
                    {
                        _results[index] = _runs[index].Run(cancellation);
                        Interlocked.Increment(ref _finished);
                        RunFinished?.Invoke(index);
                    }
                    catch (Exception e)
                    {
                        Interlocked.CompareExchange(ref failure, e, null);
                    }
                }
            })
            {
                Name = $"simulate-{w + 1}",
                IsBackground = true,
            };
            workers[w].Start();
        }

        foreach (var worker in workers)
        {
            worker.Join();
        }

        if (failure is not null)
        {
            throw new AggregateException("A simulated run failed.", failure);
        }

        var results = new SimulationResult[_results.Length];
        for (var i = 0; i < results.Length; i++)
        {
            results[i] = _results[i]!;
        }

        return results;
    }
}
