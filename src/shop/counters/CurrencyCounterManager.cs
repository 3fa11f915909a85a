using CoinLine.Foundation;

namespace CoinLine.Shop;

/// <summary>
/// The shop's receiver of the coins cut on the coin line: each delivery's counts per denomination, and the
/// stock they add up to.
/// </summary>
public sealed class CurrencyCounterManager : Singleton<CurrencyCounterManager>
{
    public const int CurrencyCount = 14;

    private readonly Dictionary<int, int> _itemDictionary = new(CurrencyCount);
    private readonly int[] _stock = new int[CurrencyCount];

    /// <summary>The last delivery's count of denomination <paramref name="currency"/>.</summary>
    public int LastDelivered(int currency) => _itemDictionary.TryGetValue(currency, out var count) ? count : 0;

    /// <summary>All coins of denomination <paramref name="currency"/> received so far.</summary>
    public int Stock(int currency) => (uint)currency < CurrencyCount ? _stock[currency] : 0;

    public int Deliveries { get; private set; }

    /// <summary>Takes one delivery: the counts per denomination, lowest first.</summary>
    public void AddNewCoinToCurrencies(List<int> countsList)
    {
        for (var key = 0; key < CurrencyCount; key++)
        {
            var count = key < countsList.Count ? countsList[key] : 0;
            _itemDictionary[key] = count;
            _stock[key] += count;
        }

        Deliveries++;
    }
}
