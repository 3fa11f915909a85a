/*
 * Starts a batch and holds the calling thread until it ends, reporting in one of two ways. On an
 * interactive terminal ShowBars polls each run's frame count into its bar; otherwise the batch's
 * RunFinished event drives Report, which prints from the worker threads. Either way the results,
 * or the error, come from the batch's task at the end.
 */
using System.Globalization;
using CoinLine.Simulation;
using Spectre.Console;

namespace CoinLine.Desktop.Simulation;

/// <summary>
/// Runs a batch while showing its progress: a bar per run on a terminal; where the output is redirected (no
/// bar can show there), a line as each run ends.
/// </summary>
public static class SimulationProgressView
{
    private const int RefreshMilliseconds = 100;

    /// <summary>Runs <paramref name="batch"/> to the end; throws what a failed run threw.</summary>
    public static IReadOnlyList<SimulationResult> Run(SimulationBatch batch, TextWriter output, CancellationToken cancellation = default)
    {
        ArgumentNullException.ThrowIfNull(batch);
        var console = AnsiConsole.Create(new AnsiConsoleSettings { Out = new AnsiConsoleOutput(output) });
        var interactive = console.Profile.Capabilities.Interactive && console.Profile.Capabilities.Ansi;
        // Runs can end at the same moment on different threads; the lock keeps their lines from
        // mixing.
        var gate = new object();
        void Report(int index)
        {
            lock (gate)
            {
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"simulate: run {index + 1} of {batch.Runs.Count} done (seed {batch.Runs[index].Settings.Seed})"));
            }
        }

        if (!interactive)
        {
            batch.RunFinished += Report;
        }

        try
        {
            var task = batch.StartAsync(cancellation);
            if (interactive)
            {
                ShowBars(console, batch, task);
            }

            // Rethrows the batch's own exception without wrapping it again; ShowBars only waits
            // and never observes a failure.
            return task.GetAwaiter().GetResult();
        }
        finally
        {
            // Removing a handler that was never added does nothing, so this serves both modes.
            batch.RunFinished -= Report;
        }
    }

    private static void ShowBars(IAnsiConsole console, SimulationBatch batch, Task task)
    {
        console.Progress()
            .AutoClear(false)
            .HideCompleted(false)
            .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new ElapsedTimeColumn(), new RemainingTimeColumn())
            .Start(context =>
            {
                var bars = new ProgressTask[batch.Runs.Count];
                for (var i = 0; i < bars.Length; i++)
                {
                    var settings = batch.Runs[i].Settings;
                    // The maximum is at least 1, even for a run of zero frames.
                    bars[i] = context.AddTask(
                        string.Create(CultureInfo.InvariantCulture, $"run {i + 1} (seed {settings.Seed})"),
                        maxValue: Math.Max(1, settings.Frames));
                }

                var done = ((IAsyncResult)task).AsyncWaitHandle;
                while (!task.IsCompleted)
                {
                    Update(batch, bars);
                    // Sleeps between updates but wakes at once when the batch ends.
                    done.WaitOne(RefreshMilliseconds);
                }

                // Frames played since the last poll would otherwise be missing from the bars.
                Update(batch, bars);
            });
    }

    private static void Update(SimulationBatch batch, ProgressTask[] bars)
    {
        for (var i = 0; i < bars.Length; i++)
        {
            bars[i].Value = batch.Runs[i].FramesDone;
        }
    }
}
