namespace CoinLine.Simulation;

/// <summary>The economy at the end of one minute of game time (minute 0 is the moment play starts).</summary>
public readonly record struct TimelineRow(int Minute, EconomySample Sample);
