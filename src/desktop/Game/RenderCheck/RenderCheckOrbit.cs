using System.Numerics;
using CoinLine.Platform.Scene;

namespace CoinLine.Desktop.Game.RenderCheck;

/// <summary>Moves its object round a circle in front of the coins, so the render check has a trail to draw.</summary>
public sealed class RenderCheckOrbit : Component
{
    protected override void Update()
    {
        var t = World.Time.Time * 2.2f;
        Transform.Position = new Vector3(MathF.Cos(t) * 2f, 0.9f + MathF.Sin(t) * 1.2f, 1.2f);
    }
}
