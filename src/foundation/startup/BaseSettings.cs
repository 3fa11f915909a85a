using CoinLine.Platform.Scene;

namespace CoinLine.Foundation;

/// <summary>A data asset of the game's built-in resources, named after its class.</summary>
public abstract class BaseSettings<T> where T : BaseSettings<T>
{
    /// <summary>The asset of type T, asked of the resource loader at every access.</summary>
    public static T Current => BuiltInResources.Load<T>(World.Current, typeof(T).Name);
}
