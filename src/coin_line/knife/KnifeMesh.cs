using CoinLine.Platform.Scene;

namespace CoinLine.CoinLineArea;

/// <summary>Marks the knife's visible blade.</summary>
public sealed class KnifeMesh : Component
{
}
