using CoinLine.Foundation;
using CoinLine.Persistence;
using CoinLine.Platform.Persistence;
using CoinLine.Platform.Scene;
using CoinLine.Shell;

namespace CoinLine.MergeBoard;

/// <summary>
/// The board's calls into the stores and into the advert and offer gateways, kept in one place.
/// </summary>
internal static class BoardLinks
{
    public static string RewardedListKey(int entry) => SaveKeys.RewardedList(entry);

    public static bool LoadSavedBool(string key) =>
        World.Current.Services.TryGet<ISaveFileStore>() is { } store && store.LoadBool(key, false);

    public static void SaveBool(string key, bool value) =>
        World.Current.Services.TryGet<ISaveFileStore>()?.SaveBool(key, value);

    public static int GetPreferenceInt(string key) =>
        World.Current.Services.TryGet<IPreferenceStore>()?.GetInt(key, 0) ?? 0;

    public static void SetPreferenceInt(string key, int value)
    {
        if (World.Current.Services.TryGet<IPreferenceStore>() is { } preferences)
        {
            preferences.SetInt(key, value);
            preferences.Flush();
        }
    }

    /// <summary>Adverts are off in this run: advert points show as locked and unavailable.</summary>
    public static bool AdvertsOff => AdsManager.AdvertsOff(World.Current);

    /// <summary>Asks the ads gateway for a rewarded advert under <paramref name="placement"/>; the callback gets true only when it was watched.</summary>
    public static void ShowRewarded(string placement, AdReward reward, Action<bool> callback) =>
        AdsManager.Instance.DisplayRewardedAd(placement, reward, callback);

    public static void RewardedSuccess() => AdsManager.Instance.RewardedSuccessEvent();

    public static void ShowCoinOffer() => PopUpPanel.Show(MonetizationType.CoinOffer);

    /// <summary>The coin offer has had its one pop-up: its button shows at once instead.</summary>
    public static void StopCoinOfferTimer() => PopUpPanel.Current?.KillAndDisableTimer();

    public static void ShowSlotOffer() => PopUpPanel.Show(MonetizationType.Slot);

    /// <summary>Raises the money-changed signal without changing the balance, so prices and gates re-check.</summary>
    public static void Refresh() => CoinLineArea.DiamondController.Instance.ChangeDiamondAmount(0f, false);
}
