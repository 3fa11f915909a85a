using System.Numerics;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.Shop;

/// <summary>
/// The badge on the Shop button: how many coins wait on the shop's stacks, shown only while some do, with a
/// little bounce of the button whenever more arrive.
/// </summary>
public sealed class ShopStockBadge : Component
{
    private const float BounceSeconds = 0.35f;
    private const float BounceScale = 0.12f;

    /// <summary>The badge itself (a circle with the count); hidden while the stacks are empty.</summary>
    public SceneObject? badge;

    public TextLabel? countText;

    /// <summary>What bounces when coins arrive: the Shop button.</summary>
    public Transform? bounce;

    private readonly char[] _text = new char[8];
    private int _shown = -1;
    private float _bounceElapsed = float.PositiveInfinity;

    /// <summary>Coins waiting, as last shown.</summary>
    public int Shown => Math.Max(0, _shown);

    protected override void Update()
    {
        var coins = CurrencyCounterManager.HasInstance ? CurrencyCounterManager.Instance.TotalCoins : 0;
        if (coins != _shown)
        {
            if (coins > _shown && _shown >= 0)
            {
                _bounceElapsed = 0f;
            }

            _shown = coins;
            badge?.SetActive(coins > 0);
            if (countText is not null)
            {
                var n = Write(_text, coins);
                countText.SetText(_text.AsSpan(0, n));
            }
        }

        if (bounce is null || float.IsPositiveInfinity(_bounceElapsed))
        {
            return;
        }

        _bounceElapsed += Time.UnscaledDeltaTime;
        var t = Math.Clamp(_bounceElapsed / BounceSeconds, 0f, 1f);
        bounce.LocalScale = new Vector3(1f + BounceScale * MathF.Sin(t * MathF.PI));
        if (t >= 1f)
        {
            _bounceElapsed = float.PositiveInfinity;
        }
    }

    // Up to 999 as it is, then "1K+" style so the badge stays round.
    private static int Write(Span<char> into, int coins)
    {
        if (coins > 999)
        {
            var thousands = Math.Min(coins / 1000, 99);
            thousands.TryFormat(into, out var k);
            into[k] = 'K';
            into[k + 1] = '+';
            return k + 2;
        }

        coins.TryFormat(into, out var n);
        return n;
    }
}
