using System.Globalization;
using CoinLine.Config;
using CoinLine.Foundation;
using CoinLine.Foundation.Utilities;
using CoinLine.Foundation.Utilities.Extensions;
using CoinLine.MergeBoard;
using CoinLine.Offers;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.Shell;

public sealed partial class PopUpPanel
{
    public const string GetOnlyKey = "GET ONLY";

    /// <summary>The away pop-up's one button without adverts: the base earning is all it pays.</summary>
    public const string CollectKey = "COLLECT ";
    public const string HourSymbol = "h";
    public const string SecKey = "sec.";

    /// <summary>The hours the offline pop-up's bar is drawn against.</summary>
    public const float HourBarFull = 10f;

    public TextLabel? offlineIncomePriceText;
    public TextLabel? offlineIncomeMultiplyPriceText;
    public UiImage? hourSliderImage;
    public TextLabel? hourText;

    /// <summary>The time away in words ("5 h 30 min").</summary>
    public TextLabel? awayText;

    /// <summary>What the player receives in all with a watched advert.</summary>
    public TextLabel? offlineIncomeTotalText;

    /// <summary>The boosts that go on where they stopped, or empty.</summary>
    public TextLabel? resumedBoostsText;

    public TextLabel? autoSecondText;
    public TextLabel? doubleIncomeSecondText;
    public TextLabel? speedUpText;
    public TextLabel? slotsSecondText;
    public TextLabel? withoutAdText;
    public TextLabel? withAdText;
    public TextLabel? lotteryPriceText;

    /// <summary>The coin of every level, on the coin-offer pop-up and on its button; the one of the highest level shows.</summary>
    public SceneObject?[] popUpCoinImages = [];
    public SceneObject?[] offerButtonCoinImages = [];

    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    /// <summary>Writes a boost's duration on its pop-up: AutoTap, DoubleIncome, KnifeSpeed and Slot only.</summary>
    public void SetPopUpSecond(MonetizationType type, int second)
    {
        var label = type switch
        {
            MonetizationType.AutoTap => autoSecondText,
            MonetizationType.DoubleIncome => doubleIncomeSecondText,
            MonetizationType.KnifeSpeed => speedUpText,
            MonetizationType.Slot => slotsSecondText,
            _ => null,
        };
        label?.SetNumber(second, SecKey);
    }

    /// <summary>The second knife's running time without and with an advert, on its pop-up.</summary>
    public void SetDoubleIncomeDuration(DoubleKnifeTime doubleKnifeTime)
    {
        if (withoutAdText is not null)
        {
            withoutAdText.Text = doubleKnifeTime.durationWithoutAd.ToString(Invariant) + SecKey;
        }

        if (withAdText is not null)
        {
            withAdText.Text = doubleKnifeTime.durationWithAd.ToString(Invariant) + SecKey;
        }
    }

    public void SetLotteryPrice(float price)
    {
        if (lotteryPriceText is null)
        {
            return;
        }

        Span<char> digits = stackalloc char[20];
        ((long)MathF.Truncate(price)).TryFormat(digits, out var written, provider: Invariant);
        lotteryPriceText.SetText(digits[..written]);
    }

    /// <summary>The offline pop-up: the base earning, the hours against ten, the advert's extra and the total it brings, in the balance's short money text.</summary>
    public void SetOfflineIncome(int offlineIncome, float hour)
    {
        var extra = (long)GameSettings.Current.offlineEarningMultiply * offlineIncome;
        if (offlineIncomePriceText is not null)
        {
            offlineIncomePriceText.Text = (AdsManager.AdvertsOff(World) ? CollectKey : GetOnlyKey) + AbbreviationUtility.AbbreviateNumber(offlineIncome);
        }

        if (hourText is not null)
        {
            hourText.Text = string.Format(Invariant, "{0}{1} / 10{2}", (int)hour, HourSymbol, HourSymbol);
        }

        if (hourSliderImage is not null)
        {
            hourSliderImage.FillAmount = hour.Remap(RemoteVariableManager.Instance.offlineEarningInvalidHour, HourBarFull, 0f, 1f);
        }

        if (offlineIncomeMultiplyPriceText is not null)
        {
            offlineIncomeMultiplyPriceText.Text = AbbreviationUtility.AbbreviateNumber(extra);
        }

        if (awayText is not null)
        {
            awayText.Text = "You were away " + AwayWords(hour);
        }

        if (offlineIncomeTotalText is not null)
        {
            offlineIncomeTotalText.Text = AbbreviationUtility.AbbreviateNumber(offlineIncome + extra);
        }
    }

    /// <summary>Lists the boosts that resume, or clears the line.</summary>
    public void SetResumedBoosts(string text)
    {
        if (resumedBoostsText is not null)
        {
            resumedBoostsText.Text = text;
        }
    }

    /// <summary>Shows the coin of the board's highest level on the coin-offer pop-up and on its button.</summary>
    public void SetCoinOfferIndex()
    {
        var level = SlotGridGenerator.HasInstance ? SlotGridGenerator.Instance.MaxIndex : 0;
        ShowOnly(popUpCoinImages, level);
        ShowOnly(offerButtonCoinImages, level);
    }

    /// <summary>Hours as a player reads them: "45 min", "5 h 30 min", "3 d 4 h".</summary>
    public static string AwayWords(double hours)
    {
        var minutes = (long)Math.Max(0d, Math.Round(hours * 60d));
        var days = minutes / (24 * 60);
        var h = minutes / 60 % 24;
        var m = minutes % 60;
        if (days > 0)
        {
            return h > 0 ? string.Format(Invariant, "{0} d {1} h", days, h) : string.Format(Invariant, "{0} d", days);
        }

        if (h > 0)
        {
            return m > 0 ? string.Format(Invariant, "{0} h {1} min", h, m) : string.Format(Invariant, "{0} h", h);
        }

        return string.Format(Invariant, "{0} min", m);
    }

    private static void ShowOnly(SceneObject?[] images, int level)
    {
        if (images.Length == 0)
        {
            return;
        }

        var shown = Math.Clamp(level, 0, images.Length - 1);
        for (var i = 0; i < images.Length; i++)
        {
            images[i]?.SetActive(i == shown);
        }
    }
}
