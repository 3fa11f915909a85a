using System.Globalization;
using System.Text;
using CoinLine.Foundation;
using CoinLine.Platform.Persistence;
using CoinLine.Platform.Scene;

namespace CoinLine.Offers;

/// <summary>
/// The boosts of one world and the seconds they had left at the last exit: owners register their cycles,
/// the exit-time writer saves what is left, and at the next start each owner takes its saved seconds back,
/// so a boost resumes where it stopped and time away does not use it up.
/// </summary>
public sealed class RunningBoosts
{
    private const int TypeCount = 8;
    private static readonly string[] Names = ["Auto tap", "Double income", "Free coin", "Knife speed", "Lottery", "Double knife", "Offline income", "Board full"];

    private readonly BoostCycle?[] _cycles = new BoostCycle?[TypeCount];
    private readonly float[] _resumed = new float[TypeCount];

    public static RunningBoosts Of(World world) => world.ClassState<RunningBoosts>();

    // Made once: the exit-time writer saves every boost twice a minute.
    private static readonly string[] SaveKeys = Array.ConvertAll(Enum.GetNames<MonetizationType>(), n => "boost_remaining_" + n);

    /// <summary>The save key of a boost's seconds left.</summary>
    public static string SaveKey(MonetizationType type) => SaveKeys[(int)type];

    public void Register(MonetizationType type, BoostCycle cycle) => _cycles[(int)type] = cycle;

    /// <summary>Writes the seconds left of every registered boost (0 for those not running).</summary>
    public void Save(ISaveFileStore store)
    {
        for (var i = 0; i < TypeCount; i++)
        {
            if (_cycles[i] is { } cycle)
            {
                store.SaveFloat(SaveKey((MonetizationType)i), cycle.Remaining);
            }
        }
    }

    /// <summary>The seconds <paramref name="type"/> had left at the last exit (0 when none), cleared from the save.</summary>
    public float TakeSaved(ISaveFileStore? store, MonetizationType type)
    {
        if (store is null)
        {
            return 0f;
        }

        var key = SaveKey(type);
        var seconds = store.LoadFloat(key);
        if (seconds <= 0f || float.IsNaN(seconds))
        {
            return 0f;
        }

        store.SaveFloat(key, 0f);
        _resumed[(int)type] = seconds;
        return seconds;
    }

    /// <summary>The boosts resumed at this start, as a player reads them ("Auto tap 42 s"), or "".</summary>
    public string ResumedText()
    {
        var text = new StringBuilder();
        for (var i = 0; i < TypeCount; i++)
        {
            if (_resumed[i] <= 0f)
            {
                continue;
            }

            text.Append(text.Length == 0 ? "Resuming: " : ", ");
            text.Append(Names[i]).Append(' ').Append(((int)MathF.Ceiling(_resumed[i])).ToString(CultureInfo.InvariantCulture)).Append(" s");
        }

        return text.ToString();
    }
}
