namespace CoinLine.Platform.Rendering;

/// <summary>Whether live particles stay where they were born or move with the emitter.</summary>
public enum SimulationSpace
{
    World,
    Local,
}
