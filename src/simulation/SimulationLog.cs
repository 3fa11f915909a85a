using CoinLine.Platform.Core;

namespace CoinLine.Simulation;

/// <summary>
/// The log of a simulated world: hours of play would fill memory with routine lines, so it counts lines by
/// level and keeps only the first few warnings and errors for the report.
/// </summary>
public sealed class SimulationLog : ILog
{
    public const int KeptProblems = 20;

    private readonly List<string> _problems = [];
    private readonly int[] _counts = new int[4];

    public IReadOnlyList<string> Problems => _problems;

    public int Count(LogLevel level) => _counts[(int)level];

    public void Write(LogLevel level, string message)
    {
        _counts[(int)level]++;
        if (level != LogLevel.Info && _problems.Count < KeptProblems)
        {
            _problems.Add($"{level}: {message}");
        }
    }
}
