using CoinLine.Platform.Scene;

namespace CoinLine.Shell;

/// <summary>Marks the player's object inside a level.</summary>
public sealed class Player : Component;
