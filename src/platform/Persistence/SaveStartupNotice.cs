namespace CoinLine.Platform.Persistence;

/// <summary>What the player must be told about the save when the game starts (it was set aside, or restored).</summary>
public sealed record SaveStartupNotice(string Message);
