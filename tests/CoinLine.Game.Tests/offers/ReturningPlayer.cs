using CoinLine.Offers;
using CoinLine.Platform.Persistence;
using CoinLine.Platform.Scene;

namespace CoinLine.Game.Tests.Offers;

/// <summary>A player who has seen the three first boost offers: no first-offer pop-up stops the knife.</summary>
internal static class ReturningPlayer
{
    public static void HasSeenTheFirstOffers(World world)
    {
        var preferences = world.Services.Get<IPreferenceStore>();
        preferences.SetInt(OfferCountdown.DidShowAutoTapKey, 1);
        preferences.SetInt(OfferCountdown.DidShowDoubleIncomeKey, 1);
        preferences.SetInt(OfferCountdown.DidShowSpeedUpKey, 1);
    }
}
