using CoinLine.CoinLineArea;
using CoinLine.Foundation;
using CoinLine.Foundation.Telemetry;

namespace CoinLine.MergeBoard;

public sealed partial class SlotGridGenerator
{
    /// <summary>
    /// The free-coin button: after a watched advert one coin of the offered level, a new offered level, and the
    /// claim is counted. These rewards skip the merge gate, but an advert is only offered while a point is free,
    /// so a watched advert never finds the board full.
    /// </summary>
    public void CoinFreeButtonClickEvent()
    {
        if (!HasFreeOpenPoint())
        {
            return;
        }

        BoardLinks.ShowRewarded(RewardedButtonCoinEventKey, AdReward.Coin(coinIndex),
            _onFreeCoinWatched ??= OnFreeCoinWatched);
    }

    // The advert callbacks are made once: a method group passed per request would be a new delegate each time.
    private Action<bool>? _onFreeCoinWatched;
    private Action<bool>? _onOneMoreCoinWatched;

    private void OnFreeCoinWatched(bool watched)
    {
        if (!watched)
        {
            return;
        }

        AddCoin(coinIndex, false, false, CoinType.Normal);
        ProbabilityCoinIndex();
        TriggerEvent(RewardedButtonCoinEventKey);
        BoardLinks.RewardedSuccess();
    }

    /// <summary>The taken coin offer: after a watched advert one more coin of the highest level.</summary>
    public void OfferOneMoreRw(MonetizationType monetizationType)
    {
        if (monetizationType != MonetizationType.CoinOffer || !HasFreeOpenPoint())
        {
            return;
        }

        BoardLinks.ShowRewarded(OneMoreCoinEventKey, AdReward.Coin(_maxIndex),
            _onOneMoreCoinWatched ??= OnOneMoreCoinWatched);
    }

    private void OnOneMoreCoinWatched(bool watched)
    {
        if (!watched)
        {
            return;
        }

        AddCoin(_maxIndex, false, false, CoinType.Normal);
        BoardLinks.RewardedSuccess();
    }

    /// <summary>A level drawn from the milestone row of the highest level reached.</summary>
    public int GetCoinIndex()
    {
        var rows = _probability.coinMineStones;
        if (rows.Length == 0)
        {
            return 0;
        }

        // Levels past the table draw from its last row.
        var row = rows[Math.Clamp(_maxIndex, 0, rows.Length - 1)].possibilities;
        return MilestoneDraw.Walk(row, World.Random.Range(0, 100));
    }

    /// <summary>Draws the free-coin level and shows it on the button.</summary>
    public void ProbabilityCoinIndex()
    {
        coinIndex = GetCoinIndex();
        GameManager.Instance.adsRewardedIncremental?.SetIndex(coinIndex);
        Signals.CoinIndexDrawn?.Invoke(coinIndex);
    }

    /// <summary>Draws the level of the next add-coin purchase.</summary>
    public void GetRandomIndex() => addRandomCoinIndex = GetCoinIndex();

    /// <summary>Counts one claim under <paramref name="monetizationType"/> and reports it.</summary>
    public void TriggerEvent(string monetizationType)
    {
        var count = MonetizationManager.CountClaim(World, monetizationType);
        ClaimedEventTrigger(monetizationType, count);
    }

    public void ClaimedEventTrigger(string monetizationType, int count) => AnalyticsEvents.OfferClaimed(monetizationType, count);
}
