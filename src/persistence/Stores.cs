using CoinLine.Platform.Persistence;
using CoinLine.Platform.Scene;

namespace CoinLine.Persistence;

/// <summary>The stores the running world was given; looked up at every use, never kept.</summary>
internal static class Stores
{
    public static IPreferenceStore Preferences => World.Current.Services.Get<IPreferenceStore>();

    public static ISaveFileStore SaveFiles => World.Current.Services.Get<ISaveFileStore>();
}
