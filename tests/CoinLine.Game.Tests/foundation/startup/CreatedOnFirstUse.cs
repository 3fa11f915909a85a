using CoinLine.Foundation;
using CoinLine.Platform.Scene;

namespace CoinLine.Game.Tests.Foundation.Startup;

/// <summary>For a test of a part on its own: the managers it leaves out of its scene may be created empty on first use.</summary>
internal static class CreatedOnFirstUse
{
    public static void Allow<T>(World world) where T : Singleton<T>, new() => world.Faults.ExpectWiring(Singleton<T>.WiringKey);
}
