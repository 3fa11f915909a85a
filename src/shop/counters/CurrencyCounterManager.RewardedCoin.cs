using CoinLine.Config;
using CoinLine.Foundation;
using CoinLine.MergeBoard;

namespace CoinLine.Shop;

public sealed partial class CurrencyCounterManager
{
    public const string SetRewardedCoinName = nameof(SetRewardedCoin);
    public const string RewardedCoinEventName = "secondary_scene_coin_rw";

    /// <summary>The button that shows the rewarded coin now, or null.</summary>
    public CurrencyButton? rewardedCoinHolderButton;

    private int _coinRewardedIndex;
    private int _coinRewardedShowingDuration;

    // The coin is had only for an advert: a run without adverts never offers it.
    private bool RewardedCoinOn => RemoteVariableManager.Instance.coinRewardedActivate && !AdsManager.AdvertsOff(World);

    /// <summary>The next offer is due after the pause between offers.</summary>
    public void StartCountdown()
    {
        if (!RewardedCoinOn)
        {
            return;
        }

        Invoke(SetRewardedCoinName, _setRewardedCoin, _coinRewardedShowingDuration);
    }

    /// <summary>Shows the coin above the highest one reached on the board, or tries again later when there is none.</summary>
    public void SetRewardedCoin()
    {
        var index = CurrentMaxIndex + 1;
        if (index >= currencyButtons.Length)
        {
            HideCoinRw();
            return;
        }

        _coinRewardedIndex = index;
        rewardedCoinHolderButton = currencyButtons[index];
        rewardedCoinHolderButton.ShowRwCoin();
    }

    public void ShowCoinRw() => rewardedCoinHolderButton?.ShowRwCoin();

    /// <summary>Withdraws the shown coin and schedules the next offer.</summary>
    public void HideCoinRw()
    {
        rewardedCoinHolderButton?.HideRwCoin();
        rewardedCoinHolderButton = null;
        StartCountdown();
    }

    /// <summary>The player tapped the rewarded coin: an advert, and on success the coin goes onto its stack.</summary>
    public void OnClickCoinReward()
    {
        if (rewardedCoinHolderButton is null)
        {
            return;
        }

        var ads = AdsManager.Instance;
        ads.DisplayRewardedAd(RewardedCoinEventName, AdReward.Coin(_coinRewardedIndex), _onCoinAdvert);
    }

    /// <summary>A new highest coin level: upgrade tags follow it, and an offer for an old denomination is withdrawn.</summary>
    public void CheckMaxIndex()
    {
        var max = CurrentMaxIndex;
        foreach (var button in currencyButtons)
        {
            button.CheckMaxIndexOnAllOfCoin(max);
        }

        if (!RewardedCoinOn || max + 1 == _coinRewardedIndex)
        {
            return;
        }

        CancelInvoke(SetRewardedCoinName);
        HideCoinRw();
    }

    private static int CurrentMaxIndex => SlotGridGenerator.HasInstance ? SlotGridGenerator.Instance.MaxIndex : 0;

    private void StartRewardedCoin()
    {
        if (!RewardedCoinOn)
        {
            return;
        }

        _coinRewardedShowingDuration = ShopSettings.RewardedDuration;

        // A running tutorial starts the countdown itself when it ends.
        if (!Shell.TutorialController.Runs)
        {
            InvokeRealTime(_startCountdown, StartDelay);
        }
    }

    private void OnCoinAdvert(bool rewarded)
    {
        if (rewarded && (uint)_coinRewardedIndex < (uint)currencyButtons.Length)
        {
            AdsManager.Instance.RewardedSuccessEvent();
            currencyButtons[_coinRewardedIndex].AddCurrencyToList(1);
            ReCalculateTotalRevenue();
        }

        HideCoinRw();
    }
}
