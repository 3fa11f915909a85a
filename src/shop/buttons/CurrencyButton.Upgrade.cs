using System.Globalization;
using CoinLine.CoinLineArea;
using CoinLine.Config;
using CoinLine.Foundation;
using CoinLine.Foundation.Telemetry;
using CoinLine.Foundation.Utilities;
using CoinLine.Persistence;

namespace CoinLine.Shop;

public sealed partial class CurrencyButton
{
    public const string UpgradeEventName = "coin_button_upgrade";

    /// <summary>Pointer down on the upgrade tag.</summary>
    public void UpgradeSelect() => _lastTappedTime = Time.RealTime;

    /// <summary>Pointer up on the upgrade tag: a quick tap upgrades, a long press or a drag does nothing.</summary>
    public void UpgradeDeselect()
    {
        if (Time.RealTime - _lastTappedTime <= GameSettings.Current.coinUpgradeTapAndReleaseTolerance)
        {
            UpgradeCoinButton();
        }

        _lastTappedTime = float.NegativeInfinity;
    }

    /// <summary>
    /// Raises the capacity one step: paid when the balance covers the price at this moment, else for a rewarded
    /// advert (without adverts, not at all).
    /// </summary>
    public void UpgradeCoinButton()
    {
        if (_upgradeIsComplete)
        {
            return;
        }

        // The face may be stale (it follows balance changes); the balance at the tap decides.
        CheckUpgradeState();
        if (_adActive)
        {
            if (AdsManager.AdvertsOff(World))
            {
                return;
            }

            var ads = AdsManager.Instance;
            ads.DisplayRewardedAd(UpgradeEventName, AdRewards.StackCapacity, _onUpgradeAdvert);
            return;
        }

        DiamondController.Instance.ChangeDiamondAmount(-_upgradePrice, false);
        UpgradeIndexStep();
    }

    private void OnUpgradeAdvert(bool rewarded)
    {
        if (!rewarded || IsDestroyed || _upgradeIsComplete)
        {
            return;
        }

        UpgradeIndexStep();
        AdsManager.Instance.RewardedSuccessEvent();
        AnalyticsEvents.CoinButtonUpgradeDetail(currencyType.ToString(), _upgradeIndex);
    }

    private void UpgradeIndexStep()
    {
        ActivateParticle();
        _upgradeIndex++;
        ShopStores.Preferences.SetInt(SaveKeys.CoinButtonCost(currencyType), _upgradeIndex);
        var step = Math.Clamp(_upgradeIndex, 0, _upgradeCount - 1);
        _maxCapacity = _upgradeCapcityList[step];
        SetTargetCapacity(step);
        RefreshMax();
        CheckCompleteUpgrade();
        SetPrice();
        CheckUpgradeState();
    }

    private void SetTargetCapacity(int step)
    {
        if (capacityTextMesh is null || _upgradeCapcityList.Length < 2)
        {
            return;
        }

        var length = _upgradeCapcityList.Length;
        var u = step + 1 < length ? step + 1 : length - 1;
        capacityTextMesh.Text = string.Format(CultureInfo.InvariantCulture, "{0} > {1}", _upgradeCapcityList[u - 1], _upgradeCapcityList[u]);
    }

    private void CheckCompleteUpgrade()
    {
        _upgradeIsComplete = _upgradeIndex + 1 >= _upgradeCount;
        upgradeContentHolder?.SetActive(!_upgradeIsComplete && ReachedOnBoard());
    }

    private bool ReachedOnBoard() => !MergeBoard.SlotGridGenerator.HasInstance || MergeBoard.SlotGridGenerator.Instance.MaxIndex >= (int)currencyType;

    private void SetPrice()
    {
        if (_upgradeIsComplete || _coinButtonCost is not { } cost)
        {
            return;
        }

        _upgradePrice = Price(cost, _upgradeIndex);
        if (priceTextMesh is not null)
        {
            priceTextMesh.Text = AbbreviationUtility.AbbreviateNumber(_upgradePrice);
        }
    }

    /// <summary>The price of upgrade step <paramref name="step"/>: a base, a linear part and a triangular part.</summary>
    public static long Price(CoinButtonCost cost, int step) =>
        (long)Math.Floor(cost.incrementValue * (double)step + cost.baseValue + cost.expoRatio * ((double)step * (step + 1)) * 0.5);
}
