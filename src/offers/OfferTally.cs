using CoinLine.Foundation;
using CoinLine.Platform.Scene;

namespace CoinLine.Offers;

/// <summary>What the offers did in one world: pop-ups opened, offers claimed and declined, boosts started, per type.</summary>
public sealed class OfferTally
{
    private const int TypeCount = 8;

    private readonly int[] _requested = new int[TypeCount];
    private readonly int[] _shown = new int[TypeCount];
    private readonly int[] _claimed = new int[TypeCount];
    private readonly int[] _declined = new int[TypeCount];
    private readonly int[] _boosts = new int[TypeCount];

    public int TotalShown => Sum(_shown);

    public int TotalClaimed => Sum(_claimed);

    public int TotalDeclined => Sum(_declined);

    public int TotalBoosts => Sum(_boosts);

    public static OfferTally Of(World world) => world.ClassState<OfferTally>();

    /// <summary>Times a pop-up of <paramref name="type"/> was asked for, opened or not.</summary>
    public int Requested(MonetizationType type) => _requested[(int)type];

    /// <summary>Pop-ups of <paramref name="type"/> that really opened.</summary>
    public int Shown(MonetizationType type) => _shown[(int)type];

    /// <summary>Claims of <paramref name="type"/>, from its pop-up or its offer button.</summary>
    public int Claimed(MonetizationType type) => _claimed[(int)type];

    public int Declined(MonetizationType type) => _declined[(int)type];

    /// <summary>Boost runs of <paramref name="type"/> that started.</summary>
    public int Boosts(MonetizationType type) => _boosts[(int)type];

    internal void CountRequested(MonetizationType type) => _requested[(int)type]++;

    internal void CountShown(MonetizationType type) => _shown[(int)type]++;

    internal void CountClaimed(MonetizationType type) => _claimed[(int)type]++;

    internal void CountDeclined(MonetizationType type) => _declined[(int)type]++;

    internal void CountBoost(MonetizationType type) => _boosts[(int)type]++;

    private static int Sum(int[] counts)
    {
        var sum = 0;
        for (var i = 0; i < counts.Length; i++)
        {
            sum += counts[i];
        }

        return sum;
    }
}
