using CoinLine.CoinLineArea;
using CoinLine.Foundation;
using CoinLine.Foundation.Telemetry;
using CoinLine.Persistence;

namespace CoinLine.MergeBoard;

/// <summary>The paid and the rewarded purchase of an upgrade, and what each purchase reports.</summary>
public sealed partial class IncrementalBuyer
{
    public void OnClickButton()
    {
        DiamondController.Instance.ChangeDiamondAmount(-_price, false);
        OnClick(CurrencyKey);
    }

    public void OnClickAdsButton()
    {
        UnLoadingAd();
        var ads = AdsManager.Instance;
        ads.DisplayRewardedAd(_placement, AdRewards.Upgrade(type, SlotGridGenerator.HasInstance ? SlotGridGenerator.Instance.addRandomCoinIndex : 0), _onRewarded);
    }

    public void OnClick(string key)
    {
        BuyIncrementalEvent(key);
        IncrementItem(false);
        SaveSystem.Instance.SetUnitDegree(_typeName, _step);
        _uISettings?.OnPressed();
        SetExpand();
        WriteCounters();
    }

    /// <summary>Sends "incremental_button" with this upgrade's key, the purchase kind and the counters before this purchase.</summary>
    public void BuyIncrementalEvent(string purchaseTypeString) =>
        AnalyticsEvents.IncrementalButton(type, purchaseTypeString == RewardedKey);

    /// <summary>Platform expansions from the second on are reported to attribution.</summary>
    public void SetExpand()
    {
        if (type == IncrementalType.ExpandPlatform && _step > 1)
        {
            AdsManager.Instance.SendAttributionEvents(_step);
        }
    }

    private void OnRewarded(bool watched)
    {
        if (!watched)
        {
            return;
        }

        OnClick(RewardedKey);
        AdsManager.Instance.RewardedSuccessEvent();
    }

    private void WriteCounters()
    {
        switch (type)
        {
            case IncrementalType.AddCoin:
                GameManager.Instance.addCoinActionCount = _step;
                break;
            case IncrementalType.ExpandPlatform:
                GameManager.Instance.addSlotActionCount = _step;
                break;
        }
    }
}
