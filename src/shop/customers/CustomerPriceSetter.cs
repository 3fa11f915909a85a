using CoinLine.CoinLineArea;
using CoinLine.MergeBoard;
using CoinLine.Persistence;
using CoinLine.Platform.Persistence;
using CoinLine.Platform.Scene;

namespace CoinLine.Shop;

/// <summary>
/// What each new customer asks and pays. The first three customers ever ask $1; after that a price follows the
/// coin line's best net (two to four times it), rounded up to whole dollars and never below the last price.
/// Prices are whole cents in 64 bits; the saved anchor saturates at the largest int.
/// </summary>
public sealed class CustomerPriceSetter : Component
{
    public const int WarmUpCustomers = 3;
    public const int VipFactor = 3;

    /// <summary>The last money reward computed, before the VIP factor.</summary>
    public long diamondRevenue;

    /// <summary>The last price, in cents.</summary>
    public long coinPrice;

    public RopeController? ropeController;

    private long _divideAmount;
    private int _customerCount;
    private long _lastCoinValue;
    private bool _loaded;

    public int CustomerCount
    {
        get
        {
            Load();
            return _customerCount;
        }
    }

    public long LastCoinValue
    {
        get
        {
            Load();
            return _lastCoinValue;
        }
    }

    /// <summary>Prices a new customer: (dollars asked, money paid).</summary>
    public (long Dollars, long Diamond) OnMaxCoinChange(bool isVip)
    {
        Load();
        _customerCount++;
        Files.SaveInt(SaveKeys.CustomerCount, _customerCount);
        if (_customerCount <= WarmUpCustomers)
        {
            return (1, isVip ? 90 : 30);
        }

        if (_lastCoinValue == 0)
        {
            _lastCoinValue = 5 * BoardFaceCents();
        }

        var k = World.Random.Range(2, 5);
        coinPrice = (long)((double)(ropeController?.lastTotalAmount ?? 0f) * k);
        SetCoinValue();
        SetZeroValue();
        SetDiamondValue();
        return (coinPrice / CurrencyValues.CentsPerDollar, isVip ? diamondRevenue * VipFactor : diamondRevenue);
    }

    /// <summary>A price under a dollar becomes one or two dollars; then it is rounded up to whole dollars.</summary>
    public void SetCoinValue()
    {
        if (coinPrice < 100)
        {
            coinPrice = 100 * World.Random.Range(1, 3);
        }

        coinPrice = RoundUp(coinPrice, out _divideAmount);
    }

    /// <summary>Prices never fall from one customer to the next.</summary>
    public void SetZeroValue()
    {
        if (coinPrice <= _lastCoinValue)
        {
            coinPrice = _lastCoinValue + 100 * World.Random.Range(1, 4);
        }

        _lastCoinValue = coinPrice;
        SaveLastCoinValue();
    }

    /// <summary>The reward: 30 to 60 percent of the price.</summary>
    public void SetDiamondValue() => diamondRevenue = (long)(World.Random.Range(0.3f, 0.6f) * (double)coinPrice);

    /// <summary>
    /// Up to the next whole dollar; a price already whole (other than exactly $1) still moves up by a dollar.
    /// <paramref name="added"/> is what was added.
    /// </summary>
    public static long RoundUp(long cents, out long added)
    {
        added = cents == 100 ? 0 : 100 - cents % 100;
        return cents + added;
    }

    private static ISaveFileStore Files => ShopStores.SaveFiles;

    private static long BoardFaceCents()
    {
        if (!SlotGridGenerator.HasInstance || SlotGridGenerator.Instance.coinWrapperSpawner is not { } spawner)
        {
            return 0;
        }

        long sum = 0;
        foreach (var pipe in spawner.addedPipes)
        {
            sum += CurrencyValues.Cents(pipe.coinIndex);
        }

        return sum;
    }

    private void SaveLastCoinValue() => Files.SaveInt(SaveKeys.LastCoinValue, (int)Math.Min(_lastCoinValue, int.MaxValue));

    private void Load()
    {
        if (_loaded)
        {
            return;
        }

        _loaded = true;
        _customerCount = Files.LoadInt(SaveKeys.CustomerCount);
        _lastCoinValue = Math.Max(0, Files.LoadInt(SaveKeys.LastCoinValue));
    }

    protected override void Awake() => Load();
}
