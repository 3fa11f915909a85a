using CoinLine.CoinLineArea;
using CoinLine.Platform.Physics;

namespace CoinLine.SceneContent;

/// <summary>
/// The coin line's physics layers. Cut parts meet only the knife (default layer); cut coins meet the nets, the
/// pieces of a cut net and the collector, so that they can neither be hit again nor snag on the board. Cut coins
/// pass through each other: they all lie on the net (spread in depth instead of piling up above it), so every
/// coin lands on the net itself and a full net costs the solver nothing between coins.
/// </summary>
public static class CoinLineLayers
{
    public const int Default = 0;
    public const int CoinPart = 8;
    public const int CutCoin = CoinWrapper.CutCoinLayer;
    public const int Rope = 10;
    public const int Collector = 11;
    public const int RopePiece = 12;

    /// <summary>Tap targets of advert coins: reached by the tap ray only.</summary>
    public const int CoinAds = 13;

    /// <summary>Tap targets of locked columns: reached by the tap ray only.</summary>
    public const int ColumnTap = 14;

    /// <summary>The shop's rewarded coin: reached by the tap ray only.</summary>
    public const int ShopCoinTap = 15;

    /// <summary>What the tap ray can hit.</summary>
    public const int TapMask = (1 << CoinAds) | (1 << ColumnTap) | (1 << ShopCoinTap);

    public static void Apply(Layers layers)
    {
        layers.SetLayerName(CoinPart, "CoinPart");
        layers.SetLayerName(CutCoin, "CutCoin");
        layers.SetLayerName(Rope, "Rope");
        layers.SetLayerName(Collector, "Collector");
        layers.SetLayerName(RopePiece, "RopePiece");
        layers.SetLayerName(CoinAds, "CoinAds");
        layers.SetLayerName(ColumnTap, "ColumnTap");
        layers.SetLayerName(ShopCoinTap, "ShopCoinTap");
        Only(layers, CoinPart, 1 << Default);
        Only(layers, CutCoin, (1 << Rope) | (1 << Collector) | (1 << RopePiece));
        Only(layers, Rope, 1 << CutCoin);
        Only(layers, Collector, 1 << CutCoin);
        Only(layers, RopePiece, 1 << CutCoin);
        Only(layers, CoinAds, 0);
        Only(layers, ColumnTap, 0);
        Only(layers, ShopCoinTap, 0);
    }

    private static void Only(Layers layers, int layer, int mask)
    {
        for (var other = 0; other < Layers.Count; other++)
        {
            layers.SetLayerCollision(layer, other, (mask & (1 << other)) != 0);
        }
    }
}
