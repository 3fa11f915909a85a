using CoinLine.Foundation;

namespace CoinLine.CoinLineArea;

public sealed partial class DiamondController
{
    /// <summary>Placement the lottery's rewarded advert is requested and reported under.</summary>
    public const string LotteryEventName = "lottery_event";

    private Action<MonetizationType>? _onWinLottery;
    private readonly Action<bool> _onLotteryAdvert;

    /// <summary>A claimed lottery offer: a rewarded advert, and the prize, undoubled, when it was watched to the end.</summary>
    public void OnWinLottery(MonetizationType monetizationType)
    {
        if (monetizationType != MonetizationType.Lottery)
        {
            return;
        }

        var ads = AdsManager.Instance;
        ads.DisplayRewardedAd(LotteryEventName, AdRewards.Money(bonusPrice, "the lottery prize"), _onLotteryAdvert);
    }

    private void FollowLottery(bool subscribe)
    {
        _onWinLottery ??= OnWinLottery;
        if (subscribe)
        {
            MonetizationManager.OnMonetizationEvent += _onWinLottery;
        }
        else
        {
            MonetizationManager.OnMonetizationEvent -= _onWinLottery;
        }
    }

    private void OnLotteryAdvert(bool success)
    {
        if (!success)
        {
            return;
        }

        ChangeDiamondAmount(bonusPrice, false);
        AdsManager.Instance.RewardedSuccessEvent();
    }
}
