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

    // Two capacities and " > " between them.
    private const int CapacityTextLength = 2 * 11 + 3;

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
        AnalyticsEvents.CoinButtonUpgradeDetail(_typeName, _upgradeIndex);
    }

    private void UpgradeIndexStep()
    {
        ActivateParticle();
        _upgradeIndex++;
        ShopStores.Preferences.SetInt(_costKey, _upgradeIndex);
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
        // Written as characters: an upgrade bought in play makes no string.
        Span<char> text = stackalloc char[CapacityTextLength];
        var culture = CultureInfo.InvariantCulture;
        _upgradeCapcityList[u - 1].TryFormat(text, out var n, provider: culture);
        " > ".AsSpan().CopyTo(text[n..]);
        n += 3;
        _upgradeCapcityList[u].TryFormat(text[n..], out var m, provider: culture);
        capacityTextMesh.SetText(text[..(n + m)]);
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
            Span<char> text = stackalloc char[AbbreviationUtility.MaxLength];
            priceTextMesh.SetText(AbbreviationUtility.TryFormat(_upgradePrice, text, out var written) ? text[..written] : AbbreviationUtility.AbbreviateNumber(_upgradePrice));
        }
    }

    /// <summary>The price of upgrade step <paramref name="step"/>: a base, a linear part and a triangular part.</summary>
    public static long Price(CoinButtonCost cost, int step) =>
        (long)Math.Floor(cost.incrementValue * (double)step + cost.baseValue + cost.expoRatio * ((double)step * (step + 1)) * 0.5);
}
