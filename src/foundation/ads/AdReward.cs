namespace CoinLine.Foundation;

/// <summary>
/// What a rewarded advert gives, as the advert card shows it: a coin of a level (its face is the picture), or a
/// badge of a word or two ("x2", "AUTO"). The caption says it in words. The default names no reward: the card
/// then shows a plain prize.
/// </summary>
public readonly struct AdReward
{
    // Stored one up, so that the default value is "no coin" rather than the lowest coin.
    private readonly int _coinLevelPlusOne;
    private readonly string? _badge;
    private readonly string? _caption;

    // A money prize keeps its sum and spells its badge only when a card shows it, so that asking for the
    // advert allocates nothing (with instant adverts no card ever shows).
    private readonly bool _isMoney;
    private readonly float _money;

    private AdReward(int coinLevel, string badge, string caption)
    {
        _coinLevelPlusOne = coinLevel + 1;
        _badge = badge;
        _caption = caption;
    }

    /// <summary>A money prize (see <see cref="AdRewards.Money"/>).</summary>
    internal AdReward(float money, string caption)
    {
        _isMoney = true;
        _money = money;
        _caption = caption;
    }

    /// <summary>The level of the coin it gives, or -1 when it gives no coin.</summary>
    public int CoinLevel => _coinLevelPlusOne - 1;

    public bool IsCoin => _coinLevelPlusOne > 0;

    /// <summary>The short mark on the card's picture when it gives no coin; empty for a plain prize.</summary>
    public string Badge => _isMoney ? "+" + Utilities.AbbreviationUtility.AbbreviateNumber(_money) : _badge ?? "";

    public string Caption => _caption ?? "";

    /// <summary>A coin of <paramref name="level"/> (a negative level counts as the lowest).</summary>
    public static AdReward Coin(int level, string caption = "+1 coin") => new(Math.Max(0, level), "", caption);

    public static AdReward Boost(string badge, string caption) => new(-1, badge, caption);
}
